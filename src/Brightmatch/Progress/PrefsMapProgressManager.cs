using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>The map's progress on the preference store, under "Level.{0:000}.StarsCount"; saving is left to the store's next save.</summary>
public sealed class PrefsMapProgressManager : IMapProgressManager
{
    public int LoadLevelStarsCount(int level) => Preferences.GetInt(PrefKeys.LevelStars(level));

    public void SaveLevelStarsCount(int level, int stars) => Preferences.SetInt(PrefKeys.LevelStars(level), stars);

    public void ClearLevelProgress(int level) => Preferences.DeleteKey(PrefKeys.LevelStars(level));
}
