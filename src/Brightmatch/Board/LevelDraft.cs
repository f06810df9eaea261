using System.Globalization;
using System.Text;

namespace Brightmatch.Board;

/// <summary>
/// A level as the level editor holds it: what a level text and its targets asset say, read by the game's own loader
/// and written back in the packaged files' layout, so that a file opened and saved unchanged keeps its bytes.
/// </summary>
public sealed class LevelDraft
{
    /// <summary>A cell's piece left to chance (a "." of a PIECES line).</summary>
    public const int Chance = -1;

    public const int MaxColours = 6;

    public Target Mode { get; set; }
    public int Cols { get; private set; }
    public int Rows { get; private set; }
    public LIMIT LimitKind { get; set; }
    public int Limit { get; set; }
    public int ColourLimit { get; set; }

    /// <summary>The three star scores, lowest first.</summary>
    public int[] Stars { get; } = new int[3];

    /// <summary>The COLLECT COUNT line: how many of each collect line's kind.</summary>
    public int[] CollectCount { get; } = new int[2];

    /// <summary>The COLLECT ITEMS line as written: collect colours (1 is colour 0) or ingredient kinds, 0 for none.</summary>
    public int[] CollectItems { get; } = new int[2];

    /// <summary>The COLLECT ITEMS line of a level that does not read it (score and blocks levels), kept as written.</summary>
    public string UnreadCollectItems { get; set; } = "0/0";

    /// <summary>The goals of the targets asset, in order.</summary>
    public List<TargetObject> Goals { get; } = [];

    private SquareBlocks[] _cells = [];

    public LevelDraft(int cols, int rows)
    {
        Resize(cols, rows);
        (LimitKind, Limit, ColourLimit) = (LIMIT.MOVES, 20, 5);
        (Stars[0], Stars[1], Stars[2]) = (500, 1000, 1500);
        Goals.Add(new TargetObject { type = Target.SCORE, icon = GoalIcon(Target.SCORE, 0), targetCount = 500 });
    }

    /// <summary>An ordinary cell as the packaged levels write it ("11").</summary>
    public static SquareBlocks Ordinary() => new() { block = SquareTypes.EMPTY, obstacle = SquareTypes.EMPTY };

    public SquareBlocks Cell(int col, int row) => _cells[col + row * Cols];

    /// <summary>Every cell, index col + row × <see cref="Cols"/>.</summary>
    public SquareBlocks[] Cells => _cells;

    public bool Inside(int col, int row) => col >= 0 && row >= 0 && col < Cols && row < Rows;

    /// <summary>A new size keeps the cells that still fit where they were; new cells are ordinary ones.</summary>
    public void Resize(int cols, int rows)
    {
        var cells = new SquareBlocks[cols * rows];
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < cols; col++)
                cells[col + row * cols] = Inside(col, row) ? Copy(Cell(col, row)) : Ordinary();
        }
        (_cells, Cols, Rows) = (cells, cols, rows);
    }

    /// <summary>The sprite name a goal of this kind shows on the HUD, as the packaged levels name them.</summary>
    public static string GoalIcon(Target kind, int colourOrKind) => kind switch
    {
        Target.COLLECT => $"item_{colourOrKind}",
        Target.INGREDIENT => $"ingredient_{Math.Max(1, colourOrKind)}",
        Target.BLOCKS => "block",
        _ => "icon_score",
    };

    /// <summary>Reads a level text and its targets asset with the game's loader; null with the loader's reason when
    /// the game would not read them.</summary>
    public static LevelDraft? Read(string levelText, string targetsText, out string? problem)
    {
        var reader = new LevelManager();
        problem = reader.ReadLevelText(levelText);
        if (problem is null && reader.ReadTargets(targetsText) is { } targets)
            problem = "targets: " + targets;
        if (problem is not null)
            return null;
        var draft = new LevelDraft(reader.maxCols, reader.maxRows) { Mode = reader.target, LimitKind = reader.limitType, Limit = reader.Limit, ColourLimit = reader.colorLimit };
        for (var i = 0; i < draft._cells.Length; i++)
            draft._cells[i] = Copy(reader.levelCells[i]);
        (draft.Stars[0], draft.Stars[1], draft.Stars[2]) = (reader.star1, reader.star2, reader.star3);
        reader.ingrCountTarget.CopyTo(draft.CollectCount, 0);
        for (var i = 0; i < 2; i++)
        {
            draft.CollectItems[i] = reader.target switch
            {
                Target.COLLECT => (int)reader.collectItems[i],
                Target.INGREDIENT => (int)reader.ingrTarget[i],
                _ => 0,
            };
        }
        if (reader.target is not (Target.COLLECT or Target.INGREDIENT))
            draft.UnreadCollectItems = reader.collectItemsLine;
        draft.Goals.Clear();
        draft.Goals.AddRange(reader.targetObject);
        return draft;
    }

    /// <summary>The level text in the packaged files' layout: the keyword lines, one grid line a row, then the PIECES
    /// lines down to the last row with a pre-placed colour or special.</summary>
    public string WriteLevel()
    {
        var text = new StringBuilder();
        Line(text, $"MODE {(int)Mode}");
        Line(text, $"SIZE {Cols}/{Rows}");
        Line(text, $"LIMIT {(int)LimitKind}/{Limit}");
        Line(text, $"COLOR LIMIT {ColourLimit}");
        Line(text, $"STARS {Stars[0]}/{Stars[1]}/{Stars[2]}");
        Line(text, $"COLLECT COUNT {CollectCount[0]}/{CollectCount[1]}");
        Line(text, "COLLECT ITEMS " + (Mode is Target.COLLECT or Target.INGREDIENT ? $"{CollectItems[0]}/{CollectItems[1]}" : UnreadCollectItems));
        for (var row = 0; row < Rows; row++)
            Line(text, string.Join(' ', Enumerable.Range(0, Cols).Select(col => $"{(int)Cell(col, row).block}{(int)Cell(col, row).obstacle}")));
        var lastSetUp = Enumerable.Range(0, Rows).LastOrDefault(row => Enumerable.Range(0, Cols).Any(col => Cell(col, row).IsSetUp), -1);
        for (var row = 0; row <= lastSetUp; row++)
            Line(text, "PIECES " + string.Join(' ', Enumerable.Range(0, Cols).Select(col => LevelText.PieceCode(Cell(col, row).piece, Cell(col, row).special))));
        return text.ToString();
    }

    /// <summary>The targets asset in the packaged files' layout: one goal record a line.</summary>
    public string WriteTargets()
    {
        var records = Goals.Select(static g =>
            $"    {{\"type\": \"{g.type}\", \"icon\": \"{g.icon}\", \"color\": {Digit(g.color)}, \"targetCount\": {Digit(g.targetCount)}}}");
        var list = Goals.Count == 0 ? "" : string.Join(",\n", records) + "\n";
        return "{\n  \"targets\": [\n" + list + "  ]\n}\n";
    }

    /// <summary>Why the game would refuse to play this level (its own check before play, then cells that can never be
    /// refilled), or null. The level is read back from its written text, as the game would read it.</summary>
    public string? PlayProblem()
    {
        var reader = new LevelManager();
        if ((reader.ReadLevelText(WriteLevel()) ?? reader.ReadTargets(WriteTargets())) is { } unread)
            return unread;
        if (LevelCheck.PlayProblem(reader) is { } problem)
            return problem;
        var never = RefillCheck.Unreachable(reader.levelCells, Cols, Rows);
        return never.Count == 0 ? null
            : $"no new piece can ever reach {(never.Count == 1 ? "cell" : "cells")} {string.Join(' ', never.Select(static c => $"({c.Col},{c.Row})"))}";
    }

    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');

    private static string Digit(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static SquareBlocks Copy(SquareBlocks cell) => new() { block = cell.block, obstacle = cell.obstacle, piece = cell.piece, special = cell.special };
}
