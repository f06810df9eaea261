namespace Brightmatch.Platform;

/// <summary>The figures the ad network passes with a show or click report: which network and ad source filled the
/// placement, and what the showing earned.</summary>
public sealed record AdCallbackInfo(
    int NetworkFirmId,
    string AdSourceId,
    int AdSourceIndex,
    double AdSourcePrice,
    int IsHeaderBidding,
    double PublisherRevenue,
    string NetworkType,
    string NetworkPlacementId);
