/*
 * Pins down how levels and heights on the map turn into scenery themes, how two themes blend where
 * their stretches meet, how a kind of sprite is picked by weight, and where the path ends. Many of
 * the tests turn a level into a height with ButtonHeight and ask MapTheme about that height, so
 * the Spacing held here has to agree with the distance the map itself uses. No engine fixture is
 * needed, since the tests call static functions and compare what they return.
 */
using System.Numerics;
using Brightmatch.Content;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Content;

public class MapThemeTests
{
    private const float Spacing = 2.35f;

    /// <summary>
    /// Level 1 sits at height 0, so level 15 is at 14 * 2.35 = 32.9.
    /// </summary>
    private static float ButtonHeight(int level) => (level - 1) * Spacing;

    private static float Difference(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    [Theory]
    [InlineData(1, "meadow")]
    [InlineData(15, "meadow")]
    [InlineData(16, "autumn")]
    [InlineData(30, "autumn")]
    [InlineData(31, "snow")]
    [InlineData(46, "heath")]
    [InlineData(60, "heath")]
    [InlineData(61, "meadow")]
    public void The_scenery_changes_every_fifteen_levels(int level, string theme) =>
        Assert.Equal(theme, MapTheme.At(level).Name);

    /// <summary>
    /// A fractional level is a point between two buttons: 15.5 gives 14.5 * 2.35 = 34.075, half way
    /// from the last meadow level to the first autumn one. At 13 and 18, two and a half levels to
    /// either side, the fade is already 0 and both returned themes are the same.
    /// </summary>
    [Theory]
    [InlineData(8, "meadow", "meadow", 0f, 0f)]
    [InlineData(15.5f, "meadow", "autumn", 0.5f, 0.5f)]
    [InlineData(23, "autumn", "autumn", 0f, 0f)]
    [InlineData(30.5f, "autumn", "snow", 0.5f, 0.5f)]
    [InlineData(13, "meadow", "meadow", 0f, 0f)]
    [InlineData(18, "autumn", "autumn", 0f, 0f)]
    public void Mid_stretch_is_one_theme_and_the_boundary_is_half_way_between_two(float level, string own, string next, float fadeMin, float fadeMax)
    {
        var (ownTheme, nextTheme, fade) = MapTheme.Around(ButtonHeight(1) + (level - 1) * Spacing, 60);
        Assert.Equal((own, next), (ownTheme.Name, nextTheme.Name));
        Assert.InRange(fade, fadeMin - 0.01f, fadeMax + 0.01f);
    }

    [Fact]
    public void The_hills_change_colour_smoothly_all_the_way_up()
    {
        var top = ButtonHeight(60) + 10f;
        var previous = MapTheme.HillAt(-5f, 60, false);
        var largest = 0f;
        for (var y = -5f; y < top; y += 0.05f)
        {
            var colour = MapTheme.HillAt(y, 60, false);
            largest = MathF.Max(largest, Difference(previous, colour));
            previous = colour;
        }
        // The limit holds for the summed change of red, green and blue over one step of 0.05, so a
        // hard switch between two themes would break it.
        Assert.InRange(largest, 0f, 0.03f);
        // and yet the stretches do differ
        Assert.True(Difference(MapTheme.HillAt(ButtonHeight(8), 60, false), MapTheme.HillAt(ButtonHeight(23), 60, false)) > 0.3f);
    }

    [Fact]
    public void Above_the_last_level_the_last_levels_scenery_carries_on()
    {
        var last = ButtonHeight(20);
        Assert.Equal("autumn", MapTheme.AtHeight(last + 5f, 20).Name);
        Assert.Equal(MapTheme.HillAt(last, 20, true), MapTheme.HillAt(last + 5f, 20, true));
    }

    [Fact]
    public void Inside_a_fade_things_of_both_themes_stand_side_by_side()
    {
        // This is the height of level 15.5; the twenty picks from 0 to 0.95 stand in for random
        // draws, and a pick decides which of the two themes an item takes.
        var boundary = ButtonHeight(15) + Spacing / 2f;
        var picks = Enumerable.Range(0, 20).Select(i => MapTheme.AtHeight(boundary, 60, i / 20f).Name).Distinct().Order();
        Assert.Equal(["autumn", "meadow"], picks);
    }

    [Fact]
    public void Each_theme_has_its_own_tree_kinds_and_decor()
    {
        foreach (var theme in MapTheme.All)
        {
            Assert.True(theme.Trees.Count >= 2, $"{theme.Name} has one kind of tree");
            Assert.True(theme.Decor.Count >= 2, $"{theme.Name} has one kind of decor");
        }
        var names = MapTheme.All.SelectMany(t => t.Trees.Concat(t.Decor)).Select(s => s.Name).ToList();
        // Trees and decor of all themes are pooled, so a sprite name shared by two themes, or used
        // twice in one, fails here.
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [InlineData(0f, "rock")]
    [InlineData(0.24f, "rock")]
    [InlineData(0.26f, "flower")]
    [InlineData(0.99f, "flower")]
    public void A_kind_is_picked_as_often_as_its_weight_says(float pick, string expected)
    {
        // The weights 1 and 3 add up to 4, so picks below 1/4 fall to the rock; 0.24 and 0.26 lie
        // on either side of that limit.
        MapSprite[] kinds = [new("rock", 1f, 1f, 1f), new("flower", 1f, 1f, 3f)];
        Assert.Equal(expected, MapSprite.Pick(kinds, pick).Name);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(60)]
    public void The_path_ends_at_the_last_level(int levels)
    {
        var path = MapLayout.PathPoints(levels);
        Assert.Equal(MapLayout.LevelPosition(levels), path[^1]);
        // The sampled curve may end a little off the last level, hence the tolerance, while the
        // path's own last point has to match exactly.
        Assert.Equal(MapLayout.LevelPosition(levels), MapLayout.AlongCurve(path, 0.16f)[^1], new Vector2Comparer());
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.2f;
        /// <summary>
        /// Points that count as equal must share a hash code, and nearness gives no buckets to hash
        /// by, so one constant serves them all.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
