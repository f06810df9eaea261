using Brightmatch.Editor;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>
/// The level editor's screen: the tool bar, the settings, the palette and the report, and the board in between. The
/// pointer paints (or fills) the cell it presses and each cell it is dragged over; the keyboard moves a cursor over
/// the cells (Space paints there) and has a key for every button. Every change redraws what it touched.
/// </summary>
public sealed class EditorScreen : Behaviour
{
    public EditorBoardView? board;
    public Text? status;
    public Text? bots;
    public Image? botsBar;
    public Text? slotLabel;
    public Text? fillLabel;
    public Button? undo;
    public Button? redo;
    public readonly Dictionary<string, Text> values = [];

    /// <summary>The settings' labels that follow the level.</summary>
    public readonly List<(Text Text, Func<LevelEditor, string> Of)> labels = [];
    public readonly List<(PaletteEntry Entry, Image Ring)> palette = [];

    /// <summary>"Leave without saving?", asked by the back key while the level has unsaved changes.</summary>
    public ModalPanel? leave;

    /// <summary>Where the keyboard's cursor stands; null until an arrow key is used.</summary>
    public (int Col, int Row)? cursor;

    /// <summary>The size of a setting's value.</summary>
    public const float ValueFont = 19f;

    private (int Col, int Row)? _stroke;

    private static LevelEditor Editor => EditorSession.Editor;

    protected override void OnEnable()
    {
        Editor.Changed += Refresh;
        EditorSession.Bots.Changed += ShowBots;
        // the editor's cursor plays with the arrows while nothing is focused and nothing is asked
        KeyboardFocus.ClaimArrows(this, () => !Asking);
    }

    protected override void OnDisable()
    {
        Editor.Changed -= Refresh;
        EditorSession.Bots.Changed -= ShowBots;
    }

    protected override void Start()
    {
        Refresh();
        ShowBots();
    }

    protected override void Update()
    {
        Pointer();
        Keys();
        EditorSession.Bots.Poll();
    }

    private void Pointer()
    {
        if (board is null)
            return;
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverUI() && board.CellAt(Input.MousePosition) is { } pressed)
        {
            _stroke = pressed;
            cursor = null;
            if (!Editor.Press(pressed.Col, pressed.Row))
                Refresh();
        }
        else if (Input.GetMouseButton(0) && _stroke is not null && board.CellAt(Input.MousePosition) is { } over && over != _stroke)
        {
            _stroke = over;
            Editor.Drag(over.Col, over.Row);
        }
        else if (!Input.GetMouseButton(0))
        {
            _stroke = null;
        }
    }

    private bool Asking => leave?.Root.ActiveSelf == true;

    private void Keys()
    {
        if (Asking)
        {
            // the back key again is the question's Cancel; its buttons take Tab, the arrows and Enter
            if (Input.GetKeyDown(KeyCode.Escape))
                leave!.Animation.Hide();
            return;
        }
        if (KeyboardFocus.Focused is not null)
            return;
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            Back();
            return;
        }
        if (Arrow() is { } step)
        {
            var (col, row) = cursor ?? (0, 0);
            cursor = cursor is null ? (0, 0) : (Math.Clamp(col + step.Col, 0, Editor.Draft.Cols - 1), Math.Clamp(row + step.Row, 0, Editor.Draft.Rows - 1));
            Refresh();
        }
        else if (Input.GetKeyDown(KeyCode.Space) && cursor is { } at)
        {
            Editor.Press(at.Col, at.Row);
        }
        else if (Shortcut() is { } action)
        {
            action();
        }
    }

    private Action? Shortcut()
    {
        foreach (var (key, action) in Actions)
        {
            if (Input.GetKeyDown(key))
                return action;
        }
        return null;
    }

    /// <summary>The keys of the buttons: one table, so that the keys and the buttons do the same.</summary>
    private static readonly (KeyCode Key, Action Action)[] Actions =
    [
        (KeyCode.Z, static () => Editor.Undo()),
        (KeyCode.Y, static () => Editor.Redo()),
        (KeyCode.S, static () => Save()),
        (KeyCode.O, static () => Editor.Open()),
        (KeyCode.F, ToggleFill),
        (KeyCode.Q, static () => NextTool(-1)),
        (KeyCode.E, static () => NextTool(1)),
        (KeyCode.T, Try),
        (KeyCode.B, AskBots),
    ];

    public static bool Save() => Editor.Save(DateTime.UtcNow);

    public static void ToggleFill()
    {
        Editor.Filling = !Editor.Filling;
        EditorSession.Touch();
    }

    public static void Pick(PaletteEntry entry)
    {
        Editor.Tool = entry;
        EditorSession.Touch();
    }

    public static void NextTool(int step)
    {
        var all = PaletteEntry.All;
        var at = all.ToList().IndexOf(Editor.Tool);
        Pick(all[(at + step + all.Count) % all.Count]);
    }

    /// <summary>Plays the level in the game scene; a level the game would refuse is not started, and says why.</summary>
    public static void Try() => EditorSession.Try();

    public static void AskBots() => EditorSession.AskBots();

    /// <summary>The back key: to the start screen, after asking while the level has unsaved changes.</summary>
    public void Back()
    {
        if (Editor.Unsaved && leave is not null)
            leave.Root.SetActive(true);
        else
            Leave();
    }

    /// <summary>To the start screen; unsaved changes are dropped, so that the editor opens the level as it is kept.</summary>
    public static void Leave()
    {
        if (Editor.Unsaved)
            Editor.Open();
        SceneManager.LoadScene(ObjectNames.StartScene);
    }

    private static (int Col, int Row)? Arrow() =>
        Input.GetKeyDown(KeyCode.Left) ? (-1, 0)
        : Input.GetKeyDown(KeyCode.Right) ? (1, 0)
        : Input.GetKeyDown(KeyCode.Up) ? (0, -1)
        : Input.GetKeyDown(KeyCode.Down) ? (0, 1)
        : null;

    /// <summary>Shows the editor's state: the board, every setting's value, the palette's choice and the message.</summary>
    public void Refresh()
    {
        var draft = Editor.Draft;
        if (cursor is { } at && !draft.Inside(at.Col, at.Row))
            cursor = (Math.Min(at.Col, draft.Cols - 1), Math.Min(at.Row, draft.Rows - 1));
        board?.Show(draft, cursor);
        foreach (var (name, text) in values)
        {
            text.Value = EditorSettings.Value(name, Editor);
            // a long word ("Ingredients") fits between its "−" and "+" in a smaller size
            text.FontSize = text.Value.Length > 6 ? ValueFont * 0.75f : ValueFont;
        }
        foreach (var (text, of) in labels)
            text.Value = of(Editor);
        foreach (var (entry, ring) in palette)
            ring.Enabled = entry == Editor.Tool;
        if (slotLabel is not null)
            slotLabel.Value = Editor.Slot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (undo is not null)
            undo.Interactable = Editor.CanUndo;
        if (redo is not null)
            redo.Interactable = Editor.CanRedo;
        if (fillLabel is not null)
            fillLabel.Value = Editor.Filling ? EditorTexts.Fill : EditorTexts.Brush;
        if (status is not null)
        {
            var problem = Editor.Problem;
            status.Value = string.Join('\n', new[] { Editor.Message, problem is null ? EditorTexts.Ready : "", $"{Editor.Tool.Name} · {(Editor.Filling ? EditorTexts.Fill : EditorTexts.Brush)}" }
                .Where(static s => s.Length > 0).Distinct());
            status.Color = problem is null ? Color.White : Color.FromHex("#FFB4A8");
        }
    }

    private void ShowBots()
    {
        var run = EditorSession.Bots;
        if (bots is not null)
            bots.Value = run.Report(EditorTexts.AskBots, EditorTexts.NoBand);
        if (botsBar is not null)
        {
            botsBar.FillAmount = (float)run.Progress;
            botsBar.Enabled = run.Running;
        }
    }
}
