namespace Brightmatch.Board;

/// <summary>A connected line of equal pieces, or two crossing lines, and the special piece it leaves.</summary>
public sealed class Combine
{
    /// <summary>The pieces in the order they were added; a merged combination holds the shared piece twice.</summary>
    public List<Item> items = [];

    public int hCount;
    public int vCount;
    public ItemsTypes nextType;

    /// <summary>The piece added last; setting it adds a piece: one to the right of the last grows the width, one
    /// below it the height, and a line is never thinner than one.</summary>
    public Item? AddingItem
    {
        get => items.Count > 0 ? items[^1] : null;
        set
        {
            if (value is null)
                return;
            var last = AddingItem;
            if (last is null || value.square.col > last.square.col)
                hCount++;
            else if (value.square.row > last.square.row)
                vCount++;
            if (hCount > 0 && vCount == 0)
                vCount = 1;
            items.Add(value);
        }
    }

    /// <summary>Long enough (three or more either way) to be destroyed.</summary>
    public bool IsLong => hCount > 2 || vCount > 2;
}
