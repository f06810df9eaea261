using System.Numerics;
using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop.Rendering;

/// <summary>Where a command can draw, for the frames drawn only where they changed: a sprite's box turned with it and
/// cut to its clip, a text's laid-out lines (which may run past its box) with its outline, a pixel more all round.</summary>
public sealed class ScreenBoxTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, "49,79 151,121")]
    [InlineData(90f, 0f, 0f, 0f, "79,49 121,151")]
    [InlineData(0f, 80f, 60f, 100f, "80,79 151,121")]
    [InlineData(0f, 200f, 0f, 50f, "nothing")]
    public void A_sprite_draws_in_its_box_turned_and_clipped(float degrees, float clipX, float clipY, float clipWidth, string expected)
    {
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Sprite, Center = new Vector2(100, 100), Size = new Vector2(100, 40), Rotation = degrees,
            Clip = new ScreenClip(clipX, clipY, clipWidth, clipWidth == 0f ? 0f : 100f),
        };
        Assert.Equal(expected, Text(ScreenBox.OfSprite(cmd)));
    }

    [Theory]
    [InlineData("ab", 0f, 0f, "34,44 66,76")]
    [InlineData("abcdefgh", 1f, 0f, "14,44 106,76")]
    [InlineData("abcdefgh", 1f, 2f, "12,42 108,78")]
    public void A_text_draws_where_its_lines_are_laid_out(string text, float alignX, float outline, string expected)
    {
        // 20 px type, each character 10 px wide, in a box of 60 × 30 about (70, 60), from 40 to 100 across; a line
        // 20 px high in the middle, from 50 to 70; a quarter of the size and a pixel added all round; eight characters
        // run 20 px past the box on the side away from their alignment
        var cmd = new DrawCommand
        {
            Kind = DrawKind.Text, Text = text, FontSize = 20f, Center = new Vector2(70, 60), Size = new Vector2(60, 30),
            Align = new Vector2(alignX, 0.5f), Tint = Color.White, OutlineWidth = outline,
        };
        Assert.Equal(expected, Text(new TextPainter(new FakeTextBackend()).Bounds(cmd)));
    }

    private static string Text(ScreenBox box) =>
        box.Right <= box.Left || box.Bottom <= box.Top ? "nothing" : $"{box.Left},{box.Top} {box.Right},{box.Bottom}";
}
