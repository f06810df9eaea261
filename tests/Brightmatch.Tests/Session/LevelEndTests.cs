/*
 * Drives a level to its end and checks what follows: the decision, the bonus phase, the stored
 * result and the result panel. A typical test builds a SessionGame from the text Level makes,
 * plays level 1, forces Limit, Score, stars or goal counts, and then calls CheckWinLose or assigns
 * gameStatus to enter a phase directly. Assigning gameStatus runs that phase's entry work at once;
 * the timed rest needs frames, which the fixture supplies through Run, Step and RunUntil.
 * Preferences, LevelManager.Score and InitScript.lifes are static state, so tests set what they
 * rely on and read results back from there.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Board;

namespace Brightmatch.Tests.Session;

/// <summary>How a level ends: the win-or-lose rule, the bonus phase, the stored result and the result panel.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelEndTests
{
    /// <summary>
    /// The single goal is a score of 100000 by default, far above the 300 for the third star, so a
    /// test that leaves the goal alone stays unfinished until it forces an outcome.
    /// </summary>
    private static (string, string) Level(int limitType = 0, int limit = 20, int goal = 100000) =>
        (TestLevels.Text(limitType: limitType, limit: limit, stars: "100/200/300", collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(goal)));

    /// <summary>
    /// With moves left, finished goals win even at score 0. With none left the score must also
    /// reach the first star at 100: 99 fails and 100 wins. A limit below zero is brought back to 0,
    /// as the rows with -2 and -1 show, so later code can count on a limit that is not negative.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0, GameState.Playing, 5)]
    [InlineData(5, true, 0, GameState.PreWinAnimations, 5)]
    [InlineData(0, false, 500, GameState.PreFailed, 0)]
    [InlineData(-2, false, 0, GameState.PreFailed, 0)]
    // goals done below the first star with no move left: lost, with the continue offer (the level could never end)
    [InlineData(0, true, 99, GameState.PreFailed, 0)]
    [InlineData(-1, true, 100, GameState.PreWinAnimations, 0)]
    public void The_limit_and_the_goals_decide_how_the_level_goes_on(int limit, bool done, int score, GameState expected, int limitAfter)
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        var level = game.Level;
        level.Limit = limit;
        LevelManager.Score = score;
        // The goal is met by filling its collected count, not by score, so the score column can
        // vary on its own.
        level.targetObject[0].countCollected = done ? level.targetObject[0].targetCount : 0;

        level.CheckWinLose();

        Assert.Equal((expected, limitAfter), (game.State, level.Limit));
    }

    [Fact]
    public void No_swap_is_taken_once_the_last_move_is_spent_while_the_level_s_end_is_still_pending()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        // the last move made: a collected piece still flying holds the decision back, the board itself is at rest
        game.Level.Limit = 0;
        // CheckWinLose is not called here, so the state has not moved on although Limit is 0. An
        // unchanged moveID after half a second shows that the attempted swap was not counted as a
        // move.
        var moves = game.Level.moveID;

        Assert.True(game.HintSwap());
        game.F.Run(0.5f);

        Assert.Equal(moves, game.Level.moveID);
        Assert.False(game.Level.DragBlocked, "the press started a swap");
    }

    /// <summary>
    /// With no goal to complete, the level must not count as won on the first check. It stays in
    /// play while a limit remains and fails at 0, with no score made.
    /// </summary>
    [Fact]
    public void A_level_without_goal_records_is_ended_by_its_limit_alone()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets())]);
        game.PlayLevel(1);

        game.Level.CheckWinLose();
        Assert.Equal(GameState.Playing, game.State);
        game.Level.Limit = 0;
        game.Level.CheckWinLose();
        Assert.Equal(GameState.PreFailed, game.State);
    }

    /// <summary>
    /// At most 15 moves are turned into pieces: 20 moves give 15 and leave 5, while 3 moves give 3
    /// and leave 0. A timed level gets 8 pieces whatever its clock says, and its limit of 100 is
    /// not spent.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 15, 5)]
    [InlineData(0, 3, 3, 0)]
    [InlineData(1, 100, 8, 100)]
    public void The_bonus_phase_turns_the_moves_left_into_striped_pieces(int limitType, int limit, int striped, int limitAfter)
    {
        using var game = new SessionGame(levels: [Level(limitType, limit)]);
        game.PlayLevel(1);
        game.Level.Limit = limit;

        // Assigning the state starts the phase at once: the speed and the label are checked below
        // without a frame in between.
        game.Level.gameStatus = GameState.PreWinAnimations;

        Assert.Equal(3f, Time.TimeScale);
        Assert.True(SessionGame.Shown(ObjectNames.Canvas, "CompleteLabel"));
        // one second, then half a second a piece, all at three times the speed
        game.F.Run((1f + 0.5f * striped) / 3f + 0.05f);
        // A piece counts whether it is striped by now or has the striped kind waiting in NextType,
        // because the change does not have to be finished at this moment.
        var marked = game.Level.GetAllItems().Count(static i => IsStriped(i.currentType) || IsStriped(i.NextType));
        Assert.Equal((striped, limitAfter), (marked, game.Level.Limit));
        Assert.True(game.RunUntil(GameState.Win, 60f), $"the bonus phase did not end: {game.State}");
        Assert.Equal(limitAfter, game.Level.Limit);
    }

    private static bool IsStriped(ItemsTypes kind) => kind is ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.VERTICAL_STRIPPED;

    [Fact]
    public void The_bonus_phase_converts_only_the_plain_pieces_there_are()
    {
        using var b = new PlayBoard();
        b.Start(TestLevels.Text(3, 3, colours: 4, limit: 3));
        // Two cells hold a plain piece and the limit is 3, so the phase runs out of pieces before
        // it runs out of moves. Two are converted and one move stays unspent.
        b.Paint("I 0 I", "I I 1", "I I I");
        // A target count of 0 makes the goal complete from the start.
        b.Level.targetObject = [new TargetObject { type = Target.SCORE, icon = "icon_score", targetCount = 0 }];

        b.Level.gameStatus = GameState.PreWinAnimations;
        b.F.Run((1f + 0.5f * 2) / 3f + 0.05f);

        Assert.Equal(2, b.Level.GetAllItems().Count(static i => IsStriped(i.currentType) || IsStriped(i.NextType)));
        Assert.Equal(1, b.Level.Limit);
    }

    [Fact]
    public void A_run_that_comes_to_rest_after_the_last_cascade_of_the_bonus_phase_is_cleared_and_the_level_is_won()
    {
        using var b = new PlayBoard();
        b.Start(TestLevels.Text(5, 5, colours: 4, limit: 0));
        // The top row starts with three pieces of one colour, and a limit of 0 gives the phase no
        // move to convert. The match is therefore what it has to clear before it can reach Win.
        b.Paint("000**", "*****", "*****", "*****", "*****");
        Assert.NotEmpty(b.Level.GetMatches());

        b.Level.gameStatus = GameState.PreWinAnimations;

        Assert.True(b.F.RunUntil(() => b.Level.gameStatus == GameState.Win, 30f), $"the bonus phase waited for ever: {b.Level.gameStatus}");
        Assert.Empty(b.Level.GetMatches());
    }

    /// <summary>
    /// Equal values change nothing, and a first score is stored even with no stars, as the last row
    /// shows. No row pairs a better star count with a worse score, so how such a mixed result is
    /// stored is not pinned here.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2, 500, 2, 500)]
    [InlineData(3, 900, 2, 500, 3, 900)]
    [InlineData(1, 400, 3, 450, 3, 450)]
    [InlineData(2, 800, 2, 800, 2, 800)]
    [InlineData(0, 0, 0, 30, 0, 30)]
    public void A_result_is_kept_only_where_it_is_better(int storedStars, int storedScore, int stars, int score, int keptStars, int keptScore)
    {
        using var game = new SessionGame(levels: [Level()]);
        // The two keys are built differently: the star key pads the level number to three digits,
        // the score key does not.
        Preferences.SetInt("Level.007.StarsCount", storedStars);
        Preferences.SetInt("Score7", storedScore);

        LevelManager.StoreResult(7, stars, score);

        Assert.Equal((keptStars, keptScore), (Preferences.GetInt("Level.007.StarsCount"), Preferences.GetInt("Score7")));
    }

    [Fact]
    public void A_win_gives_the_life_back_stores_the_result_between_its_events_and_shows_the_result_panel()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        // Starting the level took one of the five lives. The win has to return that one, which is
        // why 5 is expected further down.
        Assert.Equal(4, InitScript.lifes);
        game.Level.stars = 2;
        LevelManager.Score = 250;
        var storedAtEvents = new List<int>();
        // Both handlers read the stored stars when they run. The expected list 0, 2 therefore
        // proves two things: OnMenuComplete comes before OnWin, and the result is written between
        // them.
        LevelManager.OnMenuComplete += () => storedAtEvents.Add(Preferences.GetInt("Level.001.StarsCount"));
        LevelManager.OnWin += () => storedAtEvents.Add(Preferences.GetInt("Level.001.StarsCount"));

        game.Level.gameStatus = GameState.Win;

        Assert.Equal(5, InitScript.lifes);
        Assert.Equal([0, 2], storedAtEvents);
        Assert.Equal(250, Preferences.GetInt("Score1"));
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuComplete"));
        Assert.Contains("complete2", game.Sounds);
        Assert.Contains("\"OnWin\":1", File.ReadAllText(Path.Combine(game.F.DataPath, Analytics.FileName)));
    }

    [Fact]
    public void With_a_life_lost_every_game_a_win_gives_none_back()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        // The flag is set after the level has started, when the life is already gone. What it
        // changes here is the refund at the win, so the count stays at 4.
        InitScript.Instance!.losingLifeEveryGame = true;

        game.Level.gameStatus = GameState.Win;

        Assert.Equal(4, InitScript.lifes);
    }

    [Fact]
    public void The_result_panel_reveals_the_stars_one_by_one_then_the_level_gold_and_later_the_next_button()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        game.Level.stars = 2;
        game.Level.gameStatus = GameState.Win;
        var panel = SessionGame.Panel(ObjectNames.CanvasGlobal, "MenuComplete");
        // Reads the object's own active flag, not whether its parents are visible.
        bool Shown(string path) => panel.Child(path).GameObject.ActiveSelf;

        Assert.False(Shown("Image/Star1"));
        Assert.True(game.F.RunUntil(() => Shown("Image/Star1"), 2f));
        Assert.False(Shown("Image/Star2"));
        // Stars follow each other by about half a second. By the end of this run the second star
        // has shown, the third is passed over because stars is 2, and the gold is out as well.
        game.F.Run(0.55f);
        Assert.True(Shown("Image/Star2"));
        Assert.False(Shown("Image/Star3"));
        Assert.Equal(["star1", "star2"], game.Sounds.FindAll(static s => s.StartsWith("star", StringComparison.Ordinal)));
        Assert.True(Shown("Image/Gold") && Shown("Image/VideoButton"));
        Assert.Equal("100", panel.Child("Image/Gold/Text").Get<Text>().Value);
        Assert.Single(game.Sounds, "coin");
        Assert.False(Shown("Image/Receive"));
        // The button for going on appears later than the gold, so a player sees the doubling offer
        // first. Three seconds cover that delay.
        game.F.Run(3f);
        Assert.True(Shown("Image/Receive"));
        Assert.Contains(game.F.Log.Messages, static m => m.StartsWith("MenuCompleteClose:", StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_the_result_before_it_has_popped_in_still_pays_the_level()
    {
        // from the title: the player record that is paid is loaded there
        using var game = SessionGame.FromTitle(Level(), Level());
        game.PlayLevel(1);
        // The balance is taken after the start of the level and before the win, so the difference
        // below is the win's pay alone.
        var coins = GameDataManager.playerData!.GetResouce(ResourceType.GOLD);
        game.Level.gameStatus = GameState.Win;
        Assert.True(game.F.RunUntil(() => SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuComplete"), 60f));

        // The close comes as soon as the panel is shown, before the star and gold sequence has
        // run. The payment must not depend on that sequence having finished.
        SessionGame.Menu("MenuComplete").MenuCompleteClose();
        game.F.Run(2f);

        Assert.Equal(coins + 100, GameDataManager.playerData!.GetResouce(ResourceType.GOLD));
        Assert.Equal(1, GameDataManager.playerData.maxLevel);
        Assert.Equal(2, Preferences.GetInt("OpenLevel"));
    }

    /// <summary>
    /// Result 1 pays: 100 gold becomes 500, no tip appears and the button goes. Results 0 and -1
    /// leave 100 and the button, so the player can try again, and differ in the tip.
    /// </summary>
    [Theory]
    [InlineData(1, null, "500", false)]
    [InlineData(0, "Ads isn't completed!", "100", true)]
    [InlineData(-1, "No Ads Now!", "100", true)]
    public void The_doubling_video_makes_the_gold_five_times_as_much_or_says_why_not(int result, string? tip, string gold, bool buttonStays)
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        game.Level.gameStatus = GameState.Win;
        game.F.Run(1f);
        var panel = SessionGame.Panel(ObjectNames.CanvasGlobal, "MenuComplete");

        // The panel has already played its coin sound during the second above, so the test
        // compares with this count instead of expecting a fixed number.
        var coins = game.Sounds.Count(static s => s == "coin");
        SessionGame.Menu("MenuComplete").OnDoubleRewardResult(result);
        game.F.Step();

        Assert.Equal(tip, SessionGame.Tip);
        // the raised gold jingles as the first did; a refused video pays nothing and is silent
        Assert.Equal(coins + (tip is null ? 1 : 0), game.Sounds.Count(static s => s == "coin"));
        Assert.Equal(gold, panel.Child("Image/Gold/Text").Get<Text>().Value);
        Assert.Equal(buttonStays, panel.Child("Image/VideoButton").GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_a_ready_video_the_doubling_button_tells_so_and_stays()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        game.Level.gameStatus = GameState.Win;
        game.F.Run(1f);

        // Asking for the video when none is ready ends in the same tip as result -1 of the test
        // above.
        SessionGame.Menu("MenuComplete").FinishRewardDouble();
        game.F.Step();

        Assert.Equal("No Ads Now!", SessionGame.Tip);
        Assert.True(SessionGame.Panel(ObjectNames.CanvasGlobal, "MenuComplete").Child("Image/VideoButton").GameObject.ActiveSelf);
    }

    /// <summary>
    /// The win opens level 2 in both cases, and OpenLevel and currentLevel become 2 even when the
    /// map has one level. What depends on the map is whether the start dialog appears.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Closing_the_result_goes_to_the_map_and_on_to_the_next_level_if_the_map_has_it(int levels, bool startDialog)
    {
        using var game = new SessionGame(levels: Enumerable.Repeat<(string, string?)>(Level(), levels).ToArray());
        game.PlayLevel(1);
        game.Level.gameStatus = GameState.Win;
        game.F.Run(1f);

        SessionGame.Menu("MenuComplete").Next();

        // The state, the stored level and the hidden panel are checked straight after Next, with
        // no frame run. The dialog needs frames, since it comes after the celebration.
        Assert.Equal(GameState.Map, game.State);
        Assert.Equal(2, Preferences.GetInt("OpenLevel"));
        Assert.Equal(2, game.Level.currentLevel);
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuComplete"));
        // the dialog waits for the map to show the win
        Assert.True(game.F.RunUntil(() => !LevelsMap.IsCelebrating, 10f));
        Assert.Equal(startDialog, SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay));
    }

    [Fact]
    public void The_result_plays_at_normal_speed_after_the_bonus_phase_sped_it_up()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);

        game.Level.gameStatus = GameState.PreWinAnimations;
        Assert.Equal(3f, Time.TimeScale);
        // The win has to undo the triple speed itself. Without that, the star sequence of the
        // result panel would run three times too fast.
        Assert.True(game.RunUntil(GameState.Win, 60f));

        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Plays the same level twice, once with a tap. Comparing scores works because two fresh games
    /// play out alike, so a difference would come from the tap having changed the outcome and not
    /// just the speed.
    /// </summary>
    [Fact]
    public void A_tap_in_the_bonus_phase_hurries_it_to_the_same_result()
    {
        (int Score, int Stars, int Frames) Finish(bool tap)
        {
            using var game = new SessionGame(levels: [Level()]);
            game.PlayLevel(1);
            game.Level.gameStatus = GameState.PreWinAnimations;
            // The tap must fall inside the phase, so a short stretch runs first. It also means
            // both runs share these first frames.
            game.F.Run(0.2f);
            if (tap)
            {
                game.F.Click(new System.Numerics.Vector2(640f, 500f));
                Assert.Equal(6f, Time.TimeScale);
            }
            // Frames are counted by hand because elapsed frames are the measure of speed. The cap
            // of 10000 turns a phase that never ends into a failed assertion instead of a hang.
            var frames = 0;
            for (; game.State != GameState.Win && frames < 10000; frames++)
                game.F.Step();
            Assert.Equal(GameState.Win, game.State);
            return (LevelManager.Score, game.Level.stars, frames);
        }

        var calm = Finish(tap: false);
        var hurried = Finish(tap: true);

        Assert.Equal((calm.Score, calm.Stars), (hurried.Score, hurried.Stars));
        // Doubling the speed from 3 to 6 would at best halve the frames; a bound of three quarters
        // leaves room for parts that do not shorten.
        Assert.True(hurried.Frames < calm.Frames * 0.75f, $"{hurried.Frames} frames hurried, {calm.Frames} calm");
    }

    /// <summary>
    /// The record starts at 2. An open level of 3 raises it to 3, while an open level of 1 leaves
    /// it at 2, so a replay of an early level cannot lower it.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 2)]
    public void A_won_level_pays_100_gold_into_the_player_record_and_raises_its_highest_level(int openLevel, int highest)
    {
        using var game = new SessionGame(levels: [Level()]);
        GameControl.CreateHost();
        // The login creates the player record, so it has to come before playerData is read. The 40
        // gold added below shows that the win adds to the balance: 40 + 100 = 140.
        GameDataManager.Instance!.LoginInit("u", "", "");
        var player = GameDataManager.playerData!;
        player.maxLevel = 2;
        player.AddResource(ResourceType.GOLD, 40);
        game.PlayLevel(1);
        Preferences.SetInt(PrefKeys.OpenLevel, openLevel);

        game.Level.gameStatus = GameState.Win;
        game.F.Run(1f);

        Assert.Equal(140, player.GetResouce(ResourceType.GOLD));
        Assert.Equal(highest, player.maxLevel);
    }
}
