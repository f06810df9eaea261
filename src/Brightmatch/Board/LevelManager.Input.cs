using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    private Item? _pressedItem;

    /// <summary>The board's share of the per-frame input: the no-moves key and the drags on pieces.</summary>
    private void BoardInput()
    {
        if (Input.GetKeyDown(KeyCode.Space))
            NoMatches();
        if (Camera.Main is not { } camera)
            return;
        var pointer = camera.ScreenToWorldPoint(Input.MousePosition);
        if (gameStatus == GameState.Playing && Input.GetMouseButtonDown(0))
        {
            OnStartPlay?.Invoke();
            PressPiece(pointer);
        }
        FollowDrag(pointer);
        if (Input.GetMouseButtonUp(0))
            ReleasePiece(pointer);
    }

    private void PressPiece(Vector3 pointer)
    {
        if (!EventSystem.IsPointerOverUI())
            PressPiece(PieceUnder(pointer), BoardPoint(pointer));
    }

    /// <summary>A press on a piece, by the pointer or the keyboard: an armed boost goes off on it, or it starts a drag
    /// from <paramref name="boardPoint"/>.</summary>
    private void PressPiece(Item? piece, Vector3 boardPoint)
    {
        if (!piece || DragBlocked || gameStatus != GameState.Playing)
            return;
        var armed = ArmedBoost;
        if ((armed == BoostType.Bomb && piece.currentType is not (ItemsTypes.BOMB or ItemsTypes.INGREDIENT))
            || (armed == BoostType.Random_color && piece.currentType != ItemsTypes.BOMB))
        {
            Boosts.ApplyArmed(piece);
            return;
        }
        if (piece.square.type == SquareTypes.WIREBLOCK)
            return;
        piece.dragThis = true;
        piece.mousePos = boardPoint;
        piece.deltaPos = Vector3.Zero;
        _pressedItem = piece;
    }

    /// <summary>The pressed piece follows the pointer until its drag picks a direction.</summary>
    private void FollowDrag(Vector3 pointer)
    {
        if (_pressedItem is not { dragThis: true } piece || !piece || gameStatus != GameState.Playing)
            return;
        var delta = piece.mousePos - BoardPoint(pointer);
        piece.deltaPos = delta;
        if (piece.switchDirection == Vector3.Zero)
            piece.SwitchDirection(delta);
    }

    /// <summary>The piece under the pointer stops being dragged, and so does the pressed piece: a drag released
    /// over a gap must not go on following the hovering pointer.</summary>
    private void ReleasePiece(Vector3 pointer)
    {
        foreach (var piece in (ReadOnlySpan<Item?>)[PieceUnder(pointer), _pressedItem])
        {
            if (!piece)
                continue;
            piece.dragThis = false;
            piece.switchDirection = Vector3.Zero;
        }
        _pressedItem = null;
    }

    private static Item? PieceUnder(Vector3 pointer) =>
        Physics2D.OverlapPoint(new Vector2(pointer.X, pointer.Y))?.GetComponent<Item>();

    /// <summary>A world point in board units (cells 1.2 apart), flat on the board.</summary>
    private Vector3 BoardPoint(Vector3 world)
    {
        var local = GameField is null ? world : GameField.InverseTransformPoint(world);
        return local with { Z = 0f };
    }
}
