using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class Item
{
    /// <summary>A drag this short (in board units; cells are 1.2 apart) decides nothing yet.</summary>
    public const float DragThreshold = 0.1f;

    public bool dragThis;

    /// <summary>Where the pointer was pressed, in board units.</summary>
    public Vector3 mousePos;

    /// <summary>Press position minus the pointer's position now.</summary>
    public Vector3 deltaPos;

    /// <summary>The unit step the drag chose; zero while undecided.</summary>
    public Vector3 switchDirection;

    public Square? switchSquare;
    public Item? switchItem;

    /// <summary>The swap's direction, read when a run of four picks its stripes.</summary>
    public Vector2 moveDirection;

    /// <summary>Picks the neighbour a drag points at and starts the swap, or ends the drag where none can be made.</summary>
    public void SwitchDirection(Vector3 delta)
    {
        deltaPos = delta;
        if (delta.Length() <= DragThreshold)
            return;
        var ax = MathF.Abs(delta.X);
        var ay = MathF.Abs(delta.Y);
        if (ax > ay)
            switchDirection = new Vector3(MathF.Sign(delta.X), 0f, 0f);
        else if (ax < ay)
            switchDirection = new Vector3(0f, MathF.Sign(delta.Y), 0f);
        // the delta is press minus pointer: a positive x means the pointer went left, a positive y that it went down
        if (switchDirection != Vector3.Zero)
            switchSquare = square.Level.GetSquare(square.col - (int)switchDirection.X, square.row + (int)switchDirection.Y);
        if (switchSquare)
            switchItem = switchSquare.item;
        if (switchItem && switchItem.square.type != SquareTypes.WIREBLOCK)
            Switching();
        else
            ResetDrag();
    }

    public void ResetDrag()
    {
        Debug.LogVerbose("ResetDrag");
        dragThis = false;
        switchDirection = Vector3.Zero;
        switchSquare = null;
        switchItem = null;
    }

    public bool HasCashBadge => sprRendererCash is { Enabled: true };

    public bool HasGoldBadge => sprRendererGold is { Enabled: true };

    internal void ShowBadge(bool cash)
    {
        var badge = cash ? sprRendererCash : sprRendererGold;
        if (badge is not null)
            badge.Enabled = true;
    }
}
