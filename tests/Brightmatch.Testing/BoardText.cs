using System.Globalization;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Board;

/// <summary>
/// The one board notation of the tests, rows from the top, one token per cell. A digit is a plain piece of that
/// colour, followed by h, v or p for a row-clearing striped piece, a column-clearing one or a package (h, v or p
/// alone are of colour 0); B is a colour bomb, I an ingredient, "." no piece, "-" leaves the cell as it is, and "*"
/// a filler colour (3, 4 or 5, laid so that fillers never line up; a cell without a piece keeps none). Tokens are
/// separated by blanks; in a row without blanks every character is a token.
/// </summary>
public static class BoardText
{
    /// <summary>Paints the pieces; a cell without a piece is first given one (its colour chosen over two frames).</summary>
    public static void Paint(EngineFixture f, LevelManager level, params string[] rows)
    {
        var tokens = rows.Select(Tokens).ToArray();
        var made = false;
        for (var row = 0; row < tokens.Length; row++)
        {
            for (var col = 0; col < tokens[row].Length; col++)
            {
                var cell = level.GetSquare(col, row) ?? throw new ArgumentException($"no cell ({col}, {row})");
                if (tokens[row][col] is not ("-" or "." or "*") && !cell.item)
                    made |= cell.GenItem(false) is not null;
            }
        }
        if (made)
        {
            // the new pieces choose their colours on their first frame; paint over that
            f.Step();
            f.Step();
        }
        for (var row = 0; row < tokens.Length; row++)
        {
            for (var col = 0; col < tokens[row].Length; col++)
                PaintCell(level.SquareAt(col, row), tokens[row][col]);
        }
    }

    /// <summary>The board in the notation, "." where a cell holds no piece.</summary>
    public static string[] Read(LevelManager level) => Enumerable.Range(0, level.maxRows)
        .Select(row => string.Join(' ', Enumerable.Range(0, level.maxCols).Select(col => Token(PieceAt(level, col, row)))))
        .ToArray();

    public static Item? PieceAt(LevelManager level, int col, int row) =>
        level.GetSquare(col, row) is { } cell && cell.item ? cell.item : null;

    private static string[] Tokens(string row) => row.Contains(' ')
        ? row.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        : row.Select(static c => c.ToString()).ToArray();

    private static void PaintCell(Square cell, string token)
    {
        var piece = cell.item ? cell.item : null;
        switch (token)
        {
            case "-":
                return;
            case ".":
                if (piece is not null)
                    EngineObject.Destroy(piece.GameObject);
                cell.item = null;
                return;
        }
        if (piece is not null)
            PaintPiece(piece, token);
        else if (token != "*")
            throw new InvalidOperationException($"cell ({cell.col}, {cell.row}) has no piece to paint");
    }

    /// <summary>Makes a piece the one a token names (a token that puts a piece: not "-" or ".").</summary>
    public static void PaintPiece(Item piece, string token)
    {
        piece.NextType = ItemsTypes.NONE;
        switch (token)
        {
            case "B":
                piece.color = Item.BombColor;
                piece.SetKind(ItemsTypes.BOMB);
                return;
            case "I":
                piece.color = Item.IngredientColor;
                piece.SetKind(ItemsTypes.INGREDIENT);
                return;
            case "*":
                piece.color = 3 + (piece.square.col + 2 * piece.square.row) % 3;
                piece.SetKind(ItemsTypes.NONE);
                return;
        }
        var special = token.Length > 1 ? token[1] : char.IsDigit(token[0]) ? ' ' : token[0];
        piece.color = char.IsDigit(token[0]) ? token[0] - '0' : 0;
        piece.SetKind(special switch
        {
            ' ' => ItemsTypes.NONE,
            'h' => ItemsTypes.HORIZONTAL_STRIPPED,
            'v' => ItemsTypes.VERTICAL_STRIPPED,
            'p' => ItemsTypes.PACKAGE,
            _ => throw new ArgumentException($"unknown piece '{token}'"),
        });
    }

    private static string Token(Item? p) => p?.currentType switch
    {
        null => ".",
        ItemsTypes.BOMB => "B",
        ItemsTypes.INGREDIENT => "I",
        ItemsTypes.HORIZONTAL_STRIPPED => p.color + "h",
        ItemsTypes.VERTICAL_STRIPPED => p.color + "v",
        ItemsTypes.PACKAGE => p.color + "p",
        _ => p.color.ToString(CultureInfo.InvariantCulture),
    };
}
