namespace Brightmatch.Board;

public sealed partial class Square
{
    /// <summary>One straight-fall step: the piece moves (in the model) to the cell below, or past holes to the next
    /// cell down, when that cell takes pieces and is empty.</summary>
    public void FallOut()
    {
        if (!item)
            return;
        var below = Level.GetSquare(col, row + 1);
        while (below is not null && below.IsNone())
            below = Level.GetSquare(col, below.row + 1);
        if (below is null || below.item || IsBlocker(below.type))
            return;
        item.CheckNeedToFall(below);
    }
}
