using System.Numerics;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>The pressed piece was picked by the keyboard: it waits for an arrow and does not follow the pointer.</summary>
    private bool _pickedByKeys;

    /// <summary>The keyboard picks the piece of a cell, as a press of the pointer on it would.</summary>
    internal bool PickPiece(Square cell)
    {
        if (!Session.IsPlaying)
            return false;
        OnStartPlay?.Invoke();
        PressPiece(cell.item, cell.item ? cell.item!.Transform.LocalPosition with { Z = 0f } : Vector3.Zero);
        _pickedByKeys = _pressedItem is { dragThis: true } picked && picked == cell.item;
        return _pickedByKeys;
    }

    /// <summary>The picked piece swaps one cell that way (x right, y up), as a drag there would; then it is let go.</summary>
    internal void SwapPicked(Vector2 direction)
    {
        if (_pressedItem is not { dragThis: true } piece || !piece || !Session.IsPlaying)
            return;
        OnStartPlay?.Invoke();
        SwapToward(piece, (int)direction.X, -(int)direction.Y);
        DropPicked();
    }

    internal void DropPicked()
    {
        if (_pressedItem is { } piece && piece)
        {
            piece.dragThis = false;
            piece.switchDirection = Vector3.Zero;
        }
        _pressedItem = null;
        _pickedByKeys = false;
    }
}
