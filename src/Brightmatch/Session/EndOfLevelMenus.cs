using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>The menus a player can open while the last move of a won level still plays out (a boost's shop, the
/// boosts' page): the bonus phase and the result are not played under them, so they close as it starts.</summary>
public static class EndOfLevelMenus
{
    public static readonly string[] Names = [ObjectNames.BoostShop, ObjectNames.GemsShop, ObjectNames.LiveShop, ObjectNames.BoostInfo];

    public static void CloseOpen()
    {
        if (GameObject.Find(ObjectNames.CanvasGlobal)?.Transform is not { } global)
            return;
        foreach (var name in Names)
            if (global.Find(name) is { GameObject.ActiveSelf: true } menu && menu.GameObject.GetComponent<AnimationManager>() is { } manager)
                manager.CloseMenu();
    }
}
