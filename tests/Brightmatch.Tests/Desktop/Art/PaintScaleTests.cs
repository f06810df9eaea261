/*
 * Checks how the window size becomes a paint scale and how that scale changes sprites and their
 * atlas slots. PaintScale.For gives the scale, SpriteDef.ScaleAt adapts it to the way a sprite is
 * painted, and Render paints at the result. SpriteAtlas.Plan is then checked for the sizes that
 * follow from each kind of SpritePainting.
 */
using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

/// <summary>The art painted at the detail the window needs: the share of the 720 × 1280 reference the window shows,
/// rounded up to an eighth, between a half and the full design; a sprite painted at a scale keeps its design.</summary>
public sealed class PaintScaleTests
{
    /// <summary>
    /// The tighter side decides: 1280 × 1024 gives 1024 / 1280 = 0.8, rounded up to 0.875. A 1080 ×
    /// 1920 window would give 1.5 and is held at 1, and 300 × 400 is raised to 0.5.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.75f)]
    [InlineData(720, 1280, 1f)]
    [InlineData(400, 700, 0.625f)]
    [InlineData(1280, 1024, 0.875f)]
    [InlineData(1920, 1080, 0.875f)]
    [InlineData(2560, 1440, 1f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(300, 400, 0.5f)]
    [InlineData(630, 1120, 0.875f)]
    public void The_detail_is_the_windows_share_of_the_reference_rounded_up_to_an_eighth(int width, int height, float detail) =>
        Assert.Equal(detail, PaintScale.For(width, height));

    [Fact]
    public void A_scaled_sprite_is_painted_smaller_in_its_own_design_units_and_a_full_size_one_keeps_its_size()
    {
        var extent = System.Numerics.Vector2.Zero;
        var disc = new SpriteDef("disc", 128, 64, c =>
        {
            // Records the extent the painter sees, which must stay 128 × 64 although the canvas
            // has only 64 × 32 pixels.
            extent = c.Extent;
            c.Fill(Shape.Circle(new(32f, 32f), 24f), Rgba.White);
        });
        var kept = disc with { Painting = SpritePainting.FullSize };

        var half = disc.Render(disc.ScaleAt(0.5f));

        Assert.Equal((64, 32), (half.Width, half.Height));
        // Pixel (16, 16) lies at the disc's centre, while (40, 16) is about design point (80, 32),
        // 48 units away and outside the radius of 24.
        Assert.Equal(1f, half[16, 16].W, 2);
        Assert.Equal(0f, half[40, 16].W, 2);
        // the disc's area, in pixels, at the scale: π × 12²
        var area = Enumerable.Range(0, 64 * 32).Sum(i => half[i % 64, i / 64].W);
        Assert.InRange(area, 452f * 0.97f, 452f * 1.03f);
        Assert.Equal(new System.Numerics.Vector2(128f, 64f), extent);
        Assert.Equal(1f, kept.ScaleAt(0.5f));
        Assert.Equal((128, 64), (kept.Render(kept.ScaleAt(0.5f)).Width, kept.Render(kept.ScaleAt(0.5f)).Height));
    }

    [Fact]
    public void The_atlas_holds_each_sprite_at_its_painted_size_a_soft_one_at_a_quarter_and_one_painted_on_demand_on_a_texture_of_its_own()
    {
        // The painters do nothing because Plan is only asked for sizes and places here.
        SpriteDef[] sprites =
        [
            new("scaled", 128, 96, _ => { }),
            new("kept", 128, 96, _ => { }, SpritePainting.FullSize),
            new("picture", 560, 340, _ => { }, SpritePainting.OnDemand),
            new("gradient", 256, 456, _ => { }, SpritePainting.Soft),
        ];

        // At 0.75 the scaled sprite becomes 96 × 72 and the picture 420 × 255. The soft one is 256
        // / 4 by 456 / 4 whatever the scale.
        var layout = SpriteAtlas.Plan(sprites, 4096, 0.75f);

        Assert.Equal((96, 72), (layout.Slots[0].Sprite.Width, layout.Slots[0].Sprite.Height));
        Assert.Equal((128, 96), (layout.Slots[1].Sprite.Width, layout.Slots[1].Sprite.Height));
        Assert.Equal(layout.Slots[0].Page, layout.Slots[1].Page);
        var own = layout.Pages[layout.Slots[2].Page];
        Assert.True(own.Alone);
        Assert.Equal((420, 255), (own.Width, own.Height));
        Assert.Equal((64, 114), (layout.Slots[3].Sprite.Width, layout.Slots[3].Sprite.Height));
    }
}
