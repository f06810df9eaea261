using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Progress.Shops;

/// <summary>Opens the shop menus of the global canvas.</summary>
public static class Shops
{
    /// <summary>Shows the shop on top of the menu that asked for it.</summary>
    public static void Show(string name)
    {
        var shop = GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Find(name);
        if (shop is null)
        {
            Debug.LogWarning($"no {ObjectNames.CanvasGlobal}/{name} to show");
            return;
        }
        shop.SetAsLastSibling();
        shop.GameObject.SetActive(true);
    }

    /// <summary>Asks for a rewarded video; a watched one gives the goods, any other answer shows its failure tip.</summary>
    public static void Video(string entry, Action watched) => RewardVideo.Play(entry, result =>
    {
        if (result == RewardVideo.Watched)
            SavePolicy.Change(SaveReason.Reward, watched);
        else
            RewardVideo.FailureTip(result);
    });
}
