using System.Globalization;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Progress.Shops;

/// <summary>The gems shop "GemsShop": four packs for real money (not enabled in this build: a pack is only noted) and
/// ten gems for a video, claimed on the reward panel.</summary>
public sealed class GemsShop : Behaviour
{
    public const string VideoEntry = "buyDiamond";
    public const int VideoGems = 10;
    public const int Packs = 4;

    /// <summary>What a pack's button says, since the store behind it is not there.</summary>
    public const string PacksClosed = "tip_packs_closed";

    /// <summary>Pack j shows entry j − 1 of the level controller's gem packs.</summary>
    protected override void OnEnable()
    {
        if (SessionLink.Current is not { } session)
            return;
        for (var j = 1; j <= Packs && j <= session.GemProducts.Count; j++)
        {
            var product = session.GemProducts[j - 1];
            ShopTexts.Write(Transform, $"Image/Pack{j}/Count", product.count.ToString(CultureInfo.InvariantCulture));
            ShopTexts.Write(Transform, $"Image/Pack{j}/Buy/Price", "$" + product.price.ToString(CultureInfo.InvariantCulture));
        }
    }

    public void VideoButtonBuyGem() => Shops.Video(VideoEntry, () =>
    {
        RewardPanel.Instance?.ButtonOpen([ResourceType.diamond, VideoGems]);
        GameObject.SetActive(false);
    });
}
