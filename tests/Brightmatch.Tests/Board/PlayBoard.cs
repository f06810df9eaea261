using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Tests.Board;

/// <summary>
/// A level in play on a headless engine: a board built from a level text, filled and in <see cref="GameState.Playing"/>,
/// with a camera and a sound bank, pieces painted to order and swaps made as a drag would make them.
/// </summary>
internal sealed class PlayBoard : IDisposable
{
    public BoardFixture B { get; }
    public EngineFixture F => B.F;
    public LevelManager Level => B.Level;
    public Camera Camera { get; }

    /// <param name="hints">Keep the hint finder (it reshuffles a board without moves).</param>
    public PlayBoard(int seed = 1234, bool hints = false)
    {
        B = new BoardFixture(seed, sound: true);
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        Camera = cameraObject.AddComponent<Camera>();
        Camera.OrthographicSize = 6.4f;
        if (!hints)
            EngineObject.Destroy(AI.THIS!.GameObject);
        F.Step();
    }

    /// <summary>A level of <paramref name="cols"/> × <paramref name="rows"/> ordinary cells, or of the given grid rows.</summary>
    public static string LevelText(int cols, int rows, int colours = 5, int limitType = 0, int limit = 30, string[]? grid = null) =>
        BoardFixture.LevelText(cols, rows, limitType: limitType, limit: limit, colours: colours, grid: grid);

    /// <summary>Loads the level, builds and fills its board and waits until it is played.</summary>
    public void Start(string levelText, string targets = BoardFixture.NoTargets)
    {
        B.Build(levelText, targets);
        B.Fill();
        Assert.True(F.RunUntil(() => !Level.DragBlocked && Level.gameStatus == GameState.Playing && Settled, 10f), "the board did not start");
    }

    /// <summary>
    /// Paints the pieces, rows from the top, one token per cell separated by blanks: a digit is a plain piece of
    /// that colour, followed by h, v or p for a row-clearing striped piece, a column-clearing one or a package;
    /// B is a colour bomb, I an ingredient, "." takes the piece away, "-" leaves the cell as it is.
    /// </summary>
    public void Paint(params string[] rows)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            var tokens = rows[row].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var col = 0; col < tokens.Length; col++)
                PaintCell(Level.GetSquare(col, row)!, tokens[col]);
        }
        F.Step();
    }

    /// <summary>
    /// Paints a pattern, one character per cell: "." is a filler colour (3, 4 or 5, laid so that fillers never line
    /// up), a digit a plain piece, h / v / p a striped or package piece of colour 0, B a colour bomb, I an ingredient.
    /// Cells without a piece (holes, blockers) are left alone.
    /// </summary>
    public void Pattern(params string[] rows) =>
        Paint(rows.Select((line, row) => string.Join(' ', line.Select((c, col) => c switch
        {
            _ when At(col, row) is null => "-",
            '.' => ((char)('3' + (col + 2 * row) % 3)).ToString(),
            'h' or 'v' or 'p' => "0" + c,
            _ => c.ToString(),
        }))).ToArray());

    private static void PaintCell(Square cell, string token)
    {
        var piece = cell.item;
        switch (token)
        {
            case "-":
                return;
            case ".":
                if (piece)
                    EngineObject.Destroy(piece!.GameObject);
                cell.item = null;
                return;
        }
        if (!piece)
            throw new InvalidOperationException($"cell ({cell.col}, {cell.row}) has no piece to paint");
        if (token == "B")
        {
            piece!.color = Item.BombColor;
            piece.SetKind(ItemsTypes.BOMB);
            return;
        }
        if (token == "I")
        {
            piece!.color = Item.IngredientColor;
            piece.SetKind(ItemsTypes.INGREDIENT);
            return;
        }
        piece!.color = token[0] - '0';
        piece.SetKind(token.Length < 2 ? ItemsTypes.NONE : token[1] switch
        {
            'h' => ItemsTypes.HORIZONTAL_STRIPPED,
            'v' => ItemsTypes.VERTICAL_STRIPPED,
            'p' => ItemsTypes.PACKAGE,
            _ => throw new ArgumentException($"unknown piece '{token}'"),
        });
    }

    public Item? At(int col, int row) => Level.GetSquare(col, row) is { } cell && cell.item ? cell.item : null;

    /// <summary>Drags the piece at (col, row) one cell towards (toCol, toRow), as a pointer drag decides it.</summary>
    public void Swap(int col, int row, int toCol, int toRow)
    {
        var piece = At(col, row) ?? throw new InvalidOperationException($"no piece at ({col}, {row})");
        piece.dragThis = true;
        // press minus pointer: dragging right gives a negative x, dragging down a positive y
        piece.SwitchDirection(new Vector3(col - toCol, toRow - row, 0f) * 0.6f);
    }

    /// <summary>No swap, cascade or piece is still at work.</summary>
    public bool Settled => !Level.CascadeRunning && Level.GetAllItems().TrueForAll(static p => !p.Busy);

    /// <summary>Runs until the move is over: the board unblocked and everything at rest.</summary>
    public void Settle(float maxSeconds = 30f) =>
        Assert.True(F.RunUntil(() => !Level.DragBlocked && Settled, maxSeconds), "the board did not settle: " + Unsettled());

    /// <summary>What keeps the board from being at rest.</summary>
    public string Unsettled() =>
        $"blocked {Level.DragBlocked}, cascade {Level.CascadeRunning}, state {Level.gameStatus}; " + string.Join("; ",
            Level.GetAllItems().Where(static p => p.Busy).Select(static p =>
                $"{p.Name} ({p.square.col}, {p.square.row}) {p.currentType} next {p.NextType} destroying {p.destroying} falling {p.falling} " +
                $"appeared {p.appeared} finished {p.animationFinished} clip {p.Animator?.CurrentClip}"));

    /// <summary>The colours of the board, rows from the top, "." where a cell holds no piece.</summary>
    public string[] Colours() => Enumerable.Range(0, Level.maxRows)
        .Select(row => string.Join(' ', Enumerable.Range(0, Level.maxCols).Select(col => At(col, row) is { } p ? Token(p) : ".")))
        .ToArray();

    private static string Token(Item p) => p.currentType switch
    {
        ItemsTypes.BOMB => "B",
        ItemsTypes.INGREDIENT => "I",
        ItemsTypes.HORIZONTAL_STRIPPED => p.color + "h",
        ItemsTypes.VERTICAL_STRIPPED => p.color + "v",
        ItemsTypes.PACKAGE => p.color + "p",
        _ => p.color.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public IEnumerable<string> Sounds => F.Audio.OneShots.Select(static s => s.Clip);

    public void Dispose() => B.Dispose();
}
