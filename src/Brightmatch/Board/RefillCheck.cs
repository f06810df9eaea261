namespace Brightmatch.Board;

/// <summary>
/// Finds the cells of a level file that no new piece can ever reach (the level lab and the level editor both ask).
/// New pieces are made in every cell with nothing standing above it in its column that stops them; from a cell with a piece, pieces fall straight down (through
/// holes) and slide diagonally down, right before left (at the right edge the lower-right cell is the one below).
/// Solid and spreading blocks break and count as ordinary cells here: only the undestroyable block stops pieces for ever.
/// </summary>
public static class RefillCheck
{
    /// <summary>The cells that take pieces but can never be refilled, as (col, row).</summary>
    public static List<(int Col, int Row)> Unreachable(SquareBlocks[] cells, int cols, int rows)
    {
        var kinds = Enumerable.Range(0, cols * rows).Select(i => Settled(cells[i])).ToArray();
        SquareTypes At(int col, int row) => kinds[col + row * cols];
        bool TakesPieces(int col, int row) => At(col, row) is not (SquareTypes.NONE or SquareTypes.UNDESTROYABLE);

        var reached = new bool[cols * rows];
        var queue = new Queue<(int Col, int Row)>();
        void Reach(int col, int row)
        {
            if (TakesPieces(col, row) && !reached[col + row * cols])
            {
                reached[col + row * cols] = true;
                queue.Enqueue((col, row));
            }
        }

        for (var col = 0; col < cols; col++)
        {
            for (var row = 0; row < rows && At(col, row) != SquareTypes.UNDESTROYABLE; row++)
                Reach(col, row);
        }
        while (queue.TryDequeue(out var cell))
        {
            var below = cell.Row + 1;
            while (below < rows && At(cell.Col, below) == SquareTypes.NONE)
                below++;
            if (below < rows)
                Reach(cell.Col, below);
            if (cell.Row + 1 >= rows)
                continue;
            Reach(Math.Min(cell.Col + 1, cols - 1), cell.Row + 1);
            if (cell.Col > 0)
                Reach(cell.Col - 1, cell.Row + 1);
        }
        var unreachable = new List<(int, int)>();
        for (var row = 0; row < rows; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                if (TakesPieces(col, row) && !reached[col + row * cols])
                    unreachable.Add((col, row));
            }
        }
        return unreachable;
    }

    /// <summary>The columns new pieces (and ingredients with them) drop into from the top: those with a cell that takes
    /// pieces above their first undestroyable block.</summary>
    public static List<int> Entries(SquareBlocks[] cells, int cols, int rows)
    {
        var entries = new List<int>();
        for (var col = 0; col < cols; col++)
        {
            for (var row = 0; row < rows; row++)
            {
                var kind = Settled(cells[col + row * cols]);
                if (kind == SquareTypes.UNDESTROYABLE)
                    break;
                if (kind != SquareTypes.NONE)
                {
                    entries.Add(col);
                    break;
                }
            }
        }
        return entries;
    }

    /// <summary>What a cell is once every breakable block on the board is broken: a hole, an undestroyable block, or a
    /// cell that takes pieces. Only the block codes 1, 2 and 5 read an obstacle, as the board builds them.</summary>
    private static SquareTypes Settled(SquareBlocks cell) => cell.block switch
    {
        SquareTypes.NONE => SquareTypes.NONE,
        SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.DOUBLEBLOCK when cell.obstacle == SquareTypes.UNDESTROYABLE => SquareTypes.UNDESTROYABLE,
        _ => SquareTypes.EMPTY,
    };
}
