namespace Brightmatch.Progress.Shops;

/// <summary>What the boost shop shows for one boost: its picture, a word on what it does, and its packs (count, gem price).</summary>
public sealed record BoostProduct(string icon, string description, int[] count, int[] GemPrices);
