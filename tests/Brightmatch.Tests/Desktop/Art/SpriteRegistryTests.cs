/*
 * Checks the registry built by SpritePainters: the names it holds, that its painters repeat
 * themselves and leave something visible, and that the least detail gives the same picture at half
 * size. The painting tests render in parallel into arrays with one slot per sprite, so no locking
 * is needed, and assert afterwards in a plain loop whose messages name the sprite. Cover boils a
 * canvas down to its summed alpha and centre, which lets two sizes be compared without matching
 * pixels.
 */
using System.Numerics;
using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

public class SpriteRegistryTests
{
    /// <summary>The names the game draws by; renaming one would leave a placeholder on screen.</summary>
    private static readonly string[] GameNames =
    [
        "colorbomb", "ingredient_1", "ingredient_2", "badge_cash", "badge_coin", "five_sec", "hint_glow",
        "cell", "cell_rim", "outline_side", "outline_corner_out", "outline_corner_in", "exit_arrow",
        "block", "block_double", "wire", "solid_block", "undestroyable", "thriving", "block_shard",
        "particle", "spark", "ring", "beam", "bolt", "star_particle", "glow",
        "white", "panel", "panel_header", "button_green", "button_orange", "button_close", "button_round",
        "progress_bg", "progress_fill", "star_on", "star_off", "star_small_on", "star_small_off", "lock",
        "icon_coin_2", "icon_heart", "tb_zuanshi", "tb_hongbaobig", "cash_1", "cash_2", "tb_bushu", "tb_bushu1",
        "icon_time", "pause_button_on_1", "pause_button_off_1", "icon_pause", "icon_music", "icon_sound",
        "icon_settings", "icon_play", "icon_plus", "icon_gift", "icon_wheel", "icon_video", "icon_target",
        "icon_score", "logo", "tutorial_hand",
        "boost_extra_moves", "boost_packages", "boost_stripes", "boost_extra_time", "boost_bomb",
        "boost_colorful_bomb", "boost_hand", "boost_random_color",
        "map_level", "map_level_locked", "map_marker", "map_cloud", "map_path_dot",
    ];

    [Fact]
    public void EveryNameTheGameUsesIsRegistered()
    {
        var names = SpritePainters.CreateRegistry().Names;
        // Six pieces in four forms each give 24 names, from item_0 to item_5_package.
        var pieces = Enumerable.Range(0, 6).SelectMany(c => new[] { $"item_{c}", $"item_{c}_striped_h", $"item_{c}_striped_v", $"item_{c}_package" });

        // The missing names are gathered first, so one failure lists them all.
        var missing = GameNames.Concat(pieces).Where(n => !names.Contains(n)).ToArray();
        Assert.Equal([], missing);
    }

    [Fact]
    public void EverySpritePaintsTheSamePictureEveryTimeAndIsNotEmpty()
    {
        var sprites = SpritePainters.CreateRegistry().Sprites;
        var first = new byte[sprites.Count][];
        var second = new byte[sprites.Count][];
        // Two separate passes over all sprites, each with many painters running at once, so that
        // state leaking between painters can show up as a difference.
        Parallel.For(0, sprites.Count, i => first[i] = sprites[i].Render().ToRgba8());
        Parallel.For(0, sprites.Count, i => second[i] = sprites[i].Render().ToRgba8());

        for (var i = 0; i < sprites.Count; i++)
        {
            Assert.Equal(sprites[i].Width * sprites[i].Height * 4, first[i].Length);
            // Alpha is the last of each pixel's four bytes; one pixel above 25 of 255, about a
            // tenth opaque, is enough.
            Assert.True(first[i].Where((_, k) => k % 4 == 3).Any(a => a > 25), $"{sprites[i].Name} is blank");
            Assert.True(first[i].AsSpan().SequenceEqual(second[i]), $"{sprites[i].Name} differs between two paintings");
        }
    }

    [Fact]
    public void EverySpritePaintedAtTheLeastDetailIsItsFullSizePictureHalved()
    {
        // a painter that measured its canvas in pixels rather than its design units would paint a quarter of itself
        var sprites = SpritePainters.CreateRegistry().Sprites.Where(s => s.Painting != SpritePainting.FullSize).ToArray();
        var ratios = new (float Coverage, float Shift)[sprites.Length];
        Parallel.For(0, sprites.Length, i =>
        {
            var (full, half) = (Cover(sprites[i].Render()), Cover(sprites[i].Render(PaintScale.Least)));
            // Half the width and height leave a quarter of the pixels, so the sum is multiplied by
            // 4 and the centre by 2: an opaque 64 by 64 sprite sums to 4096, its half to 1024, and
            // the ratio is 1. The shift is a fraction of the longer side.
            ratios[i] = (half.Sum * 4f / full.Sum, Vector2.Distance(half.Centre * 2f, full.Centre) / MathF.Max(sprites[i].Width, sprites[i].Height));
        });

        for (var i = 0; i < sprites.Length; i++)
        {
            Assert.True(ratios[i].Coverage is > 0.85f and < 1.15f, $"{sprites[i].Name} covers {ratios[i].Coverage:0.00} of its full-size area at half size");
            Assert.True(ratios[i].Shift < 0.03f, $"{sprites[i].Name} moved by {ratios[i].Shift:0.000} of its size at half size");
        }
    }

    /// <summary>The summed alpha of a painting and its alpha's centre, in its pixels.</summary>
    private static (float Sum, Vector2 Centre) Cover(PixelCanvas canvas)
    {
        var (sum, moment) = (0f, Vector2.Zero);
        for (var y = 0; y < canvas.Height; y++)
            for (var x = 0; x < canvas.Width; x++)
            {
                var alpha = canvas[x, y].W;
                sum += alpha;
                // Measuring from pixel middles makes the two sizes comparable: full-size pixels 0
                // and 1 centre on 1.0, the single half-size pixel on 0.5, which doubles to 1.0.
                moment += new Vector2(x + 0.5f, y + 0.5f) * alpha;
            }
        // A wholly transparent canvas gives a NaN centre, which fails the shift comparison.
        return (sum, moment / sum);
    }

    [Fact]
    public void RegisteringANameTwiceIsRefused()
    {
        var registry = new SpriteRegistry();
        registry.Add("dot", 4, _ => { });

        Assert.Throws<InvalidOperationException>(() => registry.Add("dot", 8, _ => { }));
        // The refused call must leave the first entry as it was, 4 wide.
        Assert.Equal(4, registry.Sprites.Single().Width);
    }
}
