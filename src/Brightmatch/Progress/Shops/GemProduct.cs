namespace Brightmatch.Progress.Shops;

/// <summary>A pack of the gems shop: its gems and its store price in dollars.</summary>
public sealed record GemProduct(int count, float price);
