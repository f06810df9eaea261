namespace DevServer;

/// <summary>One placement's advert records: loads filled and not, showings and failed showings, clicks.</summary>
internal sealed record AdvertCounts(string Placement, long Filled, long NotFilled, long Shown, long ShowFailed, long Clicked)
{
    public double? FillRate => Filled + NotFilled == 0 ? null : (double)Filled / (Filled + NotFilled);
}
