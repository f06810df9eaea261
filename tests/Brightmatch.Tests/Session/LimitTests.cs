/*
 * Checks how the limit counts down, when the count stands still and how the number is drawn. Timed
 * builds a level limited by seconds, with a score goal that play will not reach during a test. The
 * tests write Limit directly or run the fixture's clock and compare whole seconds, adding a small
 * margin past a tick so that frame rounding cannot decide the result. The display follows Limit
 * with a frame's delay, so a Step comes before the text is read.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The countdown of a timed level and the limit display.</summary>
[Collection(EngineCollection.Name)]
public sealed class LimitTests
{
    private static (string, string) Timed(int seconds) =>
        (TestLevels.Text(limitType: 1, limit: seconds, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)));

    // the limit's two looks: red text with a white outline when time runs low, else white with this outline
    private static readonly Color Red = new(0.84705883f, 0f, 0f, 1f);
    private static readonly Color Outline = new(0.5803922f, 0.23921569f, 0.37254903f, 1f);

    /// <summary>
    /// Looked up afresh on each use, so no test holds on to a label from an earlier game.
    /// </summary>
    private static Text LimitText => Find("Canvas/Panel/LimitBadge/Limit").Get<Text>();

    [Fact]
    public void A_timed_level_counts_only_while_it_is_played()
    {
        using var game = new SessionGame(levels: [Timed(65)]);
        // StartLevel is used here in place of PlayLevel, because the test has to watch the states
        // before Playing.
        game.StartLevel(1);
        Assert.True(game.RunUntil(GameState.WaitForPopup, 10f));
        // neither the goal panel nor the board's appearance takes a second
        Assert.Equal(65, game.Level.Limit);
        game.F.Run(0.6f);
        Assert.Equal((GameState.WaitForPopup, 65), (game.State, game.Level.Limit));
        Assert.True(game.RunUntil(GameState.Playing, 1f));
        // Read again once play begins, so the three seconds are measured from here and not from
        // the full 65.
        var start = game.Level.Limit;

        game.F.Run(3.05f);
        Assert.Equal(start - 3, game.Level.Limit);

        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, "MenuPause");
        Assert.True(game.RunUntil(GameState.Pause, 2f));
        var paused = game.Level.Limit;
        game.F.Run(5f);
        Assert.Equal(paused, game.Level.Limit);
    }

    /// <summary>
    /// A hint is recognised by a piece playing the clip named tip; pieces without an animator count
    /// as not hinting.
    /// </summary>
    private static bool Hinting(SessionGame game) => game.Level.GetAllItems().Exists(static p => p.Animator?.CurrentClip == "tip");

    [Theory]
    [InlineData(ObjectNames.BoostShop)]
    [InlineData(ObjectNames.GemsShop)]
    [InlineData(ObjectNames.Settings)]
    [InlineData(ObjectNames.BoostInfo)]
    [InlineData(ObjectNames.MenuPause)]
    public void A_panel_over_the_level_stops_its_clock_and_its_hint_until_it_closes(string panel)
    {
        using var game = new SessionGame(levels: [Timed(90)]);
        game.PlayLevel(1);
        var before = game.Level.Limit;
        // Waiting for a tick first puts the test just after the start of a second. The checks
        // after closing depend on that position.
        Assert.True(game.F.RunUntil(() => game.Level.Limit < before, 2f));
        var start = game.Level.Limit;

        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, panel);
        // Six seconds would be ample for a hint in open play, as one is expected within four
        // seconds of closing, and would also cost six ticks if the clock ran on.
        Assert.False(game.F.RunUntil(() => Hinting(game), 6f), "a hint played under the panel");
        Assert.Equal(start, game.Level.Limit);

        var menu = SessionGame.Menu(panel);
        // The pause menu is left through Play, the others through CloseMenu.
        if (panel == ObjectNames.MenuPause)
            menu.Play();
        else
            menu.CloseMenu();
        // the clock goes on where it stood: the second that had begun is taken a second after the panel closes
        game.F.Run(0.7f);
        Assert.Equal(start, game.Level.Limit);
        // In total 1.3 seconds after closing, one tick and no more has happened: none at 0.7, one
        // by 1.3. Time spent under the panel is not made up for.
        game.F.Run(0.6f);
        Assert.Equal(start - 1, game.Level.Limit);
        Assert.True(game.F.RunUntil(() => Hinting(game), 4f), "no hint after the panel closed");
    }

    [Fact]
    public void A_board_started_again_keeps_one_countdown()
    {
        using var game = new SessionGame(levels: [Timed(90)]);
        game.PlayLevel(1);

        // Entering this state again brings the board on a second time. If that started another
        // countdown beside the first, two seconds would take 4 from the limit and not 2.
        game.Level.gameStatus = GameState.WaitForPopup;
        Assert.True(game.RunUntil(GameState.Playing, 3f));
        var start = game.Level.Limit;
        game.F.Run(2.05f);

        Assert.Equal(start - 2, game.Level.Limit);
    }

    [Fact]
    public void A_timed_level_whose_time_runs_out_with_its_goal_open_offers_the_continue()
    {
        using var game = new SessionGame(levels: [Timed(2)]);
        game.PlayLevel(1);

        // The clock reaches 0 by itself here, so this covers the way from the last tick to the
        // decision, without a direct call of CheckWinLose.
        Assert.True(game.RunUntil(GameState.PreFailed, 5f));
        Assert.Equal(0, game.Level.Limit);
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, "PreFailed"));
    }

    /// <summary>
    /// The boundary belongs to the low side: 31 is still white and silent, 30 is red with one
    /// sound.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05", false)]
    [InlineData(31, "00:31", false)]
    [InlineData(30, "00:30", true)]
    [InlineData(9, "00:09", true)]
    public void The_time_left_shows_as_minutes_and_seconds_and_turns_red_at_thirty(int seconds, string shown, bool low)
    {
        using var game = new SessionGame(levels: [Timed(100)]);
        game.PlayLevel(1);
        // The level starts at 100 seconds, above the threshold, so a sound that is counted comes
        // from this assignment.
        game.Level.Limit = seconds;
        game.F.Step();

        Assert.Equal(shown, LimitText.Value);
        Assert.Equal(low ? Red : Color.White, LimitText.Color);
        Assert.Equal(low ? Color.White : Outline, LimitText.OutlineColor);
        Assert.Equal(0.68f, LimitText.Transform.LocalScale.X, 3);
        Assert.Equal(low ? 1 : 0, game.Sounds.Count(static s => s == Counter_.LowTimeSound));
    }

    [Fact]
    public void The_low_time_sound_plays_once_and_again_after_more_than_thirty_seconds()
    {
        using var game = new SessionGame(levels: [Timed(100)]);
        game.PlayLevel(1);
        // Starts well above the threshold, then drops below it for the first sound. Holding the
        // limit at 25 for 29 seconds must add none; another 1.2 seconds bring the total to 30.2,
        // and the second sound is due.
        game.Level.Limit = 300;
        game.F.Step();
        game.Level.Limit = 20;

        // the countdown goes on; the time is held low for the half minute
        for (var second = 0; second < 29; second++)
        {
            game.Level.Limit = 25;
            game.F.Run(1f);
        }
        Assert.Equal(1, game.Sounds.Count(static s => s == Counter_.LowTimeSound));
        game.Level.Limit = 25;
        game.F.Run(1.2f);
        Assert.Equal(2, game.Sounds.Count(static s => s == Counter_.LowTimeSound));
    }

    [Fact]
    public void Moves_show_as_a_number_white_above_five_and_unchanged_below()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(limit: 20, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)))]);
        game.PlayLevel(1);
        game.F.Step();
        Assert.Equal(("20", Color.White, (Color?)Outline), (LimitText.Value, LimitText.Color, LimitText.OutlineColor));

        // Red is put in by hand as a marker. At 5 the number is updated but the colour is left as
        // found, so the marker survives; had the display written white, it would be gone.
        LimitText.Color = Color.Red;
        game.Level.Limit = 5;
        game.F.Step();

        Assert.Equal(("5", Color.Red), (LimitText.Value, LimitText.Color));
        // Moves are drawn at full size, while a time is scaled to 0.68.
        Assert.Equal(1f, LimitText.Transform.LocalScale.X);
    }

    [Fact]
    public void A_time_count_below_0_shows_00_00()
    {
        using var game = new SessionGame(levels: [Timed(30)]);
        game.PlayLevel(1);

        // A negative count must not reach the formatted text as a minus sign, so it is shown as
        // zero.
        game.Level.Limit = -1;
        game.F.Step();

        Assert.Equal("00:00", LimitText.Value);
    }

    [Fact]
    public void The_last_second_does_not_end_the_level_while_a_piece_is_falling()
    {
        using var game = new SessionGame(levels: [Timed(30)]);
        game.PlayLevel(1);
        game.Level.Limit = 1;
        var piece = game.Level.GetAllItems()[0];
        // A falling piece holds back the decision but not the clock: after 1.05 seconds the limit
        // is 0 and the state still Playing. Once the flag is cleared, the level fails within a
        // second, so the delayed decision is not lost.
        piece.falling = true;

        game.F.Run(1.05f);
        Assert.Equal((GameState.Playing, 0), (game.State, game.Level.Limit));

        piece.falling = false;
        game.F.Run(1f);
        Assert.Equal(GameState.PreFailed, game.State);
    }
}
