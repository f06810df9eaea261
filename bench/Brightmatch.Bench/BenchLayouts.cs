namespace Brightmatch.Bench;

/// <summary>The rows of the bench boards in the tests' board notation.</summary>
internal static class BenchLayouts
{
    public static string[] Rows(int size, BenchLayout layout)
    {
        // diagonal stripes of five colours: no line anywhere, and no swap makes one
        var cells = new string[size, size];
        for (var row = 0; row < size; row++)
            for (var col = 0; col < size; col++)
                cells[col, row] = ((col + 2 * row) % 5).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (layout != BenchLayout.NoMove)
        {
            var planted = PlantMove(cells, size, layout == BenchLayout.SpecialChain);
            BreakLines(cells, size, planted);
        }
        return Enumerable.Range(0, size)
            .Select(row => string.Join(' ', Enumerable.Range(0, size).Select(col => cells[col, row])))
            .ToArray();
    }

    /// <summary>Two of a colour left of the middle cell and a third under it: swapping the middle down lines them up.</summary>
    private static List<(int, int)> PlantMove(string[,] cells, int size, bool chain)
    {
        var (x, y) = (size / 2, size / 2);
        var colour = cells[x, y + 1][0] - '0';
        var c = colour.ToString(System.Globalization.CultureInfo.InvariantCulture);
        cells[x - 2, y] = c;
        cells[x - 1, y] = chain ? c + "h" : c;
        List<(int, int)> planted = [(x - 2, y), (x - 1, y), (x, y + 1)];
        if (!chain)
            return planted;
        // the row's blast reaches a column-clearing piece, whose column holds a package
        var other = cells[x + 2, y];
        cells[x + 2, y] = other + "v";
        var below = Math.Min(size - 1, y + 3);
        cells[x + 2, below] = cells[x + 2, below] + "p";
        planted.AddRange([(x + 2, y), (x + 2, below)]);
        return planted;
    }

    /// <summary>Gives another colour to any cell but the planted ones that stands in a line of three.</summary>
    private static void BreakLines(string[,] cells, int size, List<(int, int)> planted)
    {
        for (var row = 0; row < size; row++)
        {
            for (var col = 0; col < size; col++)
            {
                if (planted.Contains((col, row)))
                    continue;
                for (var colour = 0; colour < 5 && InLine(cells, size, col, row); colour++)
                    cells[col, row] = colour + cells[col, row][1..];
            }
        }
    }

    private static bool InLine(string[,] cells, int size, int col, int row)
    {
        int Colour(int c, int r) => c < 0 || r < 0 || c >= size || r >= size ? -1 - c - r * size : cells[c, r][0] - '0';
        var own = Colour(col, row);
        for (var start = -2; start <= 0; start++)
        {
            if (Enumerable.Range(start, 3).All(d => Colour(col + d, row) == own)
                || Enumerable.Range(start, 3).All(d => Colour(col, row + d) == own))
                return true;
        }
        return false;
    }
}
