namespace KorvexNS;

/// <summary>Builds the status summary map both adapters answer with.</summary>
internal static class LoadingStatusSummary
{
    public static Dictionary<string, string> Of(LoadingStatus reward, LoadingStatus inter, LoadingStatus banner) => new()
    {
        ["reward"] = reward.ToString(),
        ["inter"] = inter.ToString(),
        ["banner"] = banner.ToString(),
    };
}
