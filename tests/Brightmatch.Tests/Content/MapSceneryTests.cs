using System.Numerics;
using Brightmatch.Content;

namespace Brightmatch.Tests.Content;

public class MapSceneryTests
{
    private const int Levels = 60;
    private const float Spacing = 2.35f;
    // the sand of the path is 0.74 wide; a medallion is 1.2 across, its badges inside that circle, and the star
    // row under it reaches 0.6 to each side and 0.95 below its centre
    private const float SandHalfWidth = 0.37f;
    private const float MedallionRadius = 0.62f;
    private static readonly Vector2 StarRowMin = new(-0.6f, -0.95f);
    private static readonly Vector2 StarRowMax = new(0.6f, -0.45f);

    private static readonly List<Vector2> Curve = MapLayout.AlongCurve(MapLayout.PathPoints(Levels), 0.16f);
    private static readonly List<SceneryItem> Items = MapScenery.Layout(Levels, Curve);

    // the painted part of a picture: its box less a clear margin of 8 % each side
    private static (Vector2 Min, Vector2 Max) Painted(SceneryItem item) => (item.Centre - item.Size * 0.42f, item.Centre + item.Size * 0.42f);

    private static float Distance(Vector2 p, (Vector2 Min, Vector2 Max) box) => (p - Vector2.Clamp(p, box.Min, box.Max)).Length();

    private static bool Overlap((Vector2 Min, Vector2 Max) a, Vector2 min, Vector2 max) =>
        a.Min.X < max.X && min.X < a.Max.X && a.Min.Y < max.Y && min.Y < a.Max.Y;

    [Fact]
    public void Nothing_stands_on_the_path()
    {
        var onPath = Items.Where(item => Curve.Any(p => Distance(p, Painted(item)) < SandHalfWidth)).ToList();
        Assert.Empty(onPath);
    }

    [Fact]
    public void Nothing_covers_a_level_button_or_its_stars()
    {
        for (var level = 1; level <= Levels; level++)
        {
            var at = MapLayout.LevelPosition(level);
            var covering = Items.Where(item => Distance(at, Painted(item)) < MedallionRadius || Overlap(Painted(item), at + StarRowMin, at + StarRowMax));
            Assert.Empty(covering);
        }
    }

    [Fact]
    public void No_two_things_stand_in_one_another()
    {
        // at about the same depth, two pictures overlapping by more than a fifth of their widths read as one blot
        var merged = Items.SelectMany((a, i) => Items.Skip(i + 1).Where(b => MathF.Abs(a.Base - b.Base) < 0.3f
            && MathF.Abs(a.Centre.X - b.Centre.X) < 0.4f * (a.Size.X + b.Size.X)).Select(b => (a.Sprite, b.Sprite, a.Centre))).ToList();
        Assert.Empty(merged);
    }

    [Fact]
    public void The_whole_map_is_strewn_with_every_kind_of_its_themes()
    {
        var used = Items.Select(i => i.Sprite).ToHashSet();
        Assert.Subset(used, MapTheme.SpriteNames.ToHashSet());
        // no long bare stretch: every level's climb has a few things on it
        for (var level = 1; level <= Levels; level++)
        {
            var y = (level - 1) * Spacing;
            Assert.True(Items.Count(i => i.Base >= y && i.Base < y + Spacing) >= 3, $"level {level} stands on bare grass");
        }
    }

    [Theory]
    [InlineData(3, 12, "meadow")]
    [InlineData(18, 27, "autumn")]
    [InlineData(33, 42, "snow")]
    [InlineData(48, 60, "heath")]
    public void Inside_a_stretch_everything_belongs_to_its_theme(int from, int to, string theme)
    {
        var own = MapTheme.All.Single(t => t.Name == theme);
        var names = own.Trees.Concat(own.Decor).Select(s => s.Name).ToHashSet();
        var stray = Items.Where(i => i.Base >= (from - 1) * Spacing && i.Base < (to - 1) * Spacing && !names.Contains(i.Sprite));
        Assert.Empty(stray);
    }
}
