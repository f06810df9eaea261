using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

public sealed class RefillCheckTests
{
    /// <summary>Cells as a level file writes them: two digits a cell, rows from the top.</summary>
    private static List<(int, int)> Unreachable(params string[] rows)
    {
        var grid = rows.Select(static r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        var cols = grid[0].Length;
        var cells = grid.SelectMany(static r => r).Select(static c => new SquareBlocks
        {
            block = (SquareTypes)(c[0] - '0'),
            obstacle = (SquareTypes)(c[1] - '0'),
        }).ToArray();
        return RefillCheck.Unreachable(cells, cols, grid.Length);
    }

    public static TheoryData<string[], (int, int)[]> Boards => new()
    {
        // a shelf of undestroyable blocks against the wall: the corner under it is reached by nothing
        { ["11 11 11", "16 16 11", "11 11 11"], [(0, 2)] },
        // a pocket under one undestroyable block is filled by a slide from the upper left or right
        { ["11 11 11", "11 16 11", "11 11 11"], [] },
        // pieces fall through holes, so the cell under a hole is refilled
        { ["11 11 11", "11 00 11", "11 11 11"], [] },
        // a full-width shelf cuts the bottom off
        { ["11 11 11", "16 16 16", "11 11 11"], [(0, 2), (1, 2), (2, 2)] },
        // at the right edge the lower-right cell is the one below: nothing slides down-left into the corner
        { ["11 11 11", "11 16 16", "11 11 11"], [(2, 2)] },
        // solid and thriving blocks break, so what they shelter is refilled in the end
        { ["11 11 11", "14 17 14", "11 11 11"], [] },
        // only the codes 1, 2 and 5 read an obstacle: a 6 in the second place of a 3 cell is nothing
        { ["11 11 11", "36 36 36", "11 11 11"], [] },
        // nothing falls through a hole that nothing reaches
        { ["11 11", "16 16", "00 11", "11 11"], [(1, 2), (0, 3), (1, 3)] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Finds_the_cells_no_new_piece_can_reach(string[] rows, (int, int)[] expected) =>
        Assert.Equal(expected, Unreachable(rows));
}
