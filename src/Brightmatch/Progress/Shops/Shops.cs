using Brightmatch.Platform;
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
}
