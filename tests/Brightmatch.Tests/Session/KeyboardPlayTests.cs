/*
 * Plays the game through simulated keys, gamepad buttons and pointer presses, and checks what
 * answers them: the focus on the UI buttons, the cursor on the board, or the back key. Press and
 * Push each make one complete press over two steps, after which a test reads
 * KeyboardFocus.Focused, the KeyboardPlay component and the game state. Every test builds and
 * disposes its own game, but the focus, the preferences and the object lookup are static, so the
 * class belongs to the engine's collection, whose tests do not run in parallel with each other.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The game from the keyboard and a gamepad: a focus over the reachable buttons, a whole move made on the board,
/// and one owner per key between the board's cursor, the UI focus and the back key.</summary>
[Collection(EngineCollection.Name)]
public sealed class KeyboardPlayTests
{
    /// <summary>
    /// Nothing to collect and a score goal of 100000, so that a move or two made by a test is not
    /// expected to win the level.
    /// </summary>
    private static (string, string) Level() => (TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)));

    /// <summary>
    /// One whole press: the key is down for one step and up for the next. The step after the
    /// release lets the game see the key up, so that a second call with the same key counts as a
    /// new press and not as one long hold.
    /// </summary>
    private static void Press(SessionGame game, KeyCode key)
    {
        game.F.Input.HoldKey(key);
        game.F.Step();
        game.F.Input.ReleaseKey(key);
        game.F.Step();
    }

    /// <summary>
    /// Looked up again at each use, so a scene loaded between two uses cannot leave a test holding
    /// the old component.
    /// </summary>
    private static KeyboardPlay Board => Find(nameof(KeyboardPlay)).Get<KeyboardPlay>();

    [Fact]
    public void Tab_moves_the_focus_only_over_the_panel_on_top_and_enter_presses_it()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.F.ClickWorld(LevelOnMap(1).Transform);
        game.F.Run(0.5f);
        var dialog = SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay);

        var seen = new HashSet<string>();
        // Twelve presses are twice the six buttons expected, so the focus has to come round again
        // without leaving the dialog.
        for (var i = 0; i < 12; i++)
        {
            Press(game, KeyCode.Tab);
            Assert.True(KeyboardFocus.Focused!.Transform.IsChildOf(dialog), $"{KeyboardFocus.Focused.Name} is under the dialog");
            seen.Add(KeyboardFocus.Focused.Name);
        }
        // The set drops repeats and Order sorts by name, so this checks which buttons are
        // reachable, not the order in which Tab visits them.
        Assert.Equal(["Boost1", "Boost2", "Boost3", "Close", "Play", "ShowInfo"], seen.Order());

        // the middle boost stands right above Play
        while (KeyboardFocus.Focused!.Name != "Boost2")
            Press(game, KeyCode.Tab);
        Press(game, KeyCode.Down);
        Assert.Equal("Play", KeyboardFocus.Focused!.Name);
        Press(game, KeyCode.Return);

        Assert.Equal(GameState.PrepareGame, game.State);
    }

    [Fact]
    public void A_panel_opened_from_the_keys_takes_the_focus_on_its_main_action()
    {
        using var game = new SessionGame(levels: [Level()]);
        // Enter on the map opens the level under the ring; Enter again plays it
        Press(game, KeyCode.Up);
        Press(game, KeyCode.Return);
        game.F.Run(0.5f);
        Assert.Equal("Play", KeyboardFocus.Focused?.Name);
        Press(game, KeyCode.Return);
        Assert.Equal(GameState.PrepareGame, game.State);
        Assert.True(game.RunUntil(GameState.Playing, 10f));
        // The Playing state alone is not enough for the next step: the test waits until the level
        // also reports CanPause before it presses Escape.
        Assert.True(game.F.RunUntil(() => game.Level.CanPause, 5f));

        // the pause menu starts on Resume, not on the music switch above it
        Press(game, KeyCode.Escape);
        game.F.Run(0.5f);
        Assert.Equal(GameState.Pause, game.State);
        Assert.Equal("Play", KeyboardFocus.Focused?.Name);
        // The map's dialog has a button named Play too, so the name alone does not tell which
        // panel holds the focus; the parent does.
        Assert.True(KeyboardFocus.Focused!.Transform.IsChildOf(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause)));
        Press(game, KeyCode.Up);
        Assert.NotEqual("Play", KeyboardFocus.Focused?.Name);
        // The focus is off the main action by now, and Escape still has to go back to the level.
        Press(game, KeyCode.Escape);
        Assert.True(game.F.RunUntil(() => game.State == GameState.Playing, 3f));

        // the result shows its Next a moment after the panel: the focus goes there while the player has not moved it
        game.Level.gameStatus = GameState.PreWinAnimations;
        Assert.True(game.F.RunUntil(() => SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuComplete"), 60f));
        Press(game, KeyCode.Tab);
        // The button that appears late is the object named Receive. The ten seconds are an upper
        // bound, as RunUntil stops once the condition holds.
        Assert.True(game.F.RunUntil(() => KeyboardFocus.Focused?.Name == "Receive", 10f), $"the focus stays on {KeyboardFocus.Focused?.Name}");
    }

    /// <summary>
    /// Runs once for a win, reached through PreWinAnimations, and once for a loss, reached through
    /// Session.Fail. Both must end on the map after a single closing press; the win has one more
    /// press before it, made while the coins are still unpaid.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_on_a_result_does_what_its_close_button_does(bool won)
    {
        // from the title, as the game starts: the player record that is paid the level's coins is loaded there
        using var game = SessionGame.FromTitle(Level(), Level());
        game.PlayLevel(1);
        var result = won ? ObjectNames.MenuComplete : ObjectNames.MenuFailed;
        // Read before the level ends, so that the payment shows as a rise over this amount.
        var coins = GameDataManager.playerData!.GetResouce(ResourceType.GOLD);
        if (won)
            game.Level.gameStatus = GameState.PreWinAnimations;
        else
            game.Level.Session.Fail();
        Assert.True(game.F.RunUntil(() => SessionGame.Shown(ObjectNames.CanvasGlobal, result), 60f));
        if (won)
        {
            // a key before the coins are paid hurries the result rather than leaving it unpaid
            Press(game, KeyCode.Escape);
            Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, result));
        }
        // Gives the result time to finish paying, so that the next Escape is taken as the close
        // button.
        game.F.Run(1.5f);

        Press(game, KeyCode.Escape);
        game.F.Run(1f);

        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, result), "Escape left the result open");
        Assert.Equal(GameState.Map, game.State);
        // On the map Escape belongs to the question about leaving, so a press handled by both the
        // result and the map would show up here.
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.QuitConfirm), "one press closed the result and asked to leave");
        if (won)
        {
            // Winning level 1 moves the open level on to 2, the second of the two levels loaded
            // above.
            Assert.Equal(2, Preferences.GetInt("OpenLevel"));
            Assert.True(GameDataManager.playerData!.GetResouce(ResourceType.GOLD) > coins, "the level's coins were paid");
        }
    }

    [Fact]
    public void A_picked_piece_reads_apart_from_the_plain_cursor()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        Press(game, KeyCode.Right);
        var ring = Board.cursor!;
        // The size before the pick is the base for the ratios below and the size the ring must
        // return to.
        var plainScale = ring.Transform.LocalScale.X;
        Assert.Equal(("focus_ring", Color.White.WithAlpha(0.7f)), (ring.Sprite, ring.Color));

        Press(game, KeyCode.Return);
        Assert.True(Board.picked);
        // a full gold ring, not the cursor's pale blue one
        Assert.Equal(("picked_ring", Color.White), (ring.Sprite, ring.Color));
        var sizes = new List<float>();
        // Sixty steps of the ring's size relative to the plain cursor: a sample of 1.1 means ten
        // per cent larger.
        for (var i = 0; i < 60; i++)
        {
            game.F.Step();
            sizes.Add(ring.Transform.LocalScale.X / plainScale);
        }
        // The ring has to grow by 6 to 12 per cent at its peak and come back to about its plain
        // size, without shrinking more than one per cent below it.
        Assert.InRange(sizes.Max(), 1.06f, 1.12f);
        Assert.InRange(sizes.Min(), 0.99f, 1.02f);
        // it breathes smoothly: no frame jumps by more than a fifth of the swing
        Assert.All(sizes.Zip(sizes.Skip(1)), pair => Assert.InRange(MathF.Abs(pair.First - pair.Second), 0f, 0.02f));

        // A second Return on the same cell drops the piece, which must restore the sprite, the
        // colour and the scale that the pulse had changed.
        Press(game, KeyCode.Return);
        Assert.False(Board.picked);
        Assert.Equal(("focus_ring", Color.White.WithAlpha(0.7f)), (ring.Sprite, ring.Color));
        Assert.Equal(plainScale, ring.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void A_pointer_press_ends_keyboard_use()
    {
        using var game = new SessionGame(levels: [Level()]);
        Press(game, KeyCode.Tab);
        // Without a focus here, the null check after the click would prove nothing.
        Assert.NotNull(KeyboardFocus.Focused);

        game.F.Click(new System.Numerics.Vector2(5f, 5f));

        Assert.Null(KeyboardFocus.Focused);
    }

    [Fact]
    public void The_arrows_and_enter_make_a_whole_move_on_the_board()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        // Covers both a hook that is not set yet and one that has no move to offer yet.
        Assert.True(game.F.RunUntil(() => AutomationHooks.HintMove?.Invoke() is not null, 5f));
        var (col1, row1, col2, row2) = AutomationHooks.HintMove!()!.Value;
        var moves = game.Level.Limit;

        // The first key only shows the cursor, at column 0 and row 0, and picks nothing. The
        // presses that follow therefore equal the coordinates: a hint that starts at (2, 1) takes
        // two Rights and one Down.
        Press(game, KeyCode.Return);
        Assert.True(Board.cursor!.Enabled, "the first key shows the cursor");
        Assert.Null(KeyboardFocus.Focused);
        for (var c = 0; c < col1; c++)
            Press(game, KeyCode.Right);
        for (var r = 0; r < row1; r++)
            Press(game, KeyCode.Down);
        Assert.Equal((col1, row1), (Board.col, Board.row));
        Press(game, KeyCode.Return);
        Assert.True(Board.picked);
        // The hint's two cells are neighbours, so the row matters only when the columns are equal.
        // Rows grow downwards: from (2, 1) to (2, 0) the key is Up.
        Press(game, col2 > col1 ? KeyCode.Right : col2 < col1 ? KeyCode.Left : row2 > row1 ? KeyCode.Down : KeyCode.Up);

        Assert.True(game.F.RunUntil(() => game.Level.Limit == moves - 1, 3f), "the swap counted as a move");
        Assert.False(Board.picked);
        Assert.True(Find(nameof(TutorialManager)).Get<TutorialManager>().tutorialDone, "a key is a touch");
    }

    [Fact]
    public void The_cursor_stays_on_the_board_and_hides_outside_play()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        // The first Left only brings the cursor up at (0, 0); the second Left and the Up then push
        // against the board's edges and must not move it.
        Press(game, KeyCode.Left);
        Press(game, KeyCode.Left);
        Press(game, KeyCode.Up);
        Assert.Equal((0, 0), (Board.col, Board.row));

        // The status is set directly, with no key or menu involved, and the cursor has to follow
        // it within one step.
        game.Level.gameStatus = GameState.Pause;
        game.F.Step();

        Assert.False(Board.cursor!.Enabled);
    }

    /// <summary>
    /// The gamepad's counterpart of Press, with the same step after the release so that repeated
    /// pushes stay separate.
    /// </summary>
    private static void Push(SessionGame game, GamepadButton button)
    {
        game.F.Input.HoldButton(button);
        game.F.Step();
        game.F.Input.ReleaseButton(button);
        game.F.Step();
    }

    [Fact]
    public void A_gamepad_moves_the_cursor_picks_with_a_and_pauses_with_start()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);

        // As with the keys, the first push only shows the cursor, so two to the right and one down
        // end at (1, 1).
        Push(game, GamepadButton.DpadRight);
        Push(game, GamepadButton.DpadRight);
        Push(game, GamepadButton.DpadDown);
        Assert.Equal((1, 1), (Board.col, Board.row));
        Push(game, GamepadButton.A);
        Assert.True(Board.picked);
        // A on the picked piece itself puts it down again without a swap.
        Push(game, GamepadButton.A);
        Assert.False(Board.picked);

        Assert.True(game.F.RunUntil(() => game.Level.CanPause, 3f), "the dropped piece has settled");
        Push(game, GamepadButton.Start);
        game.F.Run(0.5f);
        Assert.Equal(GameState.Pause, game.State);
        Assert.True(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause).GameObject.ActiveSelf);
        Push(game, GamepadButton.Start);
        Assert.True(game.F.RunUntil(() => game.State == GameState.Playing, 3f), "Start again goes back to the level");
    }

    [Fact]
    public void A_level_entered_by_keys_gives_the_arrows_to_the_board()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.F.ClickWorld(LevelOnMap(1).Transform);
        game.F.Run(0.5f);
        Press(game, KeyCode.Tab);
        while (KeyboardFocus.Focused!.Name != "Play")
            Press(game, KeyCode.Tab);
        Press(game, KeyCode.Return);
        Assert.True(game.RunUntil(GameState.Playing, 10f));
        // The board takes moves only once dragging is no longer blocked, which can come later than
        // the Playing state.
        Assert.True(game.F.RunUntil(() => !game.Level.DragBlocked, 5f));

        // The first Right shows the cursor at (0, 0) and the second moves it to (1, 0). If the
        // dialog's focus still held the arrows, the cursor would stay hidden.
        Press(game, KeyCode.Right);
        Press(game, KeyCode.Right);

        Assert.Null(KeyboardFocus.Focused);
        Assert.True(Board.cursor!.Enabled);
        Assert.Equal((1, 0), (Board.col, Board.row));
    }

    [Fact]
    public void Escape_with_a_button_focused_gives_the_arrows_back_and_opens_no_pause_menu()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        Press(game, KeyCode.Tab);
        Assert.NotNull(KeyboardFocus.Focused);

        // With a button focused, Escape only clears the focus. The half second after it gives a
        // wrongly opened pause menu time to show.
        Press(game, KeyCode.Escape);
        game.F.Run(0.5f);

        Assert.Null(KeyboardFocus.Focused);
        Assert.Equal(GameState.Playing, game.State);
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPause));
        Press(game, KeyCode.Down);
        Assert.True(Board.cursor!.Enabled, "the arrows are the board's again");

        // with the board's cursor, Escape is the back key: it pauses
        Press(game, KeyCode.Escape);
        game.F.Run(0.5f);
        Assert.Equal(GameState.Pause, game.State);
    }

    [Fact]
    public void A_piece_picked_with_enter_waits_for_an_arrow_wherever_the_pointer_rests()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);
        var moves = game.Level.Limit;
        // The first key only shows the cursor, so the piece picked below is the one at (0, 0),
        // left of the pointer.
        Press(game, KeyCode.Right);
        Assert.Equal((0, 0), (Board.col, Board.row));
        // the pointer rests over the neighbour on the right, as if a drag had gone there
        game.F.Input.MovePointer(Camera.Main!.WorldToScreenPoint(game.Level.GetSquare(1, 0)!.Transform.Position));

        Press(game, KeyCode.Return);
        var swapped = false;
        // A swap blocks dragging only for a while, so the flag gathers every step of the second
        // instead of looking once at the end.
        for (var i = 0; i < 60; i++)
        {
            game.F.Step();
            swapped |= game.Level.DragBlocked;
        }

        Assert.True(Board.picked);
        Assert.False(swapped, "the picked piece swapped towards the pointer");
        Assert.Equal(moves, game.Level.Limit);
    }

    [Fact]
    public void An_open_boost_shop_takes_the_keys_its_focus_opens_inside_it_and_the_board_hears_none()
    {
        using var s = new BoostStage();
        s.Game.PlayLevel(1);
        // With no bombs owned, pressing the boost's button opens its shop instead of arming the
        // boost.
        BoostStage.Own(BoostType.Bomb, 0);
        Press(s.Game, KeyCode.Down);
        // The Down above has shown the cursor, and its cell is kept to prove later that the board
        // heard no arrow.
        var cursorAt = (Board.col, Board.row);
        Press(s.Game, KeyCode.Tab);
        while (KeyboardFocus.Focused!.Name != BoostType.Bomb.ToString())
            Press(s.Game, KeyCode.Tab);

        Press(s.Game, KeyCode.Return);
        s.F.Run(0.6f);
        Assert.True(BoostStage.Shown(ObjectNames.BoostShop));
        Assert.True(KeyboardFocus.Focused!.Transform.IsChildOf(BoostStage.Shop(ObjectNames.BoostShop)), $"the focus is on {KeyboardFocus.Focused.Name}");

        // The order matters: from (0, 0) these four would not cancel out on the board. Left shows
        // the cursor or stops at the edge, and the rest lead through (0, 1) and (1, 1) to (1, 0),
        // so leaked keys would change the cell compared below.
        foreach (var key in new[] { KeyCode.Left, KeyCode.Down, KeyCode.Right, KeyCode.Up })
        {
            Press(s.Game, key);
            Assert.True(KeyboardFocus.Focused!.Transform.IsChildOf(BoostStage.Shop(ObjectNames.BoostShop)));
        }
        Assert.False(Board.cursor!.Enabled);
        Assert.Equal(cursorAt, (Board.col, Board.row));
    }
}
