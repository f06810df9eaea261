using System.Globalization;

namespace Brightmatch.Board;

/// <summary>Reads one line of a level text into the level controller; each reader returns why a line is bad, or null.</summary>
internal static class LevelText
{
    /// <summary>Largest board side a level may ask for: a bigger board fits no screen, and a huge one no memory.</summary>
    public const int MaxSide = 20;

    // tested in this order; the first prefix that matches decides what the line is
    private static readonly (string Prefix, string Keyword)[] Keywords =
    [
        ("MODE", "MODE"),
        ("SIZE ", "SIZE"),
        ("LIMIT", "LIMIT"),
        ("COLOR LIMIT ", "COLOR LIMIT"),
        ("STARS", "STARS"),
        ("COLLECT COUNT ", "COLLECT COUNT"),
        ("COLLECT ITEMS ", "COLLECT ITEMS"),
        ("PIECES ", "PIECES"),
    ];

    public static string? ReadLine(LevelManager level, string line, ref int counter)
    {
        foreach (var (prefix, keyword) in Keywords)
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal))
                return ReadKeyword(level, keyword, line.Replace(keyword, "", StringComparison.Ordinal).Trim());
        }
        var problem = ReadGridRow(level, line, counter);
        if (problem is null)
            counter++;
        return problem;
    }

    private static string? ReadKeyword(LevelManager level, string keyword, string rest)
    {
        int[] f;
        switch (keyword)
        {
            case "MODE":
                return Fields(rest, 1, 1, out f, single: true) ?? Defined<Target>(f[0], "goal kind") ?? Apply(() => level.target = (Target)f[0]);
            case "SIZE":
                return Fields(rest, 2, 2, out f) ?? SizeProblem(f) ?? Apply(() => level.Resize(f[0], f[1]));
            case "LIMIT":
                return Fields(rest, 2, 2, out f) ?? Defined<LIMIT>(f[0], "limit kind") ?? NotNegative(f)
                    ?? Apply(() => (level.limitType, level.Limit) = ((LIMIT)f[0], f[1]));
            case "COLOR LIMIT":
                return Fields(rest, 1, 1, out f, single: true) ?? Apply(() => level.colorLimit = f[0]);
            case "STARS":
                return Fields(rest, 3, 3, out f) ?? Apply(() => level.ReadStars(f[0], f[1], f[2]));
            case "COLLECT COUNT":
                return Pair(rest, out f) ?? Apply(() => f.CopyTo(level.ingrCountTarget, 0));
            case "PIECES":
                return ReadPiecesRow(level, rest);
            default:
                // kept as written: only collect and ingredient levels read it, but the level editor writes it back
                level.collectItemsLine = rest;
                return level.target switch
                {
                    Target.COLLECT => Pair(rest, out f) ?? AllDefined<CollectItems>(f) ?? Apply(() => Copy(f, level.collectItems, static v => (CollectItems)v)),
                    Target.INGREDIENT => Pair(rest, out f) ?? AllDefined<Ingredients>(f) ?? Apply(() => Copy(f, level.ingrTarget, static v => (Ingredients)v)),
                    _ => null,
                };
        }
    }

    /// <summary>Cells "BO" (block digit, obstacle digit) separated by blanks, written from row <paramref name="counter"/> on.</summary>
    private static string? ReadGridRow(LevelManager level, string line, int counter)
    {
        var cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var k = 0; k < cells.Length; k++)
        {
            var cell = cells[k];
            if (cell.Length < 2)
                return $"cell {k + 1} \"{cell}\" needs two digits";
            var position = k + (long)level.maxCols * counter;
            if (position < 0 || position >= level.levelCells.Length)
                return $"cell {k + 1} lies beyond the {level.maxCols} x {level.maxRows} board";
            if (!IsDigit(cell[0]) || !IsDigit(cell[1]))
                return $"cell {k + 1} \"{cell}\" is not two digits";
            var record = level.levelCells[position];
            record.block = (SquareTypes)(cell[0] - '0');
            record.obstacle = (SquareTypes)(cell[1] - '0');
        }
        return null;
    }

    /// <summary>One row of the first fill's set-up, the rows from the top in the order of their lines: each cell's
    /// piece is a colour digit or "." (a colour left to chance), either followed by the letter of a special
    /// (<see cref="SpecialCodes"/>), or "B" alone for a colour bomb, which has no colour.</summary>
    private static string? ReadPiecesRow(LevelManager level, string rest)
    {
        var cells = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var row = level.pieceRows;
        if (row >= level.maxRows)
            return $"more PIECES lines than the board's {level.maxRows} rows";
        if (cells.Length > level.maxCols)
            return $"{cells.Length} pieces for a row of {level.maxCols} cells";
        var read = new (int Colour, ItemsTypes Special)[cells.Length];
        for (var k = 0; k < cells.Length; k++)
        {
            if (ReadPiece(cells[k]) is not { } piece)
                return $"piece {k + 1} \"{cells[k]}\" is neither a colour digit nor \".\" (either may be followed by V, H or P for a striped piece or a package; B alone is a colour bomb)";
            read[k] = piece;
        }
        for (var k = 0; k < cells.Length; k++)
        {
            var cell = level.levelCells[k + row * level.maxCols];
            (cell.piece, cell.special) = read[k];
        }
        level.pieceRows++;
        return null;
    }

    /// <summary>The letters of the special pieces a PIECES line can set up.</summary>
    public static readonly (ItemsTypes Special, char Code)[] SpecialCodes =
    [
        (ItemsTypes.VERTICAL_STRIPPED, 'V'),
        (ItemsTypes.HORIZONTAL_STRIPPED, 'H'),
        (ItemsTypes.PACKAGE, 'P'),
        (ItemsTypes.BOMB, 'B'),
    ];

    /// <summary>A set-up cell as a PIECES line writes it: "." or the colour digit, then the special's letter; a colour
    /// bomb is its letter alone.</summary>
    public static string PieceCode(int colour, ItemsTypes special)
    {
        if (special == ItemsTypes.BOMB)
            return "B";
        var code = colour < 0 ? "." : ((char)('0' + colour)).ToString();
        return special == ItemsTypes.NONE ? code : code + SpecialCodes.First(c => c.Special == special).Code;
    }

    private static (int Colour, ItemsTypes Special)? ReadPiece(string code)
    {
        if (code == "B")
            return (-1, ItemsTypes.BOMB);
        if (code.Length is < 1 or > 2 || (code[0] != '.' && !IsDigit(code[0])))
            return null;
        var colour = code[0] == '.' ? -1 : code[0] - '0';
        if (code.Length == 1)
            return (colour, ItemsTypes.NONE);
        var special = SpecialCodes.FirstOrDefault(c => c.Code == code[1] && c.Special != ItemsTypes.BOMB).Special;
        return special == ItemsTypes.NONE ? null : (colour, special);
    }

    private static bool IsDigit(char c) => c is >= '0' and <= '9';

    private static string? Pair(string rest, out int[] values) => Fields(rest, 0, 2, out values);

    /// <summary>Splits at "/" and reads the first <paramref name="need"/> fields (all of them, up to <paramref name="most"/>,
    /// for the collect lines).</summary>
    private static string? Fields(string rest, int need, int most, out int[] values, bool single = false)
    {
        values = [];
        var parts = single ? [rest] : rest.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < need)
            return $"needs {need} values";
        if (need < most && parts.Length > most)
            return $"has more than {most} values";
        var count = need == most ? need : parts.Length;
        var read = new int[count];
        for (var i = 0; i < count; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out read[i]))
                return $"\"{parts[i].Trim()}\" is not a whole number";
        }
        values = read;
        return null;
    }

    private static string? SizeProblem(int[] size) =>
        size[0] is >= 1 and <= MaxSide && size[1] is >= 1 and <= MaxSide
            ? null
            : $"a board of {size[0]} x {size[1]} is outside 1..{MaxSide} cells a side";

    private static string? Defined<T>(int value, string what) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), value) ? null : $"{value} is no {what} ({string.Join(", ", Enum.GetValues<T>().Select(static v => Convert.ToInt32(v, CultureInfo.InvariantCulture)))})";

    private static string? AllDefined<T>(int[] values) where T : struct, Enum =>
        values.Select(static v => Defined<T>(v, typeof(T).Name + " value")).FirstOrDefault(static p => p is not null);

    private static string? NotNegative(int[] values) =>
        values.FirstOrDefault(static v => v < 0) is var bad && bad < 0 ? $"{bad} is below 0" : null;

    private static string? Apply(Action apply)
    {
        apply();
        return null;
    }

    private static void Copy<T>(int[] from, T[] into, Func<int, T> convert)
    {
        for (var i = 0; i < from.Length; i++)
            into[i] = convert(from[i]);
    }
}
