using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// The scenery of one stretch of the map: a meadow, then an autumn wood, then snowy hills, every fifteen levels,
/// and round again on longer maps. Each theme has its own hill and tree pictures and ground colours.
/// </summary>
public sealed record MapTheme(string Name, string Hill, string Tree, Color GroundLow, Color GroundHigh)
{
    public const int LevelsPerTheme = 15;

    public static readonly IReadOnlyList<MapTheme> All =
    [
        new("meadow", "map_hill", "map_tree", Color.FromHex("#2F8A45"), Color.FromHex("#6CC25E")),
        new("autumn", "map_hill_autumn", "map_tree_autumn", Color.FromHex("#9A5B22"), Color.FromHex("#D89A45")),
        new("snow", "map_hill_snow", "map_tree_snow", Color.FromHex("#A9C3DA"), Color.FromHex("#EEF5FB")),
    ];

    /// <summary>The theme around a level (1-based); the ground below the first level is the first theme's.</summary>
    public static MapTheme At(int level) => All[Math.Max(0, level - 1) / LevelsPerTheme % All.Count];

    /// <summary>The theme at a height on the map, by the nearest level there; above the last level the last
    /// level's theme carries on.</summary>
    public static MapTheme AtHeight(float y, int levels) => At(Math.Min(LevelAt(y), levels));

    /// <summary>The ground colour at a height: each theme's own gradient, blended into the next over a level's climb
    /// so there is no hard line where the scenery changes.</summary>
    public static Color GroundAt(float y, int levels)
    {
        var top = MapLayout.LevelPosition(Math.Max(1, levels)).Y;
        var climb = Math.Clamp(y, 0f, top) / MapLayout.LevelSpacing / LevelsPerTheme;
        var index = (int)climb;
        var within = climb - index;
        var theme = All[index % All.Count];
        var own = Color.Lerp(theme.GroundLow, theme.GroundHigh, within);
        const float Blend = 1f / LevelsPerTheme;
        if (within < 1f - Blend || (index + 1) * LevelsPerTheme >= levels)
            return own;
        var next = All[(index + 1) % All.Count];
        return Color.Lerp(own, next.GroundLow, (within - (1f - Blend)) / Blend);
    }

    private static int LevelAt(float y) => (int)MathF.Round(y / MapLayout.LevelSpacing) + 1;
}
