namespace Brightmatch.Platform;

/// <summary>One rewarded video or interstitial on the overlay: how long it runs and whom it tells.</summary>
internal sealed record AdShowing(AdShowing.Kind Type, double Length, Action Completed, Action Clicked, Action<bool> Closed)
{
    public enum Kind
    {
        Rewarded,
        Interstitial,
    }
}
