using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// Where the hills stand: two hazy rows on the horizon under the sky, then rows of hills every
/// <see cref="RowSpacing"/> down to below the first level, each from a few silhouettes, mirrored and shifted by a
/// fixed hash so that no two neighbours look alike.
/// </summary>
public static class MapHills
{
    public const float RowSpacing = 2.5f;
    public const string FarSprite = "map_hills_far";
    public static readonly IReadOnlyList<string> Silhouettes = ["map_hill_1", "map_hill_2", "map_hill_3"];

    // the silhouettes are wider than the map so their ends never show
    public static readonly Vector2 RowSize = new(11.5f, 5.25f);
    public static readonly Vector2 FarSize = new(11.5f, 3.5f);

    private const float MaxShift = 0.4f;
    private static readonly Color Haze = Color.FromHex("#D9F1FF");

    /// <summary>The rows from the farthest (drawn first) to the nearest.</summary>
    public static List<HillRow> Rows(int levels)
    {
        var horizon = MapLayout.MeadowTop(levels);
        var bottom = MapLayout.Bounds(levels).Bottom;
        var rows = new List<HillRow>
        {
            Far(horizon + 1.55f, levels, 0.62f, 0),
            Far(horizon + 0.95f, levels, 0.38f, 1),
        };
        for (var index = 0; rows[^1].Bottom > bottom - 0.5f; index++)
        {
            var top = horizon - 0.1f - index * RowSpacing;
            var shape = (int)(MapLayout.Hash(index, 31) * Silhouettes.Count);
            // two alike rows in a row would read as a repeated tile
            if (rows[^1].Sprite == Silhouettes[shape])
                shape = (shape + 1) % Silhouettes.Count;
            var shift = (MapLayout.Hash(index, 32) - 0.5f) * 2f * MaxShift;
            // the crest's tint: the rows of a theme alternate its two colours
            var tint = Vary(MapTheme.HillAt(top - 1f, levels, index % 2 == 1), MapLayout.Hash(index, 35));
            rows.Add(new HillRow(Silhouettes[shape], new Vector2(shift, top - RowSize.Y / 2f), RowSize, MapLayout.Hash(index, 33) < 0.5f, tint));
        }
        return rows;
    }

    private static HillRow Far(float top, int levels, float haze, int index) =>
        new(FarSprite, new Vector2((MapLayout.Hash(index, 34) - 0.5f) * 2f * MaxShift, top - FarSize.Y / 2f), FarSize, index == 1,
            Color.Lerp(MapTheme.HillAt(top, levels, false), Haze, haze));

    // a touch lighter or darker, so no two rows of a stretch have quite the same green
    private static Color Vary(Color tint, float pick)
    {
        var f = 0.95f + 0.1f * pick;
        return new Color(MathF.Min(1f, tint.R * f), MathF.Min(1f, tint.G * f), MathF.Min(1f, tint.B * f));
    }
}
