/*
 * Feeds keys, screen sizes and states into a running game scene and checks what the session makes
 * of them. Keys go through the fixture's input and need frames to act, while writing gameStatus or
 * calling EnableMap acts within the call. Outcomes are read from the level controller, the
 * preferences, the camera and the analytics file.
 */
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The session's keys, the level camera's size by the screen's shape, and the analytics of a level start.</summary>
[Collection(EngineCollection.Name)]
public sealed class SessionInputTests
{
    /// <summary>
    /// The goal of 100000 points is out of reach here, so the level cannot end by itself while a
    /// key is tested.
    /// </summary>
    private static readonly (string, string) Plain = (TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)));

    /// <summary>
    /// Steps two frames, so that the key is both read and acted upon before the test looks.
    /// </summary>
    private static void Tap(SessionGame game, KeyCode key)
    {
        game.F.Input.TapKey(key);
        game.F.Step();
        game.F.Step();
    }

    [Fact]
    public void With_the_dev_option_W_starts_the_bonus_phase_L_leaves_one_move_and_U_opens_levels()
    {
        using var game = new SessionGame(levels: [Plain]);
        DevKeys.Enabled = true;
        game.PlayLevel(1);

        // The order matters: L needs a level in play, and W ends that play by moving on to the
        // bonus phase. U is tried last and shows in the stored stars of level 50.
        Tap(game, KeyCode.L);
        Assert.Equal(1, game.Level.Limit);
        Tap(game, KeyCode.W);
        Assert.Equal(GameState.PreWinAnimations, game.State);
        Tap(game, KeyCode.U);
        Assert.Equal(1, Preferences.GetInt("Level.050.StarsCount"));
    }

    [Fact]
    public void Without_the_dev_option_the_testers_keys_do_nothing()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);
        var moves = game.Level.Limit;

        Tap(game, KeyCode.L);
        Tap(game, KeyCode.W);
        Tap(game, KeyCode.U);
        Tap(game, KeyCode.Space);
        Tap(game, KeyCode.F2);

        // L would have left a limit of 1, so an unchanged limit shows that the key was ignored;
        // the later lines do the same for W, F2 and U.
        Assert.Equal(moves, game.Level.Limit);
        Assert.Equal(GameState.Playing, game.State);
        Assert.DoesNotContain("Saving items...", game.F.Log.Messages);
        Assert.Equal(0, Preferences.GetInt("Level.050.StarsCount"));
    }

    [Theory]
    [InlineData(GameState.PrepareGame)]
    [InlineData(GameState.PreFailed)]
    [InlineData(GameState.GameOver)]
    public void The_back_key_does_nothing_outside_play_and_the_map(GameState state)
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);
        // The state is written directly, since the test is about the key in that state and not
        // about the way there.
        game.Level.gameStatus = state;

        Tap(game, KeyCode.Escape);

        Assert.False(Engine.Current.QuitRequested);
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuPause"));
    }

    /// <summary>
    /// The size goes by height over width: 1030 / 500 = 2.06 gives 7.6 and 1302 / 600 = 2.17 gives
    /// 8.1, while 1.78 and exactly 2 both keep 6.5.
    /// </summary>
    [Theory]
    [InlineData(500, 1030, 7.6f)]
    [InlineData(600, 1302, 8.1f)]
    [InlineData(540, 960, 6.5f)]
    [InlineData(1000, 2000, 6.5f)]
    public void The_level_camera_takes_its_size_from_the_screen_s_shape(int width, int height, float size)
    {
        using var game = new SessionGame(levels: [Plain]);
        (game.F.Input.ScreenWidth, game.F.Input.ScreenHeight) = (width, height);
        game.F.Step();

        game.Level.EnableMap(false);

        Assert.Equal(size, Camera.Main!.OrthographicSize);
        var panel = (RectTransform)Find(ObjectNames.Canvas, "Panel");
        // Only the tallest shape, the one with size 8.1, also moves the panel down by 50.
        Assert.Equal(size == 8.1f ? -50f : 0f, panel.AnchoredPosition.Y);
        game.Level.EnableMap(true);
        Assert.Equal(5.3f, Camera.Main.OrthographicSize);
    }

    [Fact]
    public void Entering_a_level_is_reported_with_its_number()
    {
        using var game = new SessionGame(levels: [Plain, Plain]);
        // Must be stored before the state changes, because entering PrepareGame reads the level
        // number from here.
        Preferences.SetInt("OpenLevel", 2);

        game.Level.gameStatus = GameState.PrepareGame;

        // Single also fails on a second line, so the entry is reported once.
        var line = File.ReadAllLines(Path.Combine(game.F.DataPath, Analytics.FileName)).Single();
        Assert.Contains("\"name\":\"OnEnterGame\"", line);
        Assert.Contains("\"parameters\":{\"OnEnterGame\":2}", line);
    }
}
