using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

public sealed partial class InitScript
{
    /// <summary>Keeps a level's best stars and best score, written at once: a result must survive the game being
    /// closed on the result panel. A poorer replay changes nothing.</summary>
    public static void StoreLevelResult(int level, int stars, int score) => SavePolicy.Change(SaveReason.LevelEnd, () =>
    {
        if (Preferences.GetInt(PrefKeys.LevelStars(level)) < stars)
            Instance?.SaveLevelStarsCount(level, stars);
        var scoreKey = PrefKeys.Score(level);
        if (Preferences.GetInt(scoreKey) < score)
            Preferences.SetInt(scoreKey, score);
    });

    /// <summary>Stores a level's stars unconditionally; the save is left to the next write.</summary>
    public void SaveLevelStarsCount(int level, int stars)
    {
        Debug.Log($"Stars count {stars} of level {level} saved.");
        Preferences.SetInt(PrefKeys.LevelStars(level), stars);
    }
}
