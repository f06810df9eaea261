namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>At the end of a cascade: unless a thriving block was broken meanwhile, one grows over a plain piece
    /// next to it (the first found, columns from the left, rows from the bottom).</summary>
    public void SpreadThriving()
    {
        if (!thrivingBlockDestroyed)
            GrowThriving();
        thrivingBlockDestroyed = false;
    }

    private void GrowThriving()
    {
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = maxRows - 1; row >= 0; row--)
            {
                if (GetSquare(col, row) is not { type: SquareTypes.THRIVING } cell)
                    continue;
                foreach (var n in cell.GetAllNeghbors())
                {
                    if (n.CanGoInto() && n.type == SquareTypes.EMPTY && n.item && n.item.currentType == ItemsTypes.NONE)
                    {
                        n.CreateObstacle(SquareTypes.THRIVING);
                        return;
                    }
                }
            }
        }
    }
}
