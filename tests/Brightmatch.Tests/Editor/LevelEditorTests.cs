/*
 * Drives the level editor through the engine fixture's simulated input and frames, then checks the
 * draft, the saved files and the objects on screen. The constructor leaves every test in the
 * editor scene with the first slot's level open and nothing changed. Small helpers turn a tool
 * name, a cell or a key into input and run the frames it needs; the tests then read the result
 * through the editor that EditorSession holds. Trying a level or leaving changes the scene, so
 * those tests wait with RunUntil before they look at anything in the next one.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Content;
using Brightmatch.Editor;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Content;

namespace Brightmatch.Tests.Editor;

/// <summary>The level editor driven as a designer drives it: the start screen's button, the palette, the pointer and
/// the keys, saving and opening, refusals, and a level tried in the game and back.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelEditorTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public LevelEditorTests()
    {
        // The start scene is loaded twice: first to see that the button is missing, then, with the
        // flag set, to tap it.
        GameScene.Load(ObjectNames.StartScene, () => _f.Step());
        Assert.Null(GameObject.Find(ObjectNames.Canvas)!.Transform.Find(StartLayout.EditorButton));
        EditorSession.Enabled = true;
        GameScene.Load(ObjectNames.StartScene, () => _f.Step());
        _f.Tap(Find("Canvas/" + StartLayout.EditorButton).GameObject);
        Assert.True(_f.RunUntil(static () => SceneManager.ActiveSceneName == EditorSession.SceneName, 5f));
        _f.Run(0.2f);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Read from the session at each use, so tests can still ask for the draft and the saved path
    /// after the editor scene has been left.
    /// </summary>
    private static LevelEditor Editor => EditorSession.Editor;

    /// <summary>
    /// The block number followed by the obstacle number, as in the level file: "11" is a plain
    /// cell, "13" one with wire, "14" a crate, "00" a hole.
    /// </summary>
    private static string Code(int col, int row) => $"{(int)Editor.Draft.Cell(col, row).block}{(int)Editor.Draft.Cell(col, row).obstacle}";

    /// <summary>
    /// Worked out from the live camera and board at each call, so it stays right after a test
    /// changes the window size.
    /// </summary>
    private static Vector2 Pixel(int col, int row) =>
        Camera.Main!.WorldToScreenPoint(Find<EditorBoardView>(ObjectNames.Canvas).WorldOf(col, row));

    /// <summary>
    /// Palette buttons are named by their index in PaletteEntry.All. The name must match an entry
    /// exactly, because an unknown one gives index -1 and the path Tool-1.
    /// </summary>
    private void Pick(string name) =>
        _f.Tap(Find($"Canvas/EditorPalette/Tool{PaletteEntry.All.ToList().FindIndex(e => e.Name == name)}").GameObject);

    private void Click(int col, int row) => _f.Click(Pixel(col, row));

    /// <summary>
    /// Runs the frames itself, so callers can assert straight after the key.
    /// </summary>
    private void Key(KeyCode key)
    {
        _f.Input.TapKey(key);
        _f.Step();
        _f.Step();
    }

    /// <summary>
    /// One press, one move a frame and one release, which the editor takes as a single stroke. It
    /// needs at least one cell, and cells that are skipped between two moves are not visited here.
    /// </summary>
    private void Drag(params (int Col, int Row)[] cells)
    {
        _f.Input.PressPointer(Pixel(cells[0].Col, cells[0].Row));
        _f.Step();
        foreach (var (col, row) in cells.Skip(1))
        {
            _f.Input.MovePointer(Pixel(col, row));
            _f.Step();
        }
        _f.Input.ReleasePointer();
        _f.Step();
    }

    /// <summary>
    /// Follows the current slot, so the same property names another file once a test moves to slot
    /// 2.
    /// </summary>
    private string SavedLevel => Editor.Folder.LevelPath(Editor.Slot);

    [Fact]
    public void The_pointer_paints_a_cell_and_a_stroke_each_an_undo_step_and_redo_lays_them_again()
    {
        // The indexes and row texts below count on seven columns.
        Assert.Equal(7, Editor.Draft.Cols);

        Pick("Wire");
        Click(2, 3);
        Pick("Crate");
        Drag((0, 0), (1, 0), (2, 0));

        Assert.Equal(["13", "14", "14", "14"], [Code(2, 3), Code(0, 0), Code(1, 0), Code(2, 0)]);
        Assert.Contains("14 14 14 11 11 11 11\n", Editor.Draft.WriteLevel());
        // One undo takes back all three crates because they were one stroke; the wire, painted by
        // its own click, needs a second, which leaves nothing to undo.
        Key(KeyCode.Z);
        Assert.Equal(["13", "11", "11", "11"], [Code(2, 3), Code(0, 0), Code(1, 0), Code(2, 0)]);
        Key(KeyCode.Z);
        Assert.Equal("11", Code(2, 3));
        Assert.False(Find<Button>("Canvas/EditorBar/Undo").Interactable);
        // A single redo brings back the oldest undone step, the wire, and not the crates.
        _f.Tap(Find("Canvas/EditorBar/Redo").GameObject);
        Assert.Equal("13", Code(2, 3));
        Assert.True(Find<Button>("Canvas/EditorBar/Undo").Interactable);
        // the board on screen shows the wire from the game's own template
        Assert.NotNull(GameObject.Find("EditorField")!.Transform.Children[2 + 3 * 7].Find("WireBlock(Clone)"));
        // the tools' labels are the editor's own words, not keys of the players' text table
        Assert.Empty(_f.Log.Lines.Where(static l => l.Level >= LogLevel.Error).Select(static l => l.Message));
    }

    [Fact]
    public void Fill_and_the_keyboard_cursor_paint_too()
    {
        Pick("Block");
        Key(KeyCode.F);
        // With fill on, one click paints the whole 7 by 7 board.
        Click(3, 3);

        Assert.All(Enumerable.Range(0, 49), i => Assert.Equal("20", Code(i % 7, i / 7)));
        // Fill has to be off again before the cursor paints, or Space would cover the board and
        // (0,0) would not stay "20".
        Key(KeyCode.F);
        Key(KeyCode.E);
        Assert.Equal("Double block", Editor.Tool.Name);
        // Two Rights and one Down are expected to end at column 1, row 1, so the number of presses
        // is not the column reached.
        Key(KeyCode.Right);
        Key(KeyCode.Right);
        Key(KeyCode.Down);
        Key(KeyCode.Space);
        Assert.Equal("50", Code(1, 1));
        Assert.Equal("20", Code(0, 0));
        // a blocks goal counts every layer
        Find("Canvas/EditorSettings").Child("GoalMore");
        // The goal button steps through the modes: two taps reach ingredients in another test, and
        // the third reaches blocks.
        for (var i = 0; i < 3; i++)
            _f.Tap(Find("Canvas/EditorSettings/GoalMore").GameObject);
        Assert.Equal(Target.BLOCKS, Editor.Draft.Mode);
        // 48 cells with one layer and one double block with two make 48 + 2 = 50.
        Assert.Equal(50, Assert.Single(Editor.Draft.Goals).targetCount);
    }

    [Fact]
    public void Save_writes_the_files_a_reopen_reads_back_and_an_unchanged_level_saves_to_its_own_bytes()
    {
        Pick("Hole");
        Click(0, 0);
        Key(KeyCode.S);
        Assert.Equal(Editor.Draft.WriteLevel(), File.ReadAllText(SavedLevel));
        // Seven lines come before the board, so its top row is at index 7.
        Assert.StartsWith("00 11", File.ReadAllLines(SavedLevel)[7]);

        Pick("Cell");
        Click(0, 0);
        // Opening reads the saved hole back over the unsaved cell and empties the undo history.
        Key(KeyCode.O);
        Assert.Equal("00", Code(0, 0));
        Assert.False(Editor.CanUndo);

        // Slot 2 has not been saved here, so Open brings the packaged level, and saving it
        // untouched must give the same bytes in both files.
        _f.Tap(Find("Canvas/EditorBar/SlotMore").GameObject);
        _f.Tap(Find("Canvas/EditorBar/Open").GameObject);
        _f.Tap(Find("Canvas/EditorBar/Save").GameObject);
        Assert.Equal(2, Editor.Slot);
        Assert.Equal(File.ReadAllBytes(Editor.Packaged.LevelPath(2)), File.ReadAllBytes(SavedLevel));
        Assert.Equal(File.ReadAllBytes(Editor.Packaged.TargetsPath(2)), File.ReadAllBytes(Editor.Folder.TargetsPath(2)));

        // a second save keeps the first as a backup
        Key(KeyCode.S);
        // Two saves leave one backup, since the first had no earlier file to keep.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SavedLevel)!, "2.txt.bak-*"));
    }

    /// <summary>
    /// The piece code in the file's own form: "." for no set piece, a colour counted from zero, a
    /// letter for a special. The palette counts from one, so "Colour 3" is written as 2.
    /// </summary>
    private static string SetUp(int col, int row) => LevelText.PieceCode(Editor.Draft.Cell(col, row).piece, Editor.Draft.Cell(col, row).special);

    /// <summary>
    /// Relies on the field's first children being the cells, row by row. The result is null when
    /// the cell shows no piece.
    /// </summary>
    private static SpriteRenderer? PieceOnScreen(int col, int row) =>
        GameObject.Find("EditorField")!.Transform.Children[col + row * Editor.Draft.Cols].Find("Piece")?.GameObject.GetComponent<SpriteRenderer>();

    [Fact]
    public void A_special_is_painted_in_its_colour_undone_saved_and_reopened_and_one_on_a_crate_is_refused()
    {
        // The order matters: the stripe takes the colour already in the cell, which makes "2V".
        Pick("Colour 3");
        Click(1, 1);
        Pick("Vertical striped");
        Click(1, 1);
        Pick("Colour bomb");
        Click(2, 2);
        Assert.Equal(["2V", "B"], [SetUp(1, 1), SetUp(2, 2)]);
        Assert.Equal("item_2_striped_v", PieceOnScreen(1, 1)!.Sprite);
        Assert.Equal("colorbomb", PieceOnScreen(2, 2)!.Sprite);

        Key(KeyCode.Z);
        Assert.Equal(".", SetUp(2, 2));
        Assert.Null(PieceOnScreen(2, 2));
        Key(KeyCode.Y);
        Assert.Equal("B", SetUp(2, 2));
        // a colour bomb has no colour: a colour laid on it makes a plain piece of that colour, "Any colour" one of any
        Pick("Colour 1");
        Click(2, 2);
        Assert.Equal("0", SetUp(2, 2));
        // Brings the bomb back, since the save below must contain it.
        Key(KeyCode.Z);

        Key(KeyCode.S);
        // PIECES rows stop at the last one with a set piece: the pieces stand in rows 1 and 2, so
        // rows 0 to 2 are written and the other four are not.
        Assert.EndsWith("PIECES . . . . . . .\nPIECES . 2V . . . . .\nPIECES . . B . . . .\n", File.ReadAllText(SavedLevel));
        Pick("Any colour");
        Click(1, 1);
        Assert.Equal(".", SetUp(1, 1));
        Pick("Hole");
        // A hole painted over a set piece clears the piece as well; reopening then restores both
        // specials from the file.
        Click(2, 2);
        Assert.Equal(".", SetUp(2, 2));
        Key(KeyCode.O);
        Assert.Equal(["2V", "B"], [SetUp(1, 1), SetUp(2, 2)]);

        // Unlike a hole, a crate leaves the set piece in the draft, and it is the save that
        // refuses the pair. The file keeps its earlier content, so it holds no "14".
        Pick("Crate");
        Click(1, 1);
        Key(KeyCode.S);
        Assert.Contains("PIECES sets up a vertical striped piece at (1,1), but a crate holds no piece", Editor.Message);
        Assert.Contains("a crate holds no piece", Find<Text>("Canvas/EditorReport/Status").Value);
        Assert.DoesNotContain("14", File.ReadAllText(SavedLevel));
    }

    [Fact]
    public void An_ingredients_level_marks_where_ingredients_drop_in_and_where_they_leave()
    {
        static int Arrows() => GameObject.Find("EditorField")!.Transform.Children.Count(static c => c.GameObject.Name == "arrow_ingredients");
        Assert.Equal(0, Arrows());

        for (var i = 0; i < 2; i++)
            _f.Tap(Find("Canvas/EditorSettings/GoalMore").GameObject);
        Assert.Equal(Target.INGREDIENT, Editor.Draft.Mode);
        // seven columns drop them in and seven let them out
        Assert.Equal(14, Arrows());

        // nothing comes down a column under an undestroyable block, and nothing leaves through one
        Pick("Undestroyable");
        Click(3, 0);
        Click(5, 6);
        Pick("Hole");
        Click(0, 0);
        // Column 3 loses its way in and column 5 its way out, while the hole at the top of column
        // 0 costs no arrow: 14 - 2 = 12.
        Assert.Equal(12, Arrows());
        Assert.Contains(GameObject.Find("EditorField")!.Transform.Children, static c => c.GameObject.Name == "arrow_ingredients" && c.LocalPosition.Y > 0.5f && Math.Abs(c.LocalPosition.X) < 0.1f);
    }

    [Fact]
    public void A_level_the_game_would_refuse_is_not_saved_and_the_screen_says_the_games_reason()
    {
        Pick("Undestroyable");
        // A full row of undestroyable blocks cuts the board in two, so (0,4) is the first cell
        // below that no new piece reaches.
        Drag([.. Enumerable.Range(0, 7).Select(static c => (c, 3))]);
        Key(KeyCode.S);

        Assert.False(File.Exists(SavedLevel));
        Assert.Contains("no new piece can ever reach cells (0,4)", Editor.Message);
        Assert.Contains("no new piece can ever reach", Find<Text>("Canvas/EditorReport/Status").Value);

        // Takes back the whole row, as it was one stroke, so that the next refusal has a single
        // cause.
        Key(KeyCode.Z);
        Pick("Hole");
        Key(KeyCode.F);
        Click(0, 0);
        // With fill on, the click made every cell a hole. Trying a level is refused by a check
        // just as saving is, and the scene stays the editor.
        Key(KeyCode.T);
        Assert.Equal(EditorSession.SceneName, SceneManager.ActiveSceneName);
        Assert.Contains("no move can ever be made", Editor.Message);

        Key(KeyCode.Z);
        for (var i = 0; i < 1; i++)
            _f.Tap(Find("Canvas/EditorSettings/GoalMore").GameObject);
        for (var i = 0; i < 3; i++)
            _f.Tap(Find("Canvas/EditorSettings/Kind1More").GameObject);
        // The message counts colours from zero, so a limit of 3 brings 0, 1 and 2 and a goal of
        // colour 3 could never be met.
        _f.Tap(Find("Canvas/EditorSettings/ColoursLess").GameObject);
        Key(KeyCode.S);
        Assert.Contains("collects colour 3, which COLOR LIMIT 3 never brings", Editor.Message);
        Assert.False(File.Exists(SavedLevel));
    }

    [Fact]
    public void Try_it_plays_the_edited_level_without_a_life_and_a_win_leaves_no_trace_and_comes_back_as_it_was()
    {
        // Lets the W key win the level further down.
        DevKeys.Enabled = true;
        Pick("Wire");
        Click(2, 3);
        var before = Editor.Snapshot();

        Key(KeyCode.T);
        Assert.True(_f.RunUntil(static () => LevelManager.THIS is { gameStatus: GameState.Playing }, 20f), "the level was not played");
        var level = LevelManager.THIS!;
        // The wire was never saved by the test, so finding it at index 2 + 3 * 7 = 23 shows that
        // the trial plays the draft with its unsaved edits.
        Assert.Equal(SquareTypes.WIREBLOCK, level.levelCells[2 + 3 * 7].obstacle);
        // a new player's five lives, none spent on the level
        Assert.Equal(5, Preferences.GetInt(PrefKeys.Lifes));

        Key(KeyCode.W);
        Assert.True(_f.RunUntil(static () => GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Find(ObjectNames.MenuComplete)?.GameObject.ActiveSelf == true, 60f));
        _f.Run(6f);
        _f.Tap(Find("CanvasGlobal/MenuComplete/Image/Receive").GameObject);
        Assert.True(_f.RunUntil(static () => SceneManager.ActiveSceneName == EditorSession.SceneName, 10f), $"state {LevelManager.THIS?.gameStatus} scene {SceneManager.ActiveSceneName} trial {LevelTrial.Current?.Begun} " + string.Join("|", _f.Log.Lines.Select(l => l.Message).TakeLast(8)));
        _f.Run(0.5f);

        Assert.Equal(before, Editor.Snapshot());
        Assert.Equal(0, Preferences.GetInt(PrefKeys.LevelStars(1)));
        Assert.Equal(5, Preferences.GetInt(PrefKeys.Lifes));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.OpenLevel, 1));
        var stored = Path.Combine(_f.DataPath, "prefs.json");
        // The preferences file may not exist at all, which passes too; if it does, it must not
        // mention stars.
        Assert.False(File.Exists(stored) && File.ReadAllText(stored).Contains("StarsCount", StringComparison.Ordinal));
        Assert.Null(LevelTrial.Current);
    }

    [Theory]
    [InlineData(400, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    [InlineData(1200, 700)]
    [InlineData(1280, 800)]
    [InlineData(1920, 1080)]
    public void The_panels_and_the_board_stand_apart_on_screen_at_every_window_shape(int width, int height)
    {
        (_f.Input.ScreenWidth, _f.Input.ScreenHeight) = (width, height);
        // The new size only shows once frames have run, so the boxes are measured after them.
        _f.Step();
        _f.Step();

        var canvas = Find<Canvas>(ObjectNames.Canvas);
        // Dividing by the scale factor turns pixels into canvas units, the measure the panels'
        // boxes are in.
        var screen = (Vector2.Zero, new Vector2(Screen.Width, Screen.Height) / canvas.ScaleFactor);
        var boxes = new[] { "EditorBar", "EditorSettings", "EditorPalette", "EditorReport" }
            .ToDictionary(n => n, n => LayoutBoxes.Box(Find("Canvas/" + n)));
        var corners = new[] { Pixel(0, 0), Pixel(6, 6) }.Select(canvas.ScreenToCanvas).ToArray();
        // the cells' centres, half a cell out on each side
        var cell = Math.Abs(corners[1].X - corners[0].X) / 6f;
        // Seven cells have six steps between their outer centres: with cells of 60 units the
        // centres span 360 and the box 420. Min and Max make the box independent of which way the
        // axes run.
        boxes["Board"] = (Vector2.Min(corners[0], corners[1]) - new Vector2(cell / 2f), Vector2.Max(corners[0], corners[1]) + new Vector2(cell / 2f));
        LayoutBoxes.AssertApartAndInside(boxes, screen);
        Assert.True(cell > 40f, $"cells of {cell} units are too small to paint");

        // what a panel draws stays on it: no button or word runs past its rim
        foreach (var name in new[] { "EditorBar", "EditorSettings", "EditorPalette", "EditorReport" })
        {
            var panel = Find("Canvas/" + name);
            // Hidden graphics and the panel's own background are left out.
            foreach (var part in panel.GameObject.GetComponentsInChildren<Graphic>().Where(g => g.Transform != panel && g.GameObject.ActiveInHierarchy))
                LayoutBoxes.AssertInside($"{name}/{part.GameObject.Name}", LayoutBoxes.Box(part.Transform), boxes[name]);
        }
        // the keys' help reads as large as the settings' labels
        static float Drawn(string path) => Find(path).Get<Text>() is var text ? text.FontSize * text.Transform.LossyScale.Y : 0f;
        // Font size times world scale, so that a large font in a shrunken panel does not pass.
        Assert.True(Drawn("Canvas/EditorReport/Keys") >= Drawn("Canvas/EditorSettings/ColsLabel"),
            $"the keys' help is drawn at {Drawn("Canvas/EditorReport/Keys"):0.0}, the labels at {Drawn("Canvas/EditorSettings/ColsLabel"):0.0}");
        // a wide window's room goes to the board
        var (min, max) = boxes["Board"];
        if (width > height)
            Assert.True(max.Y - min.Y >= 0.6f * screen.Item2.Y, $"the board takes {max.Y - min.Y:0} of {screen.Item2.Y:0} units");
    }

    [Theory]
    [InlineData(400, 700)]
    [InlineData(1200, 700)]
    [InlineData(1920, 1080)]
    public void Escape_goes_back_to_the_start_screen_where_the_editors_button_stands_clear_of_the_others(int width, int height)
    {
        // Nothing has been painted, so Escape leaves without a question. The window is resized
        // only after the start scene is up, which tests its layout following the change.
        Key(KeyCode.Escape);
        Assert.True(_f.RunUntil(static () => SceneManager.ActiveSceneName == ObjectNames.StartScene, 5f));
        (_f.Input.ScreenWidth, _f.Input.ScreenHeight) = (width, height);
        _f.Step();
        _f.Step();

        var start = Find(ObjectNames.Canvas);
        var boxes = new[] { "Title", "Tagline", "Logo", "Play", StartLayout.EditorButton }.ToDictionary(n => n, n => LayoutBoxes.Box(start.Child(n)));
        LayoutBoxes.AssertApartAndInside(boxes, (Vector2.Zero, new Vector2(Screen.Width, Screen.Height) / start.GameObject.Get<Canvas>().ScaleFactor));
    }

    /// <summary>
    /// Looked up at each use, and also while the panel is hidden, since a test reads ActiveSelf as
    /// false.
    /// </summary>
    private static GameObject LeavePanel => Find("Canvas/" + EditorLeavePanel.Name).GameObject;

    /// <summary>
    /// Expects the start screen to be the active scene, and ends in the editor as the constructor
    /// does.
    /// </summary>
    private void BackToEditor()
    {
        _f.Run(1f);
        _f.Tap(Find("Canvas/" + StartLayout.EditorButton).GameObject);
        Assert.True(_f.RunUntil(static () => SceneManager.ActiveSceneName == EditorSession.SceneName, 5f));
        _f.Run(0.2f);
    }

    [Fact]
    public void Escape_with_unsaved_changes_asks_first_and_the_keyboard_saves_and_leaves()
    {
        Pick("Hole");
        Click(0, 0);
        var hole = Code(0, 0);
        Key(KeyCode.Escape);
        _f.Run(0.5f);
        Assert.Equal(EditorSession.SceneName, SceneManager.ActiveSceneName);
        Assert.True(LeavePanel.ActiveSelf, "nothing asked before the changes went");
        Assert.Equal("Leave without saving?", LeavePanel.Transform.Child("Image/Header/Title").Get<Text>().Value);

        // the back key again is Cancel: the level stays as it is, and its cursor keys are the editor's again
        Key(KeyCode.Escape);
        _f.Run(0.5f);
        Assert.False(LeavePanel.ActiveSelf);
        Assert.Equal(hole, Code(0, 0));
        Assert.True(Editor.Unsaved);

        Key(KeyCode.Escape);
        _f.Run(0.5f);
        // The first Tab in the panel must land on Save, because Return presses whatever has the
        // focus.
        Key(KeyCode.Tab);
        Assert.Equal("Save", KeyboardFocus.Focused?.GameObject.Name);
        Key(KeyCode.Return);
        Assert.True(_f.RunUntil(static () => SceneManager.ActiveSceneName == ObjectNames.StartScene, 5f), "Save did not leave");
        // Read from the start screen: the draft outlives the scene, and the file must already
        // match it.
        Assert.Equal(Editor.Draft.WriteLevel(), File.ReadAllText(SavedLevel));
        Assert.False(Editor.Unsaved);
    }

    [Fact]
    public void Leave_drops_the_changes_and_a_level_without_changes_leaves_at_once()
    {
        var before = Code(0, 0);
        Pick("Hole");
        Click(0, 0);
        Assert.NotEqual(before, Code(0, 0));
        Key(KeyCode.Escape);
        _f.Run(0.5f);
        _f.Tap(LeavePanel.Transform.Child("Image/Leave").GameObject);
        Assert.True(_f.RunUntil(static () => SceneManager.ActiveSceneName == ObjectNames.StartScene, 5f));
        Assert.False(File.Exists(SavedLevel));

        BackToEditor();
        // The edit was dropped and no file written, so the cell has its old code again.
        Assert.Equal(before, Code(0, 0));
        // undone back to the level as it was opened: nothing to lose, nothing asked
        Click(0, 0);
        Key(KeyCode.Z);
        Key(KeyCode.Escape);
        Assert.True(_f.RunUntil(static () => SceneManager.ActiveSceneName == ObjectNames.StartScene, 5f));
    }

    [Fact]
    public void The_limit_s_two_rows_read_its_kind_and_its_value_in_moves_or_seconds()
    {
        static string Label(string row) => Find($"Canvas/EditorSettings/{row}Label").Get<Text>().Value;
        Assert.Equal(("Limit", "Moves", "Moves"), (Label("LimitKind"), EditorSettings.Value("LimitKind", Editor), Label("Limit")));

        _f.Tap(Find("Canvas/EditorSettings/LimitKindMore").GameObject);

        // One tap turns moves into seconds, and the value row's own label has to change with the
        // kind. This time the value is read from the screen, not from EditorSettings.
        Assert.Equal(("Limit", "Seconds", "Seconds"), (Label("LimitKind"), Find("Canvas/EditorSettings/LimitKindValue").Get<Text>().Value, Label("Limit")));
    }

    [Fact]
    public void A_tried_level_given_up_from_the_pause_menu_comes_back_to_the_editor()
    {
        Key(KeyCode.T);
        // Playing alone is not enough; the level must also have stopped blocking drags before
        // Escape is pressed.
        Assert.True(_f.RunUntil(static () => LevelManager.THIS is { gameStatus: GameState.Playing } level && !level.DragBlocked, 20f));
        _f.Run(1f);
        Key(KeyCode.Escape);
        Assert.True(_f.RunUntil(static () => LevelManager.THIS?.gameStatus == GameState.Pause, 5f));
        _f.Run(1f);
        // Giving up passes through the failed menu, and only closing that returns to the editor
        // and ends the trial.
        _f.Tap(Find("CanvasGlobal/MenuPause/Image/BackToMap").GameObject);
        Assert.True(_f.RunUntil(static () => GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Find(ObjectNames.MenuFailed)?.GameObject.ActiveSelf == true, 10f));
        _f.Run(1f);
        _f.Tap(Find("CanvasGlobal/MenuFailed/Image/Close").GameObject);

        Assert.True(_f.RunUntil(static () => SceneManager.ActiveSceneName == EditorSession.SceneName, 10f));
        Assert.Null(LevelTrial.Current);
    }
}
