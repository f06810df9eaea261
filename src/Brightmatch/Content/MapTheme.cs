using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// The scenery of one stretch of the map: a meadow, then an autumn wood, then snowy hills, then a heath at dusk,
/// every fifteen levels, and round again on longer maps. The hill pictures are shared and tinted with the theme's colours; the trees
/// and the small things strewn on the grass are the theme's own.
/// </summary>
public sealed record MapTheme(string Name, Color Hill, Color HillAlt, IReadOnlyList<MapSprite> Trees, IReadOnlyList<MapSprite> Decor)
{
    public const int LevelsPerTheme = 15;

    // one theme fades into the next over this many levels' climb, centred between the two stretches
    private const float FadeLevels = 2f;

    public static readonly IReadOnlyList<MapTheme> All =
    [
        new("meadow", Color.FromHex("#78D160"), Color.FromHex("#57BA55"),
            [new("map_tree_oak", 1.2f, 1.5f), new("map_tree_pine", 0.95f, 1.55f), new("map_tree_apple", 1.15f, 1.44f)],
            [new("map_flowers", 0.95f, 0.6f, 1.5f), new("map_bush", 0.85f, 0.64f), new("map_rocks", 0.8f, 0.5f, 0.5f)]),
        new("autumn", Color.FromHex("#F0BE62"), Color.FromHex("#E09E4A"),
            [new("map_tree_autumn", 1.2f, 1.5f), new("map_tree_maple", 1.1f, 1.5f), new("map_tree_birch", 0.9f, 1.6f)],
            [new("map_leaves", 1.1f, 0.55f, 1.5f), new("map_bush_autumn", 0.85f, 0.64f), new("map_mushrooms", 0.62f, 0.46f)]),
        new("snow", Color.FromHex("#F6FAFF"), Color.FromHex("#E4EEFA"),
            [new("map_tree_fir_snow", 1.0f, 1.6f), new("map_tree_bare_snow", 1.1f, 1.4f), new("map_tree_round_snow", 1.15f, 1.44f)],
            [new("map_firs_snow", 1.0f, 0.95f), new("map_rocks_snow", 0.8f, 0.5f, 0.7f), new("map_bush_snow", 0.85f, 0.64f)]),
        new("heath", Color.FromHex("#C49AD9"), Color.FromHex("#A97CC6"),
            [new("map_tree_plum", 1.15f, 1.45f), new("map_tree_pine_dusk", 0.95f, 1.55f)],
            [new("map_heather", 0.95f, 0.6f, 1.5f), new("map_bush_heath", 0.85f, 0.64f)]),
    ];

    /// <summary>The theme around a level (1-based); the ground below the first level is the first theme's.</summary>
    public static MapTheme At(int level) => All[Math.Max(0, level - 1) / LevelsPerTheme % All.Count];

    /// <summary>Every sprite name the themes use (the map's painters must paint each one).</summary>
    public static IEnumerable<string> SpriteNames => All.SelectMany(t => t.Trees.Concat(t.Decor)).Select(s => s.Name).Distinct();

    /// <summary>The themes at a height on the map: the stretch's own and how far (0 to 1) it has faded into the
    /// next one. Above the last level the last level's scenery carries on.</summary>
    public static (MapTheme Own, MapTheme Next, float Fade) Around(float y, int levels)
    {
        var stretches = Math.Max(1, (levels + LevelsPerTheme - 1) / LevelsPerTheme);
        // the boundary between level 15k and 15k + 1 lies half a level's climb above level 15k's button
        var climb = y / MapLayout.LevelSpacing + 0.5f;
        var index = Math.Clamp((int)MathF.Floor(climb / LevelsPerTheme), 0, stretches - 1);
        var within = climb - index * LevelsPerTheme;
        if (index > 0 && within < FadeLevels / 2f)
            return (Stretch(index - 1), Stretch(index), Smooth(0.5f + within / FadeLevels));
        if (index + 1 < stretches && within > LevelsPerTheme - FadeLevels / 2f)
            return (Stretch(index), Stretch(index + 1), Smooth(0.5f + (within - LevelsPerTheme) / FadeLevels));
        return (Stretch(index), Stretch(index), 0f);
    }

    private static MapTheme Stretch(int index) => All[index % All.Count];

    private static float Smooth(float t)
    {
        t = Mathf.Clamp01(t);
        return t * t * (3f - 2f * t);
    }

    /// <summary>The theme at a height for one thing placed there: inside a fade, a share of things that grows with
    /// the fade (by <paramref name="pick"/>, a number in [0, 1)) already belong to the next theme.</summary>
    public static MapTheme AtHeight(float y, int levels, float pick = 1f)
    {
        var (own, next, fade) = Around(y, levels);
        return pick < fade ? next : own;
    }

    /// <summary>The hills' tint at a height, blended smoothly from one theme into the next; alternate rows take
    /// the theme's second colour so that the rows read as layers.</summary>
    public static Color HillAt(float y, int levels, bool alternate)
    {
        var (own, next, fade) = Around(y, levels);
        return Color.Lerp(alternate ? own.HillAlt : own.Hill, alternate ? next.HillAlt : next.Hill, fade);
    }

    /// <summary>The ground's colour at a height: the hills' deeper shade there, faded like the hills.</summary>
    public static Color GroundAt(float y, int levels) => HillAt(y, levels, true);
}
