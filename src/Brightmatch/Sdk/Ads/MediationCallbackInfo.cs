using Brightmatch.Platform;

namespace KorvexNS;

/// <summary>The figures the mediation network passes with a show or click report. The SDK reads them for its
/// analytics records and hands the record on to the game's listeners untouched.</summary>
public sealed class MediationCallbackInfo
{
    public MediationCallbackInfo(AdCallbackInfo figures) => Figures = figures;

    /// <summary>The network's own record.</summary>
    public AdCallbackInfo Figures { get; }

    public int network_firm_id => Figures.NetworkFirmId;
    public string adsource_id => Figures.AdSourceId;
    public int adsource_index => Figures.AdSourceIndex;
    public double adsource_price => Figures.AdSourcePrice;
    public int adsource_isheaderbidding => Figures.IsHeaderBidding;
    public double publisher_revenue => Figures.PublisherRevenue;
    public string network_type => Figures.NetworkType;
    public string network_placement_id => Figures.NetworkPlacementId;

    /// <summary>Wraps the network's record; null stays null.</summary>
    internal static MediationCallbackInfo? From(AdCallbackInfo? figures) => figures is null ? null : new(figures);
}
