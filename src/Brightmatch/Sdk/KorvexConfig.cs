/*
 * Holds the settings as an immutable object, so a change means building a new one.
 * ParseFileContent creates it from the file's text, RunAfterReadFile lets the registered hook keep
 * or replace it, and Korvex then publishes it as its static config. Start-up reads the switches
 * and names from it and writes its masked text to the debug log.
 */
using System.Globalization;
using System.Text;

namespace KorvexNS;

/// <summary>The SDK's settings, read once at start-up from "KorvexConfig.json" or built by the game's hook.</summary>
public sealed partial class KorvexConfig
{
    public readonly string? gameName;
    public readonly string? trackerAppkey;
    public readonly string? altTrackerKey;
    public readonly string? statKey;
    public readonly string? statChannel;
    /// <summary>
    /// The file cannot set this: the parser passes an empty text, so another value has to come from
    /// the hook.
    /// </summary>
    public readonly string? storeId;
    public readonly string? mediationAppid;
    public readonly string? mediationKey;
    public readonly string? rewardPlacementId;
    public readonly string? interstitialPlacementId;
    /// <summary>
    /// The file key shares this spelling, "androidMediationBannePlacementId"; a file that spells it
    /// otherwise leaves this null.
    /// </summary>
    public readonly string? bannePlacementId;
    /// <summary>
    /// When the file gives no size of 1 or more, the width is the screen width less 10 and the
    /// height a sixth of that, rounded down: a 1080 screen gives 1070 and 178.
    /// </summary>
    public readonly int bannerWidth;
    public readonly int bannerHeight;
    public readonly bool chn;
    public readonly string? adtag;
    public readonly bool debug;

    /// <summary>
    /// Values are stored unchecked, so a hook that builds its own configuration must supply usable
    /// sizes itself. The parser passes its arguments by position, and swapping two neighbouring
    /// texts would still compile.
    /// </summary>
    public KorvexConfig(
        string? gameName,
        string? trackerAppkey,
        string? altTrackerKey,
        string? statKey,
        string? statChannel,
        string? storeId,
        string? mediationAppid,
        string? mediationKey,
        string? rewardPlacementId,
        string? interstitialPlacementId,
        string? bannePlacementId,
        int bannerWidth,
        int bannerHeight,
        bool chn,
        string? adtag,
        bool debug)
    {
        this.gameName = gameName;
        this.trackerAppkey = trackerAppkey;
        this.altTrackerKey = altTrackerKey;
        this.statKey = statKey;
        this.statChannel = statChannel;
        this.storeId = storeId;
        this.mediationAppid = mediationAppid;
        this.mediationKey = mediationKey;
        this.rewardPlacementId = rewardPlacementId;
        this.interstitialPlacementId = interstitialPlacementId;
        this.bannePlacementId = bannePlacementId;
        this.bannerWidth = bannerWidth;
        this.bannerHeight = bannerHeight;
        this.chn = chn;
        this.adtag = adtag;
        this.debug = debug;
    }

    public int GetBannerWidth() => bannerWidth;

    public int GetBannerHeight() => bannerHeight;

    /// <summary>The configuration text of the debug start-up line; the three app keys stand masked.</summary>
    public override string ToString() => new StringBuilder()
        .Append("config[ ").Append(gameName)
        .Append(" tr:").Append(Mask(trackerAppkey))
        .Append(" alt:").Append(Mask(altTrackerKey))
        .Append(" st:").Append(Mask(statKey)).Append('-').Append(statChannel)
        .Append(" storeid:").Append(storeId)
        .Append(" mediation:[").Append(mediationAppid)
        .Append(' ').Append(rewardPlacementId)
        .Append(' ').Append(interstitialPlacementId)
        .Append(' ').Append(bannePlacementId)
        .Append("] banenr:[").Append(bannerWidth.ToString(CultureInfo.InvariantCulture))
        .Append(',').Append(bannerHeight.ToString(CultureInfo.InvariantCulture))
        .Append("] chn: ").Append(chn ? "True" : "False")
        .Append("] adtag: ").Append(adtag)
        .Append(" debug:").Append(debug ? "True" : "False")
        .Append(" ]")
        .ToString();

    // Log files get shared in bug reports; "****" still says whether a key is set at all.
    private static string? Mask(string? key) => string.IsNullOrEmpty(key) ? key : "****";
}
