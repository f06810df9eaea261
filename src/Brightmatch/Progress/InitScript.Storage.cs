/*
 * Writes lives, the life timer and the exit time to the store when this component is disabled or
 * the application pauses or quits, so that the next Awake can reload them and LIFESAddCounter can
 * credit the time away.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

public sealed partial class InitScript
{
    // While enabled it turns a tap on a map level into the level's start menu.
    protected override void OnEnable() => LevelsMap.LevelSelected += OnLevelClicked;

    protected override void OnDisable()
    {
        // The event is static: a handler left attached would be called twice per tap after the
        // next enable.
        LevelsMap.LevelSelected -= OnLevelClicked;
        Preferences.SetFloat(PrefKeys.RestLifeTimer, RestLifeTimer);
        Preferences.SetInt(PrefKeys.Lifes, lifes);
        Preferences.SetString(PrefKeys.DateOfExit, DateTimeText.Now());
        SavePolicy.Save(SaveReason.Quit);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            StoreOnExit();
    }

    protected override void OnApplicationQuit() => StoreOnExit();

    private static void StoreOnExit()
    {
        // A timer at 0 or below leaves the stored value untouched here, whereas OnDisable
        // overwrites it regardless.
        if (RestLifeTimer > 0)
            Preferences.SetFloat(PrefKeys.RestLifeTimer, RestLifeTimer);
        Preferences.SetInt(PrefKeys.Lifes, lifes);
        Preferences.SetString(PrefKeys.DateOfExit, DateTimeText.Now());
        SavePolicy.Save(SaveReason.Quit);
    }
}
