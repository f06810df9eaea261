/*
 * Drives levels to the point where no moves or seconds are left and checks what the PreFailed
 * panel shows and where each choice leads. RunOut sets the limit to zero and calls CheckWinLose,
 * which changes the state to PreFailed at once, then steps until the banner's animator stands at
 * speed 0: only then is the choice open. From there the tests tap a button, or call the menu's
 * OnReliveResult or GoOnFailed in place of a real video. Progress on goals is set before RunOut,
 * so that the goal rows show it.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The continue offer when the limit runs out with a goal open: its button, the video, a continue, giving up.</summary>
[Collection(EngineCollection.Name)]
public sealed class ContinueOfferTests
{
    /// <summary>
    /// The goal of 100000 points stays open in these tests, so an emptied limit leads to the offer
    /// and not to a win. Limit type 0 counts moves and 1 counts seconds.
    /// </summary>
    private static (string, string) Level(int limitType = 0, int limit = 20) =>
        (TestLevels.Text(limitType: limitType, limit: limit, stars: "100/200/300", collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)));

    private static Transform Offer => SessionGame.Panel(ObjectNames.CanvasGlobal, "PreFailed");

    private static AnimationManager Menu => SessionGame.Menu("PreFailed");

    private static Animator Banner => Offer.GameObject.Get<Animator>();

    /// <summary>Plays a level, runs its limit out and waits until the offer waits for the choice.</summary>
    private static SessionGame OutOfMoves(int limitType = 0)
    {
        var game = new SessionGame(levels: [Level(limitType)]);
        game.PlayLevel(1);
        RunOut(game);
        return game;
    }

    /// <summary>
    /// Works on a fresh level as well as on one just continued. A goal or the first star must still
    /// be missing, or the level would not end in PreFailed.
    /// </summary>
    private static void RunOut(SessionGame game)
    {
        game.Level.Limit = 0;
        game.Level.CheckWinLose();
        Assert.Equal(GameState.PreFailed, game.State);
        Assert.True(game.F.RunUntil(() => Banner.Speed == 0f, 3f), "the offer did not wait for the choice");
    }

    [Fact]
    public void The_offer_waits_for_the_choice_with_the_failure_sound_and_the_goals_still_missing()
    {
        using var game = OutOfMoves();

        Assert.True(Offer.Child("Buy").GameObject.ActiveSelf);
        Assert.Equal(1, game.Level.failCount);
        Assert.Contains(AnimationManager.FailedSound, game.Sounds);
        Assert.Equal([("icon_score", "100000", "points to go")], GoalRows.Shown(Offer, "Banner/Goals"));
        Assert.Equal("tb_bushu", Offer.Child("Buy/Image").Get<Image>().Sprite);
    }

    [Fact]
    public void The_continue_button_fades_in_with_its_panel_not_ahead_of_it()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        game.Level.Limit = 0;
        game.Level.CheckWinLose();
        game.F.Step();
        game.F.Step();

        static float Alpha(Transform part) => part.GameObject.Get<CanvasGroup>().Alpha;
        var banner = Alpha(Offer.Child("Banner"));
        // Two frames in, the banner must be partly faded in; without this check the equality below
        // would also hold for two parts both at 0 or both at 1.
        Assert.InRange(banner, 0.01f, 0.5f);
        Assert.Equal(banner, Alpha(Offer.Child("Buy")));
        Assert.True(game.F.RunUntil(() => Banner.Speed == 0f, 3f));
        Assert.Equal((1f, 1f), (Alpha(Offer.Child("Banner")), Alpha(Offer.Child("Buy"))));
    }

    [Theory]
    [InlineData(0, "Out of moves!", "+5 moves")]
    [InlineData(1, "Out of time!", "+30 seconds")]
    public void The_offer_says_what_ran_out_and_what_a_continue_gives(int limitType, string title, string offer)
    {
        using var game = OutOfMoves(limitType);

        Assert.Equal(title, Offer.Child("Banner/Header/Title").Get<Text>().Value);
        Assert.Equal(offer, Offer.Child("Buy/Text").Get<Text>().Value);
    }

    [Fact]
    public void Without_a_ready_video_the_continue_says_so_and_the_offer_keeps_waiting()
    {
        using var game = OutOfMoves();

        game.F.Tap(Offer.Child("Buy").GameObject);

        Assert.Equal("No Ads Now!", SessionGame.Tip);
        Assert.Equal((GameState.PreFailed, 0f), (game.State, Banner.Speed));
    }

    [Fact]
    public void The_continue_button_does_nothing_before_the_offer_waits()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        game.Level.Limit = 0;
        game.Level.CheckWinLose();
        game.F.Step();

        // Called directly, one frame after the offer opened and before the animator has stopped. A
        // missing tip shows that the call did nothing, since without a ready video it would
        // otherwise say No Ads Now!
        Menu.BuyFailed();

        Assert.Null(SessionGame.Tip);
    }

    [Fact]
    public void A_video_closed_early_says_so_and_the_offer_keeps_waiting()
    {
        using var game = OutOfMoves();

        // 0 reports a video not watched to its end, 1 a watched one.
        Menu.OnReliveResult(0);
        game.F.Step();

        Assert.Equal("Ads isn't completed!", SessionGame.Tip);
        Assert.Equal(GameState.PreFailed, game.State);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 30)]
    public void A_watched_video_continues_the_level_at_once_with_more_moves_or_seconds(int limitType, int added)
    {
        using var game = OutOfMoves(limitType);

        Menu.OnReliveResult(1);

        // The limit was emptied to 0, so what is left now is exactly the added amount; no frame
        // has been stepped yet.
        Assert.Equal((GameState.Playing, added), (game.State, game.Level.Limit));
        Assert.True(game.F.RunUntil(() => !SessionGame.Shown(ObjectNames.CanvasGlobal, "PreFailed"), 3f));
        Assert.Equal(GameState.Playing, game.State);
    }

    [Fact]
    public void After_a_continue_in_a_timed_level_the_low_time_colours_apply_at_once()
    {
        using var game = OutOfMoves(limitType: 1);
        Assert.Equal("tb_bushu1", Offer.Child("Buy/Image").Get<Image>().Sprite);

        Menu.OnReliveResult(1);
        game.F.Step();

        var limit = Find("Canvas/Panel/LimitBadge/Limit").Get<Text>();
        // The 30 seconds just added already fall in the low range, so the label has to be red one
        // frame after the continue.
        Assert.Equal(new Color(0.84705883f, 0f, 0f, 1f), limit.Color);
    }

    [Fact]
    public void Giving_up_lets_the_banner_go_and_the_level_is_lost()
    {
        using var game = OutOfMoves();

        game.F.Tap(Offer.Child("Banner/GiveUp").GameObject);

        Assert.True(game.RunUntil(GameState.GameOver, 3f));
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, "PreFailed"));
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuFailed"));
        Assert.Equal(0, Preferences.GetInt("Score1"));
    }

    [Fact]
    public void The_third_time_the_limit_runs_out_in_a_level_no_continue_is_offered()
    {
        using var game = OutOfMoves();
        // OutOfMoves made the first show and each pass makes the next, so the loop checks shows 1
        // and 2 and leaves the game on show 3. GoOnFailed continues the level without a video.
        for (var show = 1; show <= 2; show++)
        {
            Assert.True(Offer.Child("Buy").GameObject.ActiveSelf, $"show {show} offers no continue");
            Menu.GoOnFailed();
            Assert.True(game.F.RunUntil(() => !SessionGame.Shown(ObjectNames.CanvasGlobal, "PreFailed"), 3f));
            RunOut(game);
        }

        Assert.False(Offer.Child("Buy").GameObject.ActiveSelf);
        Assert.Equal(-1, game.Level.failCount);
    }

    /// <summary>
    /// In the first case 5 of 5 is done and has no row, 2 of 5 leaves 3, and 250 of 600 points
    /// leaves 350. Collect rows have no caption, so TrimEnd drops the space left after their count.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 250, new[] { "item_2 3", "icon_score 350 points to go" })]
    [InlineData(1, 5, 600, new[] { "item_1 4" })]
    [InlineData(0, 0, 0, new[] { "item_1 5", "item_2 5", "icon_score 600 points to go" })]
    public void The_offer_names_each_goal_still_missing_with_what_is_left_of_it(int first, int second, int score, string[] missing)
    {
        // two colours of five to collect and 600 points, on a level whose first star asks for 100
        var targets = TestLevels.Targets(TestLevels.CollectGoal(1, 5), TestLevels.CollectGoal(2, 5), TestLevels.ScoreGoal(600));
        using var game = new SessionGame(levels: [(TestLevels.Text(stars: "100/200/300", collect: TestLevels.NoCollect), targets)]);
        game.PlayLevel(1);
        (game.Level.targetObject[0].countCollected, game.Level.targetObject[1].countCollected, LevelManager.Score) = (first, second, score);

        RunOut(game);

        Assert.Equal(missing, GoalRows.Shown(Offer, "Banner/Goals").Select(static g => $"{g.Icon} {g.Count} {g.Caption}".TrimEnd()));
    }

    /// <summary>
    /// The collect goal is complete, but 450 points fall short of the 600 for the first star, so
    /// the level is not won and the row shows 600 - 450 = 150 although no score goal was set.
    /// </summary>
    [Fact]
    public void With_every_goal_done_short_of_the_first_star_the_offer_names_the_points_to_go()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(stars: "600/900/1200", collect: TestLevels.NoCollect),
            TestLevels.Targets(TestLevels.CollectGoal(1, 5)))]);
        game.PlayLevel(1);
        (game.Level.targetObject[0].countCollected, LevelManager.Score) = (5, 450);

        RunOut(game);

        Assert.Equal([("icon_score", "150", "points to go")], GoalRows.Shown(Offer, "Banner/Goals"));
    }
}
