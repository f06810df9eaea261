using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>Reads the targets asset of a level for the HUD and the map (the level loader reads its own copy).</summary>
public static class TargetAssets
{
    /// <summary>The level's goal records; null when it has no asset, or (with a warning) an unreadable one.</summary>
    public static TargetLevel? Load(int level)
    {
        var path = LevelManager.TargetsPath + level;
        if (Resources.Load(path) is not { } asset)
            return null;
        var targets = TargetLevel.Parse(asset.Text, out var problem);
        if (targets is null)
            Debug.LogWarning($"Level {level}: the targets asset at {path} is not valid: {problem}");
        return targets;
    }
}
