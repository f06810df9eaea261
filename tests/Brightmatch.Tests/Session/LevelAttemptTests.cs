/*
 * Plays attempts to their end and reads back the analytics file, where each line is one JSON
 * event. Events parses the whole file, Last picks the newest event of a name, and EndOf reduces
 * its end object to a tuple that can be compared at once. The tests set the level's status
 * themselves, because entering GameOver or Win is what writes the closing event. The goal progress
 * is checked apart, on plain target objects without a game.
 */
using System.Text.Json;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Session;
using static Brightmatch.Tests.Session.BoostStage;

namespace Brightmatch.Tests.Session;

/// <summary>What the analytics hear of an attempt: its number at the level, and at its end how it went.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelAttemptTests
{
    /// <summary>
    /// Reads the file anew at each call, so events written since the last call are included. The
    /// parsed documents are not disposed, which keeps their elements readable.
    /// </summary>
    private static JsonElement[] Events(SessionGame game) =>
        [.. File.ReadAllLines(Path.Combine(game.F.DataPath, Analytics.FileName)).Select(static l => JsonDocument.Parse(l).RootElement)];

    private static JsonElement Last(SessionGame game, string name) => Events(game).Last(e => e.GetProperty("name").GetString() == name);

    /// <summary>
    /// The order is result, limit left, stars, boosts used, continues taken; the expected tuples
    /// below rely on it.
    /// </summary>
    private static (string?, int, int, int, int) EndOf(JsonElement e)
    {
        var end = e.GetProperty("end");
        return (end.GetProperty("result").GetString(), end.GetProperty("left").GetInt32(), end.GetProperty("stars").GetInt32(),
            end.GetProperty("boostsUsed").GetInt32(), end.GetProperty("continuesTaken").GetInt32());
    }

    [Fact]
    public void A_lost_attempt_reports_its_boosts_and_continue_and_the_next_start_is_the_second_attempt()
    {
        using var s = new BoostStage();
        Own(BoostType.ExtraMoves, 2);
        s.Game.PlayLevel(1);
        s.Tap(Button(BoostType.ExtraMoves));
        s.Level.Limit = 0;
        s.Level.CheckWinLose();
        Assert.Equal(GameState.PreFailed, s.Game.State);
        SessionGame.Menu("PreFailed").GoOnFailed();
        Assert.Equal(GameState.Playing, s.Game.State);
        // A known amount after the continue, so the report's left value can be told from the zero
        // that caused the failure.
        s.Level.Limit = 2;

        s.Level.gameStatus = GameState.GameOver;

        var lose = Last(s.Game, "OnLose");
        Assert.Equal((1, 1), (lose.GetProperty("level").GetInt32(), lose.GetProperty("attempt").GetInt32()));
        Assert.Equal(("lose", 2, 0, 1, 1), EndOf(lose));
        Assert.Equal("moves", lose.GetProperty("end").GetProperty("limitKind").GetString());

        // "Again" reloads the scene and starts the level anew: the attempt count is the install's, not the scene's
        SessionGame.Menu("MenuFailed").Again();
        Assert.True(s.Game.RunUntil(GameState.Playing, 10f));
        var second = Last(s.Game, "OnEnterGame");
        Assert.Equal(2, second.GetProperty("attempt").GetInt32());
        Assert.False(second.TryGetProperty("end", out _));
    }

    [Fact]
    public void A_win_reports_the_moves_left_when_the_goals_were_reached_not_after_the_bonus_phase()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(7, 7, limit: 20, colours: 5, collect: TestLevels.NoCollect),
            TestLevels.Targets(TestLevels.ScoreGoal(100)))]);
        game.PlayLevel(1);
        // Six is the amount to be reported: it stands when PreWinAnimations begins, and the later
        // zero must not replace it.
        game.Level.Limit = 6;
        game.Level.gameStatus = GameState.PreWinAnimations;
        // the bonus phase turns the moves into specials
        game.Level.Limit = 0;
        game.Level.stars = 2;

        game.Level.gameStatus = GameState.Win;

        Assert.Equal(("win", 6, 2, 0, 0), EndOf(Last(game, "OnWin")));
        Assert.Equal(1, Last(game, "OnWin").GetProperty("attempt").GetInt32());
    }

    /// <summary>
    /// In the first case 10 of 10 gives 1 and 5 of 20 gives 0.25, so the mean is 0.625. In the
    /// second, 30 of 20 is capped at 1. Without goals there is no mean, and the outcome decides: 1
    /// for a win, 0 for a loss.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 5 }, new[] { 10, 20 }, false, 0.625)]
    [InlineData(new[] { 30 }, new[] { 20 }, true, 1.0)]
    [InlineData(new int[0], new int[0], true, 1.0)]
    [InlineData(new int[0], new int[0], false, 0.0)]
    public void Goal_progress_is_the_mean_share_of_each_goal_reached_none_over_full(int[] collected, int[] needed, bool won, double progress)
    {
        var goals = collected.Zip(needed, static (c, n) => new TargetObject { countCollected = c, targetCount = n }).ToArray();
        Assert.Equal(progress, LevelAttempt.GoalProgress(goals, won), 6);
    }
}
