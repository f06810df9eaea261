using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Cycles with combinations that earn a praise word.</summary>
    public const int PraiseCycles = 3;

    /// <summary>The end of a move: the board is stable.</summary>
    private void BoardStable()
    {
        RemoveOrphans();
        SpreadThriving();
        if (Session.IsPlaying && !collectFlightActive)
            CheckWinLose();
        if (_comboCycles >= PraiseCycles && Session.IsPlaying)
        {
            ShowPraise();
            _comboCycles = 0;
        }
        SnapPieces();
        DragBlocked = false;
        if (Session.IsPlaying)
            AI.THIS?.CheckPossibleCombines();
    }

    /// <summary>Cell and piece must point at each other: a piece whose own cell does not hold it is removed, and a
    /// cell still holding a piece that lives elsewhere lets go of it.</summary>
    private void RemoveOrphans()
    {
        foreach (var cell in squaresArray)
        {
            if (!cell || cell.item is not { } piece)
                continue;
            if (piece && piece.square == cell)
                continue;
            if (piece && (!piece.square || piece.square.item != piece))
                PrefabPool.Release(piece.GameObject);
            cell.item = null;
        }
    }

    private void SnapPieces()
    {
        foreach (var cell in squaresArray)
        {
            if (cell && cell.item is { } piece && piece)
                piece.Transform.LocalPosition = cell.PiecePosition;
        }
    }
}
