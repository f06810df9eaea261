using System.Numerics;

namespace Brightmatch.Board;

/// <summary>One way a move can make a line of three through a target cell: where the moving piece stands, where the
/// two standing pieces are (offsets from the target) and where the moving piece goes.</summary>
internal readonly record struct HintShape(Func<int, int, int, int, bool> Fits, (int Dx, int Dy) Mover, (int Dx, int Dy) Stand1,
    (int Dx, int Dy) Stand2, Vector3 Direction)
{
    /// <summary>The twelve shapes in the order they are tried; the arguments are column, row, columns, rows.</summary>
    public static readonly HintShape[] All =
    [
        new((k, l, cols, rows) => k > 1 && l < rows - 1, (0, 1), (-1, 0), (-2, 0), AI.Up),
        new((k, l, cols, rows) => k > 1 && l >= 1, (0, -1), (-1, 0), (-2, 0), AI.Down),
        new((k, l, cols, rows) => k < cols - 2 && l < rows - 1, (0, 1), (1, 0), (2, 0), AI.Up),
        new((k, l, cols, rows) => k < cols - 2 && l >= 1, (0, -1), (1, 0), (2, 0), AI.Down),
        new((k, l, cols, rows) => l > 1 && k < cols - 1, (1, 0), (0, -1), (0, -2), AI.Left),
        new((k, l, cols, rows) => k < cols - 1 && l < rows - 2, (1, 0), (0, 1), (0, 2), AI.Left),
        new((k, l, cols, rows) => k >= 1 && l > 1, (-1, 0), (0, -1), (0, -2), AI.Right),
        new((k, l, cols, rows) => k >= 1 && l < rows - 2, (-1, 0), (0, 1), (0, 2), AI.Right),
        new((k, l, cols, rows) => k >= 1 && k < cols - 2, (-1, 0), (1, 0), (2, 0), AI.Right),
        new((k, l, cols, rows) => k > 1 && k < cols - 1, (1, 0), (-1, 0), (-2, 0), AI.Left),
        new((k, l, cols, rows) => l >= 1 && l < rows - 2, (0, -1), (0, 1), (0, 2), AI.Down),
        // the mover comes up from the row below: it only needs that row to exist
        new((k, l, cols, rows) => l > 1 && l < rows - 1, (0, 1), (0, -1), (0, -2), AI.Up),
    ];
}
