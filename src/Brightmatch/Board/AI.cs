using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Board;

/// <summary>The hint finder: while the player is idle it looks for a swap that makes a line of three and makes its
/// pieces play their hint; a board without such a swap is reshuffled.</summary>
public sealed partial class AI : Behaviour
{
    public static readonly Vector3 Up = new(0f, 1f, 0f);
    public static readonly Vector3 Down = new(0f, -1f, 0f);
    public static readonly Vector3 Left = new(-1f, 0f, 0f);
    public static readonly Vector3 Right = new(1f, 0f, 0f);

    public static AI? THIS { get; private set; }

    /// <summary>The three pieces of the last move found: the moving piece and the two it lines up with.</summary>
    public List<Item> tipItems = [];

    /// <summary>The moving piece of the last move found.</summary>
    public Item? tipItem;

    /// <summary>Where <see cref="tipItem"/> has to go: up is towards the row above.</summary>
    public Vector3 vDirection;

    public bool gotTip;
    public bool allowShowTip;
    public int corCount;
    public int tipMoveId;

    protected override void Awake() => THIS = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(THIS, this))
            THIS = null;
    }

    /// <summary>The three pieces of the last move found.</summary>
    public List<Item> GetCombine() => tipItems;

    /// <summary>The hinted move as the moving piece's cell and the cell it goes to.</summary>
    public (int Col1, int Row1, int Col2, int Row2)? HintMove()
    {
        if (tipItems.Count != 3 || !tipItem || tipItem.destroying)
            return null;
        var from = tipItem.square;
        return (from.col, from.row, from.col + (int)vDirection.X, from.row - (int)vDirection.Y);
    }

    internal static void Reset() => THIS = null;
}
