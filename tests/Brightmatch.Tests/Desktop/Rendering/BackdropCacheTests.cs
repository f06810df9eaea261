using System.Numerics;
using Brightmatch.Desktop.Rendering;

namespace Brightmatch.Tests.Desktop.Rendering;

/// <summary>The background canvases are held in a texture when they are two or more plain sprites; a texture that
/// no longer matches is painted again at once when something appeared, went or jumped, and a drift at most ten
/// times a second.</summary>
public sealed class BackdropCacheTests
{
    private static DrawList List(int background, bool clipped = false, bool text = false)
    {
        var list = new DrawList();
        for (var i = 0; i < background; i++)
        {
            ref var cmd = ref list.Add();
            cmd.Kind = text && i == 1 ? DrawKind.Text : DrawKind.Sprite;
            cmd.Sprite = i == 0 ? "bg_gradient" : "glow";
            cmd.Size = new Vector2(540f, 960f);
            if (clipped)
                cmd.Clip = new ScreenClip(0f, 0f, 100f, 100f);
        }
        list.BackgroundCount = list.Count;
        list.Add().Sprite = "cell";
        return list;
    }

    [Theory]
    [InlineData(2, false, false, true)]
    [InlineData(4, false, false, true)]
    [InlineData(1, false, false, false)]
    [InlineData(0, false, false, false)]
    [InlineData(2, true, false, false)]
    [InlineData(2, false, true, false)]
    public void Only_plain_unclipped_sprites_behind_the_world_are_held(int background, bool clipped, bool text, bool held) =>
        Assert.Equal(held, BackdropCache.Holds(List(background, clipped, text)));

    [Theory]
    [InlineData(FrameChange.None, 5.0, false)]
    [InlineData(FrameChange.Slight, 0.05, false)]
    [InlineData(FrameChange.Slight, 0.1, true)]
    [InlineData(FrameChange.Large, 0.0, true)]
    public void A_changed_backdrop_is_painted_again_at_once_a_drift_ten_times_a_second(FrameChange change, double seconds, bool repaints) =>
        Assert.Equal(repaints, BackdropCache.Repaints(change, seconds));

    [Theory]
    [InlineData(540, 960, 270, 480)]
    [InlineData(1281, 1023, 641, 512)]
    [InlineData(1, 1, 1, 1)]
    public void The_texture_has_half_the_windows_pixels_a_side_rounded_up(int width, int height, int textureWidth, int textureHeight) =>
        Assert.Equal((textureWidth, textureHeight), BackdropCache.TextureSize(width, height));
}
