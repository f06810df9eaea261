namespace Brightmatch.Board;

/// <summary>One cell as the level file writes it: its base content and what stands on it.</summary>
public sealed class SquareBlocks
{
    public SquareTypes block = SquareTypes.EMPTY;
    public SquareTypes obstacle = SquareTypes.NONE;

    /// <summary>The colour the level's first fill lays in the cell (a set-up the level teaches with), or −1 for a
    /// colour chosen as usual.</summary>
    public int piece = -1;

    /// <summary>The special the first fill makes of the cell's piece (a striped piece, a package or a colour bomb), or
    /// <see cref="ItemsTypes.NONE"/> for a plain piece.</summary>
    public ItemsTypes special = ItemsTypes.NONE;

    /// <summary>The level sets up the piece of this cell: its colour, its kind, or both.</summary>
    public bool IsSetUp => piece >= 0 || special != ItemsTypes.NONE;
}
