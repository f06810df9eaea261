namespace Brightmatch.Progress;

/// <summary>The player record's resources; the value names are the keys of its resource dictionary.</summary>
public enum ResourceType
{
    /// <summary>Coins.</summary>
    GOLD = 0,

    /// <summary>Lives as a resource (the lives the game spends are the preference holder's).</summary>
    TILI = 1,

    /// <summary>Cash, in thousandths of a dollar.</summary>
    MONEY = 2,

    /// <summary>Gems.</summary>
    diamond = 3,

    item1 = 101,
    item2 = 102,
    item3 = 103,
    item4 = 104,
    item5 = 105,
    item6 = 106,
    item7 = 107,
    item8 = 108,
}
