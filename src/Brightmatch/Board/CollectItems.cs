namespace Brightmatch.Board;

/// <summary>Colours of the level file's collect line: Item1 is colour 0, Item6 colour 5.</summary>
public enum CollectItems
{
    None = 0,
    Item1 = 1,
    Item2 = 2,
    Item3 = 3,
    Item4 = 4,
    Item5 = 5,
    Item6 = 6,
}
