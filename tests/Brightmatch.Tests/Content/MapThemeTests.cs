using Brightmatch.Content;

namespace Brightmatch.Tests.Content;

public class MapThemeTests
{
    [Theory]
    [InlineData(1, "meadow")]
    [InlineData(15, "meadow")]
    [InlineData(16, "autumn")]
    [InlineData(30, "autumn")]
    [InlineData(31, "snow")]
    [InlineData(46, "meadow")]
    public void The_scenery_changes_every_fifteen_levels(int level, string theme) =>
        Assert.Equal(theme, MapTheme.At(level).Name);

    [Fact]
    public void Each_theme_has_its_own_hills_trees_and_ground()
    {
        Assert.Equal(3, MapTheme.All.Select(t => t.Hill).Distinct().Count());
        Assert.Equal(3, MapTheme.All.Select(t => t.Tree).Distinct().Count());
        Assert.Equal(3, MapTheme.All.Select(t => t.GroundLow).Distinct().Count());
    }

    [Fact]
    public void Above_the_last_level_the_last_levels_scenery_carries_on()
    {
        var last = MapLayout.LevelPosition(20).Y;
        Assert.Equal("autumn", MapTheme.AtHeight(last + 5f, 20).Name);
        Assert.Equal(MapTheme.GroundAt(last, 20), MapTheme.GroundAt(last + 5f, 20));
    }

    [Fact]
    public void The_ground_blends_into_the_next_theme_without_a_hard_step()
    {
        var boundary = 15 * MapLayout.LevelSpacing;
        var below = MapTheme.GroundAt(boundary - 0.01f, 60);
        var above = MapTheme.GroundAt(boundary + 0.01f, 60);
        Assert.True(MathF.Abs(below.R - above.R) + MathF.Abs(below.G - above.G) + MathF.Abs(below.B - above.B) < 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    public void The_path_ends_at_the_last_level(int levels)
    {
        var path = MapLayout.PathPoints(levels);
        Assert.Equal(MapLayout.LevelPosition(levels), path[^1]);
        Assert.Equal(MapLayout.LevelPosition(levels), MapLayout.AlongCurve(path, 0.16f)[^1], new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 0.2f;
        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
