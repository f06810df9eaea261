/*
 * Checks that the painted hills leave no gaps on the map by looking up their pictures at points in
 * world units. Each hill sprite is rendered once into Pictures, which the tests share and only
 * read. IsSolid turns a world point into a pixel of a row's picture, Across gives the x positions
 * to try, and Top searches downwards for a row's outline. Rows later in the list count as standing
 * in front of earlier ones.
 */
using Brightmatch.Content;
using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

public class MapPainterTests
{
    private const int Levels = 60;
    // the map is 8 units wide; a little more is checked, for the overlap of a sprite's edge
    private const float HalfWidth = 4.2f;
    private const float Step = 0.05f;

    private static readonly SpriteRegistry Registry = SpritePainters.CreateRegistry();
    private static readonly List<HillRow> Rows = MapHills.Rows(Levels);
    /// <summary>
    /// Static fields are initialised in the order they are written, so Registry and Rows must stay
    /// above this one.
    /// </summary>
    private static readonly Dictionary<string, PixelCanvas> Pictures =
        Rows.Select(r => r.Sprite).Distinct().ToDictionary(n => n, n => { Registry.TryGet(n, out var def); return def.Render(); });

    /// <summary>Whether the row's picture is solid at a world point.</summary>
    private static bool IsSolid(HillRow row, float x, float y)
    {
        var picture = Pictures[row.Sprite];
        var u = (x - (row.Centre.X - row.Size.X / 2f)) / row.Size.X;
        // World y grows upwards while picture rows run downwards, so v is measured from the row's
        // top.
        var v = (row.Top - y) / row.Size.Y;
        // Mirroring comes before the range check because u = 0 becomes 1, which would index one
        // pixel past the picture.
        if (row.FlipX)
            u = 1f - u;
        if (u < 0f || u >= 1f || v < 0f || v >= 1f)
            return false;
        // Partly covered edge pixels do not count as solid, since what lies behind would show
        // through.
        return picture[(int)(u * picture.Width), (int)(v * picture.Height)].W > 0.99f;
    }

    private static IEnumerable<float> Across() => Enumerable.Range(0, (int)(2f * HalfWidth / Step) + 1).Select(i => -HalfWidth + i * Step);

    [Fact]
    public void Every_sprite_the_map_draws_is_painted()
    {
        var missing = MapTheme.SpriteNames.Concat(MapLandscape.SpriteNames).Where(n => !Registry.Names.Contains(n));
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_row_of_hills_hides_the_bottom_edge_of_the_row_behind_it()
    {
        var mapBottom = MapLayout.Bounds(Levels).Bottom;
        for (var i = 0; i < Rows.Count; i++)
        {
            // Looks slightly above the bottom edge; rows whose edge lies below the map are skipped
            // because it cannot be seen.
            var edge = Rows[i].Bottom + 0.06f;
            if (edge < mapBottom)
                continue;
            var open = Across().Where(x => !Rows.Skip(i + 1).Any(front => IsSolid(front, x, edge))).ToList();
            Assert.True(open.Count == 0, $"the bottom of hill row {i} shows at x = {string.Join(", ", open.Take(5))}");
        }
    }

    [Fact]
    public void No_ground_shows_between_the_hills_from_the_bottom_of_the_map_to_the_horizon()
    {
        var bottom = MapLayout.Bounds(Levels).Bottom;
        var horizon = MapLayout.MeadowTop(Levels);
        for (var y = bottom; y < horizon; y += 0.1f)
        {
            var open = Across().Where(x => !Rows.Any(row => IsSolid(row, x, y))).ToList();
            Assert.True(open.Count == 0, $"the ground shows at y = {y}, x = {string.Join(", ", open.Take(5))}");
        }
    }

    [Fact]
    public void The_horizon_rolls_rather_than_running_straight()
    {
        // Only rows reaching within 3 units of the horizon are searched for the skyline.
        var upper = Rows.Where(r => r.Top > MapLayout.MeadowTop(Levels) - 3f).ToList();
        var skyline = Across().Select(x => upper.Max(r => Top(r, x))).ToList();
        Assert.True(skyline.Max() - skyline.Min() > 0.5f, $"the horizon only rises and falls by {skyline.Max() - skyline.Min()}");
        // and nowhere a step: neighbouring points of the skyline lie close together
        Assert.True(skyline.Zip(skyline.Skip(1)).All(p => MathF.Abs(p.First - p.Second) < 0.1f));
    }

    // the highest solid point of a row above x, or far below the map where it has none
    private static float Top(HillRow row, float x)
    {
        // Steps of 0.01 keep the outline's error well below the 0.1 allowed between neighbouring
        // points.
        for (var y = row.Top; y > row.Bottom; y -= 0.01f)
        {
            if (IsSolid(row, x, y))
                return y;
        }
        return float.MinValue;
    }
}
