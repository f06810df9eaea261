/*
 * Checks pausing and resuming through real taps, the symbol beside the limit, and the shift that
 * keeps score labels on screen. The pause tests go through Pause, which taps the HUD button and
 * waits for the state, and then close panels by tapping their buttons. The label tests check the
 * arithmetic of KeptX on its own first and then the component on a real canvas.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The level HUD's own pieces: pausing, closing a menu while paused, the limit's symbol, score numbers kept on
/// screen.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelHudTests
{
    private static (string, string) Level(int limitType = 0) =>
        (TestLevels.Text(limitType: limitType, limit: 30, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)));

    private static Transform Hud => SessionGame.Panel(ObjectNames.Canvas, "Panel");

    /// <summary>
    /// Pausing is not instant after the tap, so the helper runs until the state arrives. Tests that
    /// call it can rely on the game being paused when it returns.
    /// </summary>
    private static void Pause(SessionGame game)
    {
        game.F.Tap(Hud.Child("Pause").GameObject);
        Assert.True(game.RunUntil(GameState.Pause, 2f), $"the pause menu did not pause: {game.State}");
    }

    [Fact]
    public void Closing_settings_while_paused_waits_until_the_pause_menu_resumes()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        Pause(game);
        Assert.Equal(0f, Time.TimeScale);

        // Settings lies over the pause menu here. Closing it must not resume play, so the state
        // becomes WaitAfterClose, and it is the pause menu's Play that restores both Playing and a
        // time scale of 1.
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.Settings);
        game.F.Run(0.5f);
        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.Settings).Child("Image/Close").GameObject);
        game.F.Run(0.5f);
        Assert.Equal(GameState.WaitAfterClose, game.State);

        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause).Child("Image/Play").GameObject);
        Assert.Equal(GameState.Playing, game.State);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_pause_button_does_nothing_outside_play()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        // The bonus phase stands for a state other than Playing; the tap must leave the pause menu
        // hidden.
        game.Level.gameStatus = GameState.PreWinAnimations;

        game.F.Tap(Hud.Child("Pause").GameObject);
        game.F.Run(0.5f);

        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPause));
    }

    [Theory]
    [InlineData(0, "tb_bushu")]
    [InlineData(1, "icon_time")]
    public void The_limit_shows_moves_or_a_clock_as_the_level_counts(int limitType, string symbol)
    {
        using var game = new SessionGame(levels: [Level(limitType)]);
        game.PlayLevel(1);

        Assert.Equal(symbol, Hud.Child("LimitBadge/LimitSymbol").Get<Image>().Sprite);
    }

    /// <summary>
    /// x is the centre. On the left, 50 with a half width of 100 moves to 100. On the right the
    /// shift is a third of the width less 40: 500 becomes about 473.33. At 440 the right edge lies
    /// exactly on 540 and nothing moves.
    /// </summary>
    [Theory]
    [InlineData(50f, 200f, 540f, 100f)] // the left half is off screen: the left edge comes to 0
    [InlineData(100f, 200f, 540f, 100f)] // just in
    [InlineData(270f, 200f, 540f, 270f)]
    [InlineData(500f, 200f, 540f, 500f - (200f / 3f - 40f))] // past the right edge
    [InlineData(440f, 200f, 540f, 440f)]
    public void An_element_at_a_screen_edge_is_pulled_in(float x, float width, float screen, float kept) =>
        Assert.Equal(kept, KeepUIInScreen.KeptX(x, width, screen), 3);

    [Fact]
    public void A_label_shown_past_the_left_edge_moves_right_until_its_left_edge_is_at_the_screen_edge()
    {
        using var game = new SessionGame(levels: [Level()]);
        var canvas = Find(ObjectNames.CanvasScore).GameObject;
        var label = GameObject.CreateUI("Label", canvas.Transform);
        // Centred at -30 and 200 wide, the label spans -130 to 70. One frame of the component
        // should move it to 0 to 200 with its width unchanged.
        label.RectTransform!.Place(Vector2.Zero, new Vector2(200f, 70f), new Vector2(-30f, 400f));
        label.AddComponent<KeepUIInScreen>();
        game.F.Step();

        Span<Vector2> corners = stackalloc Vector2[4];
        label.RectTransform!.GetCanvasCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their X values give the left and the right
        // edge.
        Assert.Equal(0f, corners[0].X, 2);
        Assert.Equal(200f, corners[2].X, 2);
    }
}
