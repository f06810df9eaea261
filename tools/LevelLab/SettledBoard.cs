using Brightmatch.Board;

namespace Brightmatch.LevelLab;

/// <summary>
/// The board's model as a move would leave it before new pieces come: the swap made, the cleared pieces gone and the
/// rest fallen straight down their column to the lowest free cells (caged pieces and blocks stop them, holes let
/// them through). The cells left at the top hold no piece, since what falls in is not known. Disposing puts every
/// piece back where it stood.
/// </summary>
internal sealed class SettledBoard : IDisposable
{
    private readonly List<(Square Cell, Item? Piece)> _cells = [];
    private readonly List<(Item Piece, Square Home)> _homes = [];

    public SettledBoard(BoardView board, HashSet<(int Col, int Row)> cleared)
    {
        var level = board.Level;
        var placed = new List<(Square Cell, Item? Piece)>();
        for (var col = 0; col < level.maxCols; col++)
        {
            var fallen = new Queue<Item>();
            var free = new List<Square>();
            // from the bottom up: a stopping cell closes the stretch below it
            for (var row = level.maxRows - 1; row >= -1; row--)
            {
                var cell = row >= 0 ? board.Cell((col, row)) : null;
                if (row >= 0 && (cell is null || cell.type == SquareTypes.NONE))
                    continue;
                if (cell is not null && cell.type is SquareTypes.EMPTY or SquareTypes.BLOCK)
                {
                    free.Add(cell);
                    if (!cleared.Contains((col, row)) && board.Piece((col, row)) is { } piece)
                        fallen.Enqueue(piece);
                    continue;
                }
                foreach (var target in free)
                    placed.Add((target, fallen.TryDequeue(out var piece) ? piece : null));
                fallen.Clear();
                free.Clear();
            }
        }
        foreach (var (cell, piece) in placed)
        {
            _cells.Add((cell, cell.item));
            if (cell.item is { } was)
                _homes.Add((was, was.square));
            if (piece is not null)
                _homes.Add((piece, piece.square));
        }
        foreach (var (cell, piece) in placed)
        {
            cell.item = piece;
            if (piece is not null)
                piece.square = cell;
        }
    }

    public void Dispose()
    {
        foreach (var (piece, home) in _homes)
            piece.square = home;
        foreach (var (cell, piece) in _cells)
            cell.item = piece;
    }
}
