namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>The piece moved in the last valid swap (or its partner when the partner made the bigger run).</summary>
    public Item? lastDraggedItem;

    /// <summary>The other piece of that swap.</summary>
    public Item? lastSwitchedItem;

    /// <summary>Valid swaps made in this level.</summary>
    public int moveID;
}
