using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    private Item? _pressedItem;

    /// <summary>The press landed on the selected piece: its release lets the selection go instead of renewing it.</summary>
    private bool _pressClearedSelection;

    /// <summary>The piece a click picked; a click on a neighbour then swaps the two.</summary>
    public Item? SelectedItem { get; private set; }

    /// <summary>The ring over the selected piece; hidden while nothing is selected.</summary>
    public SpriteRenderer? selectionRing;

    /// <summary>The board's share of the per-frame input: the no-moves key, the drags and the clicks on pieces.</summary>
    private void BoardInput()
    {
        // the testers' forced reshuffle: for a player it would be a free new board
        if (DevKeys.Enabled && Input.GetKeyDown(KeyCode.Space))
            NoMatches();
        if (Camera.Main is { } camera)
        {
            var pointer = camera.ScreenToWorldPoint(Input.MousePosition);
            if (Session.IsBonusPhase && Input.GetMouseButtonDown(0))
                HurryBonusPhase();
            if (Session.IsPlaying && Input.GetMouseButtonDown(0))
            {
                OnStartPlay?.Invoke();
                PressPiece(pointer);
            }
            FollowDrag(pointer);
            if (Input.GetMouseButtonUp(0))
                ReleasePiece(pointer);
        }
        ShowSelection();
    }

    private void PressPiece(Vector3 pointer)
    {
        _pickedByKeys = false;
        if (EventSystem.IsPointerOverUI())
            return;
        var piece = PieceUnder(pointer);
        var selected = SelectedItem;
        _pressClearedSelection = selected == piece;
        SelectedItem = null;
        if (selected && piece && !DragBlocked && ArmedBoost is not (BoostType.Bomb or BoostType.Random_color) && Neighbours(selected, piece))
            SwapToward(selected, piece.square.col - selected.square.col, piece.square.row - selected.square.row);
        else
            PressPiece(piece, BoardPoint(pointer));
    }

    private static bool Neighbours(Item a, Item b) =>
        Math.Abs(a.square.col - b.square.col) + Math.Abs(a.square.row - b.square.row) == 1;

    /// <summary>A press on a piece, by the pointer or the keyboard: an armed boost goes off on it, or it starts a drag
    /// from <paramref name="boardPoint"/>.</summary>
    private void PressPiece(Item? piece, Vector3 boardPoint)
    {
        if (!piece || !Session.CanSwap)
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

    /// <summary>The piece swaps with the one <paramref name="cols"/> right and <paramref name="rows"/> down of it, as a
    /// drag there would; then it is let go.</summary>
    private void SwapToward(Item piece, int cols, int rows)
    {
        if (piece.square.type == SquareTypes.WIREBLOCK)
            return;
        piece.dragThis = true;
        // a drag's delta is where it was pressed less where the pointer is now
        piece.SwitchDirection(new Vector3(-cols, rows, 0f) * squareWidth);
        piece.dragThis = false;
        piece.switchDirection = Vector3.Zero;
    }

    /// <summary>The pressed piece follows the pointer until its drag picks a direction.</summary>
    private void FollowDrag(Vector3 pointer)
    {
        if (_pressedItem is not { dragThis: true } piece || !piece || !Session.IsPlaying || _pickedByKeys)
            return;
        var delta = piece.mousePos - BoardPoint(pointer);
        piece.deltaPos = delta;
        if (piece.switchDirection == Vector3.Zero)
            piece.SwitchDirection(delta);
    }

    /// <summary>The piece under the pointer stops being dragged, and so does the pressed piece: a drag released
    /// over a gap must not go on following the hovering pointer. A press let go on its piece before the drag chose a
    /// way is a click, and selects that piece.</summary>
    private void ReleasePiece(Vector3 pointer)
    {
        var under = PieceUnder(pointer);
        if (_pressedItem is { dragThis: true, switchDirection.X: 0f, switchDirection.Y: 0f } clicked && clicked
            && clicked == under && !_pressClearedSelection && !DragBlocked)
            SelectedItem = clicked;
        foreach (var piece in (ReadOnlySpan<Item?>)[under, _pressedItem])
        {
            if (!piece)
                continue;
            piece.dragThis = false;
            piece.switchDirection = Vector3.Zero;
        }
        _pressedItem = null;
    }

    /// <summary>The ring follows the selected piece; the selection ends when the piece is gone or play stops.</summary>
    private void ShowSelection()
    {
        if (SelectedItem is { } selected && (!selected || !Session.CanSwap))
            SelectedItem = null;
        if (selectionRing is null)
            return;
        selectionRing.Enabled = SelectedItem is not null;
        if (SelectedItem is { } piece)
        {
            selectionRing.Transform.Position = piece.Transform.Position with { Z = selectionRing.Transform.Position.Z };
            selectionRing.Transform.LocalScale = Vector3.One * (GameField?.LossyScale.X ?? 1f);
        }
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
