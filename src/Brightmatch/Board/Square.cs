using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Board;

/// <summary>One cell of the board: its kind, its layers (block layers from the bottom, then at most one obstacle)
/// and the piece it holds.</summary>
public sealed partial class Square : Behaviour
{
    private LevelManager? _level;

    public Item? item;
    public int row;
    public int col;
    public SquareTypes type;
    public List<GameObject> block = [];

    /// <summary>The level controller that built this cell.</summary>
    public LevelManager Level => _level ?? LevelManager.THIS ?? throw new InvalidOperationException($"{nameof(Square)} without a level");

    internal void Place(LevelManager level, int column, int rowIndex)
    {
        _level = level;
        col = column;
        row = rowIndex;
        type = SquareTypes.EMPTY;
    }

    public Square? GetNeighborLeft(bool clamp = false) => Level.GetSquare(col - 1, row, clamp);
    public Square? GetNeighborRight(bool clamp = false) => Level.GetSquare(col + 1, row, clamp);
    public Square? GetNeighborTop(bool clamp = false) => Level.GetSquare(col, row - 1, clamp);
    public Square? GetNeighborBottom(bool clamp = false) => Level.GetSquare(col, row + 1, clamp);

    /// <summary>The side neighbours that exist, in the order bottom, top, left, right.</summary>
    public List<Square> GetAllNeghbors()
    {
        var found = new List<Square>(4);
        foreach (var n in (ReadOnlySpan<Square?>)[GetNeighborBottom(), GetNeighborTop(), GetNeighborLeft(), GetNeighborRight()])
        {
            if (n)
                found.Add(n);
        }
        return found;
    }

    public bool CanGoInto() => type is SquareTypes.EMPTY or SquareTypes.BLOCK or SquareTypes.WIREBLOCK or SquareTypes.DOUBLEBLOCK;

    public bool CanGoOut() => type != SquareTypes.WIREBLOCK;

    public bool IsNone() => type == SquareTypes.NONE;

    public bool IsHaveDestroybleObstacle() => type is SquareTypes.SOLIDBLOCK or SquareTypes.THRIVING;

    /// <summary>True when this cell or one above it in its column stops pieces from coming down.</summary>
    public bool IsHaveSolidAbove()
    {
        for (var r = row; r >= 0; r--)
        {
            if (Level.GetSquare(col, r) is { } cell && IsBlocker(cell.type))
                return true;
        }
        return false;
    }

    internal static bool IsBlocker(SquareTypes kind) =>
        kind is SquareTypes.SOLIDBLOCK or SquareTypes.UNDESTROYABLE or SquareTypes.THRIVING;

    /// <summary>Where a piece of this cell stands: the cell's place, 0.2 towards the viewer.</summary>
    public Vector3 PiecePosition => Transform.LocalPosition + new Vector3(0f, 0f, Item.Depth);

    /// <summary>Makes a new piece here (3 units higher when it is to fall in); nothing on a hole.</summary>
    public Item? GenItem(bool falling = true)
    {
        if (IsNone())
            return null;
        var pool = Level.PiecePool;
        if (pool is null)
        {
            Debug.LogError("GenItem: the level has no piece template");
            return null;
        }
        var piece = pool.Take(Level.GameField).GetComponent<Item>();
        if (piece is null)
        {
            Debug.LogError("GenItem: the piece template has no Item");
            return null;
        }
        piece.Transform.LocalScale = new Vector3(Item.Scale, Item.Scale, 1f);
        piece.Transform.LocalPosition = PiecePosition + (falling ? new Vector3(0f, Item.DropHeight, 0f) : Vector3.Zero);
        piece.justCreatedItem = falling;
        piece.square = this;
        item = piece;
        return piece;
    }

    /// <summary>Hides the cell's sprites (a hole).</summary>
    internal void Hide() => HideSprites(GameObject);

    private static void HideSprites(GameObject owner)
    {
        foreach (var r in owner.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            r.Enabled = false;
    }
}
