using Brightmatch.Board;

namespace Brightmatch.Editor;

/// <summary>
/// The level editor's state without its screen: the level being edited and its slot, the palette entry and whether
/// it fills, undo and redo (each a copy of the level as its two files' texts), and the level's settings with the goals
/// that follow from them. It lives across scene loads, so a level tried in the game comes back as it was.
/// </summary>
public sealed class LevelEditor
{
    public const int MinColours = 2;
    public const int MaxGoalCount = 999;
    public const int MaxStars = 1_000_000;
    public const int MaxLimit = 999;

    /// <summary>The highest level number the editor saves into.</summary>
    public const int MaxSlot = 999;

    /// <summary>Most steps undo goes back.</summary>
    public const int UndoDepth = 200;

    private readonly List<(string Level, string Targets)> _undo = [];
    private readonly List<(string Level, string Targets)> _redo = [];

    /// <summary>The level as last opened or saved.</summary>
    private (string Level, string Targets) _kept;

    public LevelEditor(LevelFolder folder, LevelFolder packaged)
    {
        (Folder, Packaged) = (folder, packaged);
        Draft = new LevelDraft(8, 8);
        _kept = Snapshot();
    }

    /// <summary>Where the editor saves levels (and opens them from first).</summary>
    public LevelFolder Folder { get; }

    /// <summary>The game's own levels, opened when the editor's folder has no copy of a level.</summary>
    public LevelFolder Packaged { get; }

    public LevelDraft Draft { get; private set; }

    /// <summary>The level's number: where it is saved and whose place on the map (and band) it takes.</summary>
    public int Slot { get; set; } = 1;

    public PaletteEntry Tool { get; set; } = PaletteEntry.All[0];

    /// <summary>A press fills the connected cells alike instead of painting one.</summary>
    public bool Filling { get; set; }

    /// <summary>The last thing the editor has to say: saved, refused and why, nothing to undo.</summary>
    public string Message { get; private set; } = "";

    public bool CanUndo => _undo.Count > 0;
    public bool CanRedo => _redo.Count > 0;

    /// <summary>Raised after anything the screen shows changed.</summary>
    public event Action? Changed;

    /// <summary>Opens level <see cref="Slot"/>, from the editor's folder or else the game's; the undo history is
    /// cleared. False, with the loader's reason as the message, when it cannot be read.</summary>
    public bool Open()
    {
        var from = Folder.Holds(Slot) ? Folder : Packaged;
        if (from.Open(Slot, out var problem) is not { } draft)
            return Say(EditorTexts.CannotOpen(Slot, problem), false);
        Draft = draft;
        _kept = Snapshot();
        _undo.Clear();
        _redo.Clear();
        return Say(EditorTexts.Opened(Slot, from == Folder), true);
    }

    /// <summary>Saves the level into the editor's folder (old files kept as backups), unless the game would refuse to
    /// play it: then the game's reason is the message and nothing is written.</summary>
    public bool Save(DateTime utcNow)
    {
        if (Draft.PlayProblem() is { } refused)
            return Say(EditorTexts.NotSaved + refused, false);
        var backups = Folder.Save(Slot, Draft, utcNow, out var problem);
        if (problem is not null)
            return Say(EditorTexts.NotSaved + problem, false);
        _kept = Snapshot();
        return Say(EditorTexts.Saved(Slot, backups.Count > 0), true);
    }

    /// <summary>The level differs from what was last opened or saved (undoing back to it leaves nothing unsaved).</summary>
    public bool Unsaved => Snapshot() != _kept;

    /// <summary>Why the game would refuse the level, or null.</summary>
    public string? Problem => Draft.PlayProblem();

    /// <summary>Tells the screen to show the editor again, with a message of its own if given.</summary>
    public void Notify(string? message = null) => Say(message ?? Message, true);

    /// <summary>Starts a stroke of the brush or a fill at a cell: one undo step.</summary>
    public bool Press(int col, int row)
    {
        if (!Draft.Inside(col, row))
            return false;
        var before = Snapshot();
        var changed = Filling ? Fill(col, row) : Tool.Apply(Draft.Cell(col, row));
        if (!changed)
            return false;
        Remember(before);
        return Edited();
    }

    /// <summary>The brush dragged over another cell of the stroke the last press began.</summary>
    public bool Drag(int col, int row) =>
        !Filling && Draft.Inside(col, row) && Tool.Apply(Draft.Cell(col, row)) && Edited();

    public bool Undo() => Step(_undo, _redo, EditorTexts.NothingToUndo);

    public bool Redo() => Step(_redo, _undo, EditorTexts.NothingToRedo);

    public void Resize(int cols, int rows) => Edit(() => Draft.Resize(Math.Clamp(cols, 1, LevelText.MaxSide), Math.Clamp(rows, 1, LevelText.MaxSide)));

    public void SetColours(int colours) => Edit(() => Draft.ColourLimit = Math.Clamp(colours, MinColours, LevelDraft.MaxColours));

    public void ToggleLimitKind() => Edit(() => Draft.LimitKind = Draft.LimitKind == LIMIT.MOVES ? LIMIT.TIME : LIMIT.MOVES);

    public void SetLimit(int value) => Edit(() => Draft.Limit = Math.Clamp(value, 1, MaxLimit));

    /// <summary>The next goal kind (score, colours, ingredients, blocks); collect and ingredient goals start with one kind.</summary>
    public void NextGoalKind() => Edit(() =>
    {
        Draft.Mode = (Target)(((int)Draft.Mode + 1) % Enum.GetValues<Target>().Length);
        var collects = Draft.Mode is Target.COLLECT or Target.INGREDIENT;
        (Draft.CollectItems[0], Draft.CollectItems[1]) = collects ? (1, 0) : (0, 0);
        (Draft.CollectCount[0], Draft.CollectCount[1]) = collects ? (Draft.Mode == Target.COLLECT ? 20 : 2, 0) : (0, 0);
    });

    /// <summary>The kind of a collect line's goal: the colour (1 to the level's colours) or the ingredient (1 or 2);
    /// 0 leaves the second line empty.</summary>
    public void SetGoalKind(int line, int kind) => Edit(() =>
    {
        if (Draft.Mode is not (Target.COLLECT or Target.INGREDIENT))
            return;
        var most = Draft.Mode == Target.COLLECT ? Draft.ColourLimit : 2;
        Draft.CollectItems[line] = Math.Clamp(kind, line == 0 ? 1 : 0, most);
        if (Draft.CollectItems[line] == 0)
            Draft.CollectCount[line] = 0;
        else if (Draft.CollectCount[line] == 0)
            Draft.CollectCount[line] = Draft.CollectCount[0];
    });

    public void SetGoalCount(int line, int count) => Edit(() =>
    {
        if (Draft.Mode is Target.COLLECT or Target.INGREDIENT && Draft.CollectItems[line] > 0)
            Draft.CollectCount[line] = Math.Clamp(count, 1, MaxGoalCount);
    });

    /// <summary>A star score; the others move so that the three stay in order.</summary>
    public void SetStar(int star, int score) => Edit(() =>
    {
        Draft.Stars[star] = Math.Clamp(score, 1, MaxStars);
        for (var s = star + 1; s < 3; s++)
            Draft.Stars[s] = Math.Max(Draft.Stars[s], Draft.Stars[s - 1] + 1);
        for (var s = star - 1; s >= 0; s--)
            Draft.Stars[s] = Math.Min(Draft.Stars[s], Draft.Stars[s + 1] - 1);
    });

    /// <summary>The level as its two files say it, for undo and for trying it in the game.</summary>
    public (string Level, string Targets) Snapshot() => (Draft.WriteLevel(), Draft.WriteTargets());

    private bool Fill(int col, int row)
    {
        var start = Draft.Cell(col, row);
        var like = (start.block, start.obstacle, start.piece, start.special);
        var seen = new HashSet<(int, int)> { (col, row) };
        var queue = new Queue<(int Col, int Row)>([(col, row)]);
        var changed = false;
        while (queue.TryDequeue(out var at))
        {
            changed |= Tool.Apply(Draft.Cell(at.Col, at.Row));
            foreach (var (c, r) in new[] { (at.Col + 1, at.Row), (at.Col - 1, at.Row), (at.Col, at.Row + 1), (at.Col, at.Row - 1) })
            {
                if (Draft.Inside(c, r) && Alike(Draft.Cell(c, r), like) && seen.Add((c, r)))
                    queue.Enqueue((c, r));
            }
        }
        return changed;
    }

    private static bool Alike(SquareBlocks cell, (SquareTypes, SquareTypes, int, ItemsTypes) like) =>
        (cell.block, cell.obstacle, cell.piece, cell.special) == like;

    private void Edit(Action change)
    {
        var before = Snapshot();
        change();
        if (Snapshot() == before)
            return;
        Remember(before);
        Edited();
    }

    private void Remember((string, string) before)
    {
        _undo.Add(before);
        if (_undo.Count > UndoDepth)
            _undo.RemoveAt(0);
        _redo.Clear();
    }

    /// <summary>The goals follow the settings: a score goal is the first star, a blocks goal every block layer, and
    /// collect and ingredient goals their collect lines, each with the icon the game shows.</summary>
    private bool Edited()
    {
        var goals = Draft.Goals;
        goals.Clear();
        switch (Draft.Mode)
        {
            case Target.SCORE:
                goals.Add(Goal(Target.SCORE, 0, Draft.Stars[0]));
                break;
            case Target.BLOCKS:
                goals.Add(Goal(Target.BLOCKS, 0, BlockLayers()));
                break;
            default:
                for (var line = 0; line < 2; line++)
                {
                    var kind = Draft.CollectItems[line];
                    if (kind > 0)
                        goals.Add(Draft.Mode == Target.COLLECT ? Goal(Target.COLLECT, kind - 1, Draft.CollectCount[line]) : Goal(Target.INGREDIENT, kind, Draft.CollectCount[line]));
                }
                break;
        }
        return Say(Problem is { } problem ? EditorTexts.Refused + problem : "", true);
    }

    private static TargetObject Goal(Target kind, int colourOrKind, int count) =>
        new() { type = kind, icon = LevelDraft.GoalIcon(kind, colourOrKind), color = kind == Target.COLLECT ? colourOrKind : 0, targetCount = count };

    private int BlockLayers()
    {
        var layers = 0;
        for (var row = 0; row < Draft.Rows; row++)
        {
            for (var col = 0; col < Draft.Cols; col++)
                layers += Draft.Cell(col, row).block switch { SquareTypes.BLOCK => 1, SquareTypes.DOUBLEBLOCK => 2, _ => 0 };
        }
        return layers;
    }

    private bool Step(List<(string Level, string Targets)> from, List<(string Level, string Targets)> to, string nothing)
    {
        if (from.Count == 0)
            return Say(nothing, false);
        to.Add(Snapshot());
        var (level, targets) = from[^1];
        from.RemoveAt(from.Count - 1);
        Draft = LevelDraft.Read(level, targets, out _) ?? Draft;
        return Say("", true);
    }

    private bool Say(string message, bool result)
    {
        Message = message;
        Changed?.Invoke();
        return result;
    }
}
