/*
 * Walks the session through its states: map, preparation, goal panel, play, pause, bonus phase,
 * loss and the way back. Some tests press keys and buttons as a player would; others write
 * gameStatus or call a menu's method to reach a state directly. Writing gameStatus runs the entry
 * work of the new state within the assignment, whereas panels, pauses and scene loads need frames,
 * hence the steps and timed waits. Event counters are attached just before the step under test, so
 * they count that step alone.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The session's states and their transitions, played through the game scene as a player would.</summary>
[Collection(EngineCollection.Name)]
public sealed class SessionStateMachineTests
{
    /// <summary>
    /// A goal of 100000 points is far beyond what these tests score, so a level ends only when a
    /// test makes it end.
    /// </summary>
    private static readonly (string, string) Plain = (TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)));

    [Fact]
    public void The_game_scene_starts_on_the_map_with_its_music_and_without_the_level_view()
    {
        using var game = new SessionGame(levels: [Plain]);

        Assert.Equal(GameState.Map, game.State);
        Assert.Equal("music_map", Find(ObjectNames.Music).Get<AudioSource>().Clip);
        Assert.True(LevelsMap.Instance!.GameObject.ActiveSelf);
        Assert.False(game.Level.LevelObject!.ActiveSelf);
        Assert.Equal(0, game.Level.passLevelCounter);
    }

    [Fact]
    public void A_level_goes_from_its_start_dialog_through_its_goal_panel_and_board_into_play()
    {
        using var game = new SessionGame(levels: [Plain]);
        // One start raises OnLevelLoaded three times but OnEnterGame once, so a listener to the
        // former must bear being called again.
        var loaded = 0;
        var entered = 0;
        LevelManager.OnLevelLoaded += () => loaded++;
        LevelManager.OnEnterGame += () => entered++;

        game.StartLevel(1);

        Assert.Equal(GameState.PrepareGame, game.State);
        Assert.Equal(4, InitScript.lifes);
        // Time runs at normal speed during the preparation; the panels that follow need it to
        // move.
        Assert.Equal(1, Time.TimeScale);
        // the goal panel waits for the start dialog to shrink away: their texts never lie on each other
        Assert.False(SessionGame.Shown(ObjectNames.Canvas, "PrePlay"));
        Assert.True(game.F.RunUntil(static () => SessionGame.Shown(ObjectNames.Canvas, "PrePlay"), 1f));
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay));
        Assert.Equal("music_level", Find(ObjectNames.Music).Get<AudioSource>().Clip);
        // The goal panel must leave by itself: no tap is made between its showing and the start of
        // play.
        Assert.True(game.RunUntil(GameState.WaitForPopup, 5f));
        Assert.False(SessionGame.Shown(ObjectNames.Canvas, "PrePlay"));
        Assert.True(game.RunUntil(GameState.Playing, 2f));
        Assert.Equal((3, 1, 1), (loaded, entered, game.Level.passLevelCounter));
        Assert.True(game.Level.LevelObject!.ActiveSelf);
        Assert.False(LevelsMap.Instance!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_the_test_level_shortcut_the_stored_level_starts_at_once_without_the_map_event()
    {
        using var game = new SessionGame(levels: [Plain, Plain]);
        // Both values are written before the scene is loaded again, since the new scene reads them
        // as it starts: one names the level, the other asks to skip the map.
        Preferences.SetInt("OpenLevel", 2);
        Preferences.SetInt(PrefKeys.OpenLevelTest, 1);
        // Attached after the first scene has shown its map, so only a map event from the reload
        // would count.
        var mapEvents = 0;
        LevelManager.OnMapState += () => mapEvents++;

        SceneManager.LoadScene(ObjectNames.GameScene);
        game.F.Step();

        Assert.Equal(GameState.PrepareGame, game.State);
        Assert.Equal(2, game.Level.currentLevel);
        // The shortcut is used up by one start; left at 1, it would send each later load of the
        // scene past the map.
        Assert.Equal(0, Preferences.GetInt("OpenLevelTest"));
        Assert.Equal(0, mapEvents);
        Assert.True(game.RunUntil(GameState.Playing, 10f));
    }

    [Fact]
    public void A_test_level_shortcut_to_a_level_that_cannot_load_logs_once_and_shows_the_map_for_good()
    {
        using var game = new SessionGame(levels: [Plain]);
        // Only level 1 was written for this game, so there is no level 40 to load.
        Preferences.SetInt("OpenLevel", 40);
        Preferences.SetInt(PrefKeys.OpenLevelTest, 1);
        var mapEvents = 0;
        LevelManager.OnMapState += () => mapEvents++;
        // Emptied so that the single error expected below comes from this load.
        game.F.Log.Clear();

        SceneManager.LoadScene(ObjectNames.GameScene);
        game.F.Step();

        Assert.Equal(GameState.Map, game.State);
        Assert.Equal(1, mapEvents);
        Assert.Single(game.F.Log.Lines, l => l.Level >= LogLevel.Error);
        // cleared on disk too, so the next launch does not try again
        game.F.Relaunch();
        Assert.Equal(0, Preferences.GetInt("OpenLevelTest"));
    }

    [Fact]
    public void A_level_without_room_for_a_move_is_one_error_and_the_map()
    {
        // A board of one cell has no neighbour to swap with, so no refill could ever offer a move.
        using var game = new SessionGame(levels: [(TestLevels.Text(1, 1), TestLevels.Targets(TestLevels.ScoreGoal(100)))]);
        Preferences.SetInt("OpenLevel", 1);
        game.F.Log.Clear();

        game.Level.gameStatus = GameState.PrepareGame;
        // Three seconds leave time for repeated tries to show: a loop of regenerations would log
        // more than the one error or not be back on the map.
        game.F.Run(3f);

        Assert.Equal(GameState.Map, game.State);
        Assert.Contains("no move can ever be made", Assert.Single(game.F.Log.Lines, l => l.Level >= LogLevel.Error).Message);
    }

    [Fact]
    public void No_stored_level_starts_level_one()
    {
        using var game = new SessionGame(levels: [Plain]);
        // With the key missing, a plain read would give 0, which is not a level, so the session
        // must fall back to 1.
        Preferences.DeleteKey("OpenLevel");

        game.Level.gameStatus = GameState.PrepareGame;

        Assert.Equal(1, game.Level.currentLevel);
        Assert.True(game.Level.levelLoaded);
    }

    [Fact]
    public void The_pause_menu_pauses_once_shown_and_its_play_resumes()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);

        game.F.Input.TapKey(KeyCode.Escape);
        game.F.Step();
        game.F.Step();

        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuPause"));
        // The panel is visible before the game is paused: the state changes only once the menu has
        // come in, and only then does time stop.
        Assert.Equal(GameState.Playing, game.State);
        Assert.True(game.RunUntil(GameState.Pause, 2f));
        Assert.Equal(0, Time.TimeScale);
        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, "MenuPause").Child("Image/Play").GameObject);
        Assert.Equal(GameState.Playing, game.State);
        // Time must run again as soon as Play is pressed, or the board would stay frozen in a
        // Playing state.
        Assert.Equal(1, Time.TimeScale);
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuPause"));
    }

    [Fact]
    public void A_menu_closed_while_paused_leaves_the_board_waiting_until_play_is_pressed()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, "MenuPause");
        Assert.True(game.RunUntil(GameState.Pause, 2f));

        // Closing the menu is not resuming: the session goes to WaitAfterClose, and it takes Play
        // to return to Playing.
        SessionGame.Menu("MenuPause").CloseMenu();

        Assert.Equal(GameState.WaitAfterClose, game.State);
        SessionGame.Menu("MenuPause").Play();
        Assert.Equal(GameState.Playing, game.State);
    }

    [Fact]
    public void The_pause_menu_does_not_open_while_the_last_move_plays_out()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);
        // Makes the next swap the last one, so the end of the level is already certain while its
        // cascade runs.
        game.Level.Limit = 1;
        Assert.True(game.HintSwap());
        Assert.True(game.F.RunUntil(() => game.Level.CascadeRunning, 2f));

        game.F.Input.TapKey(KeyCode.Escape);
        game.F.Step();
        game.F.Step();

        // A pause at this point would come between the last move and its outcome; the key is
        // ignored and the level goes on to PreFailed.
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuPause"));
        Assert.True(game.RunUntil(GameState.PreFailed, 20f));
    }

    /// <summary>
    /// Both buttons are tried: leaving would otherwise turn a won level into a lost one, and
    /// resuming would put it back into play.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_menu_buttons_leave_a_level_whose_end_has_come_as_it_is(bool quit)
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);
        var won = 0;
        LevelManager.OnWin += () => won++;
        game.Level.gameStatus = GameState.PreWinAnimations;
        var menu = SessionGame.Menu("MenuPause");

        if (quit)
            menu.BackToMap();
        else
            menu.Play();

        Assert.Equal(GameState.PreWinAnimations, game.State);
        Assert.True(game.RunUntil(GameState.Win, 60f));
        // Exactly one win: the button neither stopped the bonus phase nor started it a second
        // time.
        Assert.Equal(1, won);
    }

    [Fact]
    public void A_bonus_phase_stops_when_the_level_leaves_it()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);
        game.Level.gameStatus = GameState.PreWinAnimations;
        // Two seconds in, the bonus phase is under way but not finished.
        game.F.Run(2f);

        game.Level.gameStatus = GameState.GameOver;
        // A bonus phase still running unseen would have time to finish in these 60 seconds, and
        // would then set Win and store stars and a score.
        game.F.Run(60f);

        Assert.Equal(GameState.GameOver, game.State);
        Assert.Equal(0, Preferences.GetInt("Level.001.StarsCount"));
        Assert.False(Preferences.HasKey("Score1"));
    }

    /// <summary>
    /// The half second after the two frames lets a menu finish opening or closing, so that the next
    /// press meets a settled screen.
    /// </summary>
    private static void Back(SessionGame game)
    {
        game.F.Input.TapKey(KeyCode.Escape);
        game.F.Step();
        game.F.Step();
        game.F.Run(0.5f);
    }

    [Fact]
    public void The_back_key_on_the_map_asks_first_a_second_press_stays_and_quit_quits()
    {
        using var game = new SessionGame(levels: [Plain]);

        Back(game);
        Assert.False(Engine.Current.QuitRequested);
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.QuitConfirm));

        // The second press answers the question with no: it closes the dialog and does not quit.
        // The third opens it again, so that its Quit button can be tried.
        Back(game);
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.QuitConfirm));
        Assert.False(Engine.Current.QuitRequested);

        Back(game);
        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.QuitConfirm).Child("Image/Quit").GameObject);
        Assert.True(Engine.Current.QuitRequested);
    }

    [Fact]
    public void The_back_key_opens_the_pause_menu_in_play_and_resumes_from_it()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);

        Back(game);
        Assert.Equal(GameState.Pause, game.State);

        // The same key now acts on the open pause menu and resumes play, where it would open the
        // menu if the game were running.
        Back(game);
        Assert.Equal(GameState.Playing, game.State);
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPause));
    }

    [Fact]
    public void The_back_key_over_menus_on_the_map_closes_the_top_one_only()
    {
        using var game = new SessionGame(levels: [Plain]);
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay);
        // Opened last, so this is the top panel and the one that a single press must close; the
        // start dialog beneath stays.
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.BoostInfo);
        game.F.Run(0.5f);

        game.F.Input.TapKey(KeyCode.Escape);
        game.F.Run(0.5f);

        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.BoostInfo));
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay));
        Assert.False(Engine.Current.QuitRequested);
    }

    [Fact]
    public void Leaving_a_level_from_a_menu_loses_it_and_its_failure_panel_leads_back_to_the_map()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, "MenuPause");
        Assert.True(game.RunUntil(GameState.Pause, 2f));
        var lost = 0;
        // Attached after the pause, so the count shows the loss caused by leaving and no other.
        LevelManager.OnLose += () => lost++;

        SessionGame.Menu("MenuPause").BackToMap();

        // No frame is stepped after the button, so loss, event and time scale all change within
        // the call. The scale has to return from 0, or the failure panel would stand still.
        Assert.Equal((GameState.GameOver, 1f, 1), (game.State, Time.TimeScale, lost));
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuFailed"));
        Assert.Contains("\"OnLose\":1", File.ReadAllText(Path.Combine(game.F.DataPath, Analytics.FileName)));
        // The level is lost already, so closing this panel leads to the map and hides the board.
        SessionGame.Menu("MenuFailed").CloseMenu();
        Assert.Equal(GameState.Map, game.State);
        Assert.True(LevelsMap.Instance!.GameObject.ActiveSelf);
        Assert.False(game.Level.GameField!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Play_on_the_failure_panel_goes_to_the_map()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);
        game.Level.gameStatus = GameState.GameOver;

        SessionGame.Menu("MenuFailed").Play();

        Assert.Equal(GameState.Map, game.State);
    }

    [Fact]
    public void A_board_without_moves_is_regenerated_and_played_on()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);

        // Reports that no move is left; one frame later the session is regenerating, and it
        // returns to play without costing the level.
        game.Level.NoMatches();
        game.F.Step();

        Assert.Equal(GameState.RegenLevel, game.State);
        Assert.True(game.RunUntil(GameState.Playing, 5f));
    }

    [Fact]
    public void Again_reloads_the_scene_and_starts_the_level_anew_for_a_life()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);
        game.Level.gameStatus = GameState.GameOver;
        Assert.Equal(1, game.Level.passLevelCounter);

        // The scene is reloaded, so frames must pass before the state can be read. The Level
        // property looks the controller up at each use and therefore gives the new scene's.
        SessionGame.Menu("MenuFailed").Again();
        game.F.Step();
        game.F.Step();

        Assert.Equal(GameState.PrepareGame, game.State);
        // The count stays at 1 and does not carry on to 2: the restarted level counts as a first
        // pass again.
        Assert.Equal(1, game.Level.passLevelCounter);
        // The first start left 4 lives, and this second start takes one more.
        Assert.Equal(3, InitScript.lifes);
        Assert.Contains("restart", game.F.Log.Messages);
        // The helper object of the restart must be gone afterwards, so that none remains to start
        // the level once more.
        Assert.Null(GameObject.Find(nameof(RestartLevel)));
    }

    [Fact]
    public void Again_without_a_life_does_not_start_the_level()
    {
        using var game = new SessionGame(levels: [Plain]);
        game.PlayLevel(1);
        game.Level.gameStatus = GameState.GameOver;
        // Taken away only after the level was lost, so that the first start still had a life to
        // spend.
        InitScript.lifes = 0;

        SessionGame.Menu("MenuFailed").Again();
        game.F.Step();
        game.F.Step();

        Assert.Equal(GameState.Map, game.State);
        // Zero stays zero: the refused start must not push the count below it.
        Assert.Equal(0, InitScript.lifes);
    }
}
