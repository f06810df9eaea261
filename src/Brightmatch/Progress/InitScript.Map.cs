using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

public sealed partial class InitScript
{
    /// <summary>Menus that, while open, keep a tap on the map from opening a level.</summary>
    private static readonly string[] BlockingMenus = [ObjectNames.MenuPlay, ObjectNames.GemsShop, ObjectNames.LiveShop, ObjectNames.Settings];

    /// <summary>A level was chosen on the map: remember it, load it and open its start menu.</summary>
    public void OnLevelClicked(object? sender, LevelReachedEventArgs args)
    {
        if ((!args.ByKeys && EventSystem.IsPointerOverUI()) || BlockingMenus.Any(IsMenuOpen))
            return;
        Preferences.SetInt(PrefKeys.OpenLevel, args.Number);
        SavePolicy.Save(SaveReason.Progress);
        SessionLink.Current?.LevelChosen();
        Menu(ObjectNames.MenuPlay)?.SetActive(true);
    }

    public void ShowRate()
    {
        // a pop-up asking for a rating that can go nowhere would only annoy
        if (HasRatePage)
            Rate?.SetActive(true);
    }

    /// <summary>Whether a rating address is set up.</summary>
    public static bool HasRatePage => !string.IsNullOrWhiteSpace(Instance?.RateURL);

    private static bool IsMenuOpen(string name) => Menu(name)?.ActiveSelf == true;

    private static GameObject? Menu(string name) =>
        GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Find(name)?.GameObject;
}
