using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The "+" at the end of the map's lives and gems counters: the lives shop (unless the lives are full) and
/// the gems shop.</summary>
internal static class MapShopButtons
{
    public const float Size = 60f;

    public static void Add(Transform livesPill, Transform gemsPill)
    {
        // the lives counter ends in the time to the next life, so its "+" stands just past it; the gems counter sits
        // at the screen's edge, so its "+" caps the counter's end
        Plus("BuyLives", livesPill, new Vector2(Size * 0.55f, 0f), ObjectNames.LiveShop, static menu => menu.BuyLifeShop());
        Plus("BuyGems", gemsPill, new Vector2(-4f, 0f), ObjectNames.GemsShop, static menu => menu.BuyGems());
    }

    private static void Plus(string name, Transform pill, Vector2 offset, string shop, Action<AnimationManager> open) =>
        UiKit.IconButton(name, pill, "plus_badge", new Vector2(1f, 0.5f), Size, offset, () =>
        {
            // the shop's own menu behaviour decides what opening it means
            if (GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Find(shop)?.GameObject.GetComponent<AnimationManager>() is { } menu)
                open(menu);
        });
}
