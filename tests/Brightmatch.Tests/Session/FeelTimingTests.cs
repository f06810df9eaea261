using Brightmatch.Services;
using Brightmatch.Session;
using Xunit.Abstractions;

namespace Brightmatch.Tests.Session;

/// <summary>How long the steps of a level take on the simulated clock, in frames of 1/60 s: the start dialog's Play to
/// a board that takes moves, a move to a settled board, and a won level's goal to its result and to Next, left alone
/// and hurried by taps. The figures are written out for docs/feel.md; the assertions hold the targets the game's own
/// rules leave room for.</summary>
[Collection(EngineCollection.Name)]
public sealed class FeelTimingTests(ITestOutputHelper output)
{
    private const float Second = 60f;

    private static (string, string) Level(int moves) =>
        (TestLevels.Text(limit: moves, stars: "10/20/30", collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(10)));

    /// <summary>Steps frame by frame until the condition holds; the frames it took.</summary>
    private static int Frames(SessionGame game, Func<bool> done, Action? eachFrame = null, int max = 60 * 60)
    {
        var frames = 0;
        while (!done())
        {
            Assert.True(frames < max, "the step never ended");
            eachFrame?.Invoke();
            game.F.Step();
            frames++;
        }
        return frames;
    }

    private static bool ResultShown() => SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuComplete);

    private static bool NextShown() =>
        SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuComplete).Find("Image/Receive") is { GameObject.ActiveSelf: true };

    [Fact]
    public void From_the_start_dialog_s_play_the_board_takes_moves_within_two_seconds()
    {
        using var game = new SessionGame(levels: [Level(20)]);
        game.F.ClickWorld(LevelOnMap(1).Transform);
        game.F.Run(0.5f);

        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay).Child("Image/Play").GameObject);
        var frames = Frames(game, () => game.State == GameState.Playing && !game.Level.DragBlocked);

        output.WriteLine($"dialog Play -> playing: {frames} frames");
        Assert.True(frames < 2 * Second, $"{frames} frames from Play to a board that takes moves");
    }

    [Fact]
    public void A_move_of_one_match_settles_in_the_cascade_s_own_time()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(limit: 20, stars: "1000/2000/3000", collect: TestLevels.NoCollect),
            TestLevels.Targets(TestLevels.ScoreGoal(100000)))]);
        game.PlayLevel(1);

        Assert.True(game.HintSwap());
        var frames = Frames(game, () => !game.Level.DragBlocked) + 10;

        output.WriteLine($"press -> settled: {frames} frames");
        // the swap, the cascade's fixed waits of 0.6 s, the pieces' vanishing, fall and landing
        Assert.InRange(frames, 0.6f * Second, 1.6f * Second);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(15, false)]
    [InlineData(3, true)]
    [InlineData(15, true)]
    public void A_won_level_s_goal_leads_to_its_result_and_to_next(int movesLeft, bool taps)
    {
        using var game = new SessionGame(levels: [Level(movesLeft + 1)]);
        game.PlayLevel(1);
        Assert.True(game.HintSwap());
        Assert.True(game.RunUntil(GameState.PreWinAnimations, 10f), $"the level was not won: {game.State}");

        var frame = 0;
        void Tap()
        {
            if (taps && frame++ % 12 == 0)
                game.F.Click(new System.Numerics.Vector2(game.F.Input.ScreenWidth / 2f, game.F.Input.ScreenHeight / 2f));
        }
        var toResult = Frames(game, ResultShown, Tap);
        var toNext = Frames(game, NextShown, Tap);

        output.WriteLine($"{movesLeft} moves left, {(taps ? "taps" : "no taps")}: goal -> result {toResult}, result -> Next {toNext}, goal -> Next {toResult + toNext} frames");
        if (taps)
        {
            // hurried, every step: the bonus phase at a higher speed, the result's Next without its wait
            Assert.True(toNext <= 1.5f * Second, $"{toNext} frames from the result to Next with a tap");
            Assert.True(toResult + toNext <= 4f * Second, $"{toResult + toNext} frames from the goal to Next with taps");
        }
        else
        {
            // left alone, Next comes the result's fixed 3 s after its panel has shown
            Assert.InRange(toNext, 3f * Second, 3.6f * Second);
        }
    }
}
