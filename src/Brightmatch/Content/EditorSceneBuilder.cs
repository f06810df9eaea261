/*
 * Assembles the editor scene in one pass: templates and backdrop, then the board's field and
 * cursor in the world, then a canvas whose object carries the board view, the screen and the
 * layout. The helpers for the bar, settings, palette and report each return their panel for the
 * layout to place, and on the way store in the screen the labels, buttons and rings that its
 * Refresh and ShowBots update later. A press goes to the shared editor, to EditorSession or to a
 * static method of EditorScreen; no level state is kept here, so what the player sees after a
 * press comes from the screen's redraw.
 */
using System.Numerics;
using Brightmatch.Editor;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>The level editor's scene "editor": the board drawn with the game's templates, and around it the tool bar,
/// the settings, the palette and the report, placed by <see cref="EditorLayout"/>.</summary>
public static class EditorSceneBuilder
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 SmallButton = new(44f, 44f);

    /// <summary>The size of the keys' help under the report.</summary>
    private const float KeysFont = 19f;

    /// <summary>A palette button's side: two rows of ten fill the palette's width.</summary>
    private const float ToolSize = 64f;

    public static void Build()
    {
        // Registered before the view is built, because the board is drawn with these templates.
        BoardContent.RegisterTemplates();
        SceneBackdrop.Build(LevelManagerCamera);
        var field = GameObject.Create("EditorField", null);
        // Only X and Y are scaled, so the editor's cells come out at the same scale as in the
        // game.
        field.Transform.LocalScale = new Vector3(BoardContent.GameFieldScale, BoardContent.GameFieldScale, 1f);
        // The cursor is not a child of the field, so the field's scale is multiplied into its size
        // by hand; the last factor makes it 5% larger than 1.2 scaled units, and order 25 is its
        // sorting order.
        var cursor = WorldKit.Sprite("Cursor", GameObject.Create("EditorCursor", null).Transform, "focus_ring", Vector2.Zero,
            new Vector2(1.2f, 1.2f) * BoardContent.GameFieldScale * 1.05f, 25);
        // Hidden at first: the screen's cursor is null until an arrow key is used.
        cursor.Enabled = false;

        var canvas = Canvas.Create(ObjectNames.Canvas, sortingOrder: 0).Transform;
        var host = canvas.GameObject;
        var view = host.AddComponent<EditorBoardView>();
        view.Build(field.Transform, cursor);
        // The screen's fields are filled by the lines and helpers below. Its Start shows the
        // editor's state through them, so a control that is not stored there keeps the text it was
        // built with.
        var screen = host.AddComponent<EditorScreen>();
        screen.board = view;
        var layout = host.AddComponent<EditorLayout>();
        // The layout places the board as well as the four panels, and tells the view through this
        // callback.
        layout.boardPlaced = view.Place;
        layout.bar = Bar(canvas, screen);
        layout.settings = Settings(canvas, screen);
        layout.palette = Palette(canvas, screen);
        layout.report = Report(canvas, screen);
        // Without this panel EditorScreen.Back would leave at once, and Leave drops unsaved
        // changes by opening the level again.
        screen.leave = EditorLeavePanel.Build(canvas, EditorScreen.Leave);
        SceneFade.Build();
    }

    private static float LevelManagerCamera => Board.LevelManager.LevelCameraSize;

    /// <summary>
    /// Gives a panel its size and look but no real position: it is anchored at zero, and
    /// EditorLayout places it afterwards. Children are positioned relative to the returned
    /// transform, so they move with it.
    /// </summary>
    private static RectTransform Panel(string name, Transform canvas, Vector2 size)
    {
        var panel = UiKit.Image(name, canvas, "pill", UiBox.At(Vector2.Zero).Sized(size), sliced: true);
        panel.Color = Color.White.WithAlpha(0.85f);
        return panel.RectTransform;
    }

    /// <summary>
    /// Two rows of controls: the slot, Open and Save hang from the top left corner (anchor 0, 1),
    /// the editing buttons stand on the bottom left one (anchor 0, 0). Offsets are therefore
    /// negative in Y above and positive below.
    /// </summary>
    private static RectTransform Bar(Transform canvas, EditorScreen screen)
    {
        var bar = Panel("EditorBar", canvas, EditorLayout.BarSize);
        UiKit.Label("SlotTitle", bar, EditorTexts.Level, 30f, UiBox.At(0f, 1f).Sized(100f, 52f).OffsetBy(60f, -34f));
        Step(bar, "Slot", new Vector2(0f, 1f), new Vector2(150f, -34f), -1, static d => ChangeSlot(d));
        screen.slotLabel = UiKit.Label("SlotValue", bar, "1", 30f, UiBox.At(0f, 1f).Sized(80f, 52f).OffsetBy(210f, -34f));
        Step(bar, "Slot", new Vector2(0f, 1f), new Vector2(270f, -34f), 1, static d => ChangeSlot(d));
        Action(bar, "Open", EditorTexts.Open + " (O)", new Vector2(0f, 1f), new Vector2(410f, -34f), 160f, static () => EditorSession.Editor.Open());
        Action(bar, "Save", EditorTexts.Save + " (S)", new Vector2(0f, 1f), new Vector2(590f, -34f), 160f, static () => EditorScreen.Save());
        // Undo and redo are kept so that Refresh can switch them off when the history has nothing
        // to step to.
        screen.undo = Action(bar, "Undo", EditorTexts.Undo + " (Z)", new Vector2(0f, 0f), new Vector2(72f, 36f), 130f, static () => EditorSession.Editor.Undo());
        screen.redo = Action(bar, "Redo", EditorTexts.Redo + " (Y)", new Vector2(0f, 0f), new Vector2(208f, 36f), 130f, static () => EditorSession.Editor.Redo());
        var fill = Action(bar, "Fill", EditorTexts.Brush + " (F)", new Vector2(0f, 0f), new Vector2(344f, 36f), 130f, EditorScreen.ToggleFill);
        // The text inside the button is kept, as Refresh rewrites it when the brush changes to
        // fill or back.
        screen.fillLabel = fill.GetComponentInChildren<Text>();
        Action(bar, "Try", EditorTexts.Try + " (T)", new Vector2(0f, 0f), new Vector2(490f, 36f), 150f, EditorScreen.Try);
        Action(bar, "Bots", EditorTexts.Bots + " (B)", new Vector2(0f, 0f), new Vector2(626f, 36f), 110f, EditorScreen.AskBots);
        return bar;
    }

    /// <summary>
    /// Moves the slot number by one and stops at both ends: on slot 1, "−" leaves 1. Opening that
    /// slot's level is left to the Open button; Touch only has the screen show the new number.
    /// </summary>
    private static void ChangeSlot(int step)
    {
        var editor = EditorSession.Editor;
        editor.Slot = Math.Clamp(editor.Slot + step, 1, LevelEditor.MaxSlot);
        EditorSession.Touch();
    }

    /// <summary>
    /// One group of controls per entry of EditorSettings.Rows, filled down and then across. With
    /// five to a column, i = 7 lands in column 1, row 2, at (237, -150).
    /// </summary>
    private static RectTransform Settings(Transform canvas, EditorScreen screen)
    {
        var settings = Panel("EditorSettings", canvas, EditorLayout.SettingsSize);
        const int perColumn = 5;
        for (var i = 0; i < EditorSettings.Rows.Count; i++)
        {
            // Declared inside the loop, so that each pair of buttons captures its own row.
            var row = EditorSettings.Rows[i];
            // a column of 226 units: the label, "−", the value, "+"
            var at = new Vector2(10f + 227f * (i / perColumn), -34f - 58f * (i % perColumn));
            var top = new Vector2(0f, 1f);
            // Offsets are centres: the label covers 0 to 74, "−" 74 to 118, the value 118 to 182
            // and "+" 182 to 226, edge to edge. Widening one part means moving the others.
            var label = UiKit.Label(row.Name + "Label", settings, row.Label, 17f, UiBox.At(top).Sized(74f, 50f).OffsetBy(at + new Vector2(37f, 0f)));
            if (row.LabelOf is { } of)
                screen.labels.Add((label, of));
            Step(settings, row.Name, top, at + new Vector2(96f, 0f), -1, d => row.Step(EditorSession.Editor, d));
            // The row's name is the key by which Refresh asks EditorSettings.Value for the text,
            // so names must be unique; a repeated one would replace the earlier label here. The
            // text stays empty until the first Refresh.
            screen.values[row.Name] = UiKit.Label(row.Name + "Value", settings, "", EditorScreen.ValueFont, UiBox.At(top).Sized(64f, 50f).OffsetBy(at + new Vector2(150f, 0f)));
            Step(settings, row.Name, top, at + new Vector2(204f, 0f), 1, d => row.Step(EditorSession.Editor, d));
        }
        return settings;
    }

    private static RectTransform Palette(Transform canvas, EditorScreen screen)
    {
        var palette = Panel("EditorPalette", canvas, EditorLayout.PaletteSize);
        const int perRow = 10;
        for (var i = 0; i < PaletteEntry.All.Count; i++)
        {
            var entry = PaletteEntry.All[i];
            // Ten buttons to a row, 69 apart and 88 down: i = 13 is column 3 of the second row, at
            // (244, -134).
            var at = new Vector2(37f + 69f * (i % perRow), -46f - 88f * (i / perRow));
            var button = UiKit.Button("Tool" + i, palette, "button_round", "", UiBox.At(0f, 1f).Sized(ToolSize, ToolSize).OffsetBy(at), () => EditorScreen.Pick(entry));
            // An entry without a sprite shows its name instead, wrapped inside the button. The
            // icon takes no raycasts, so a press on it reaches the button.
            if (entry.Sprite.Length > 0)
                UiKit.Image("Icon", button.Transform, entry.Sprite, UiBox.At(Middle).Sized(ToolSize * 0.7f, ToolSize * 0.7f)).RaycastTarget = false;
            else
                UiKit.Label("Icon", button.Transform, entry.Name, 14f, UiBox.At(Middle).Sized(ToolSize - 2f, 50f)).WordWrap = true;
            // The ring stands 3 units out on each side of the button; Refresh enables it only for
            // the entry that equals the editor's tool.
            var ring = UiKit.Image("Chosen", button.Transform, "focus_ring", UiBox.At(Middle).Sized(ToolSize + 6f, ToolSize + 6f));
            ring.RaycastTarget = false;
            screen.palette.Add((entry, ring));
        }
        return palette;
    }

    private static RectTransform Report(Transform canvas, EditorScreen screen)
    {
        var report = Panel("EditorReport", canvas, EditorLayout.ReportSize);
        var size = EditorLayout.ReportSize;
        var status = UiKit.Label("Status", report, "", 22f, UiBox.At(0.5f, 1f).Sized(size.X - 30f, 80f).OffsetBy(0f, -44f));
        status.WordWrap = true;
        screen.status = status;
        var track = UiKit.Image("BotsTrack", report, "pill", UiBox.At(0.5f, 1f).Sized(size.X - 40f, 14f).OffsetBy(0f, -92f), sliced: true);
        track.Color = Color.Black.WithAlpha(0.3f);
        // Lies inside the track with a margin of 2 units on each side. ShowBots sets its fill from
        // the run's progress and shows it only while the bots are running.
        var bar = UiKit.Image("BotsBar", track.Transform, "white", UiBox.At(Middle).Sized(size.X - 44f, 10f));
        bar.Color = Color.FromHex("#7CE38B");
        screen.botsBar = bar;
        var bots = UiKit.Label("Bots", report, EditorTexts.AskBots, 19f, UiBox.At(0.5f, 1f).Sized(size.X - 30f, 116f).OffsetBy(0f, -164f));
        bots.WordWrap = true;
        screen.bots = bots;
        // the keys' help in two lines, large enough to read beside the rest
        UiKit.Label("Keys", report, EditorTexts.Keys, KeysFont, UiBox.At(0.5f, 0f).Sized(size.X - 40f, 2f * KeysFont + 8f).OffsetBy(0f, 10f + KeysFont),
            outlined: false).WordWrap = true;
        return report;
    }

    /// <summary>A round "−" or "+" (a round button keeps its shape at any size, where a pill's slices would not).</summary>
    private static void Step(Transform parent, string name, Vector2 anchor, Vector2 at, int direction, Action<int> step)
    {
        // The name tells the pair apart, such as "SlotLess" and "SlotMore", and the press hands
        // the direction, -1 or 1, to the shared handler.
        var button = UiKit.IconButton(name + (direction < 0 ? "Less" : "More"), parent, "button_round", anchor, SmallButton.X, at, () => step(direction));
        UiKit.Label("Text", button.Transform, direction < 0 ? "−" : "+", 30f, UiBox.At(Middle).Sized(SmallButton).OffsetBy(0f, 2f));
    }

    private static Button Action(Transform parent, string name, string label, Vector2 anchor, Vector2 at, float width, Action act) =>
        UiKit.LiteralButton(name, parent, "button_green", label, UiBox.At(anchor).Sized(width, 56f).OffsetBy(at), act);
}
