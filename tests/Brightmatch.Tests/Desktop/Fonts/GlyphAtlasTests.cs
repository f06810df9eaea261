using Brightmatch.Desktop.Text;
using Raylib_cs;

namespace Brightmatch.Tests.Desktop.Fonts;

/// <summary>The game's face packed into its atlas picture (no window needed): every glyph keeps its whole picture in
/// a box of its own, the tall '|' too, with the padding's empty pixels between any two, so that filtering never
/// draws a piece of a neighbour.</summary>
public sealed unsafe class GlyphAtlasTests
{
    [Theory]
    [InlineData(32, true)]
    [InlineData(64, false)]
    public void Every_glyph_of_the_bundled_face_has_a_box_of_its_own_as_tall_as_its_picture(int size, bool barTallerThanSize)
    {
        var face = File.ReadAllBytes(FontLocator.BundledPath);
        int[] codepoints = [.. GlyphSets.Latin().Order()];
        var packed = GlyphAtlas.Pack(face, size, codepoints) ?? throw new InvalidOperationException("the face did not load");
        try
        {
            var boxes = new List<(int Char, Rectangle Box)>();
            for (var i = 0; i < packed.Count; i++)
            {
                var glyph = packed.Glyphs[i];
                var box = packed.Recs[i];
                Assert.True(box.Width >= glyph.Image.Width && box.Height >= glyph.Image.Height,
                    $"'{char.ConvertFromUtf32(glyph.Value)}' is {glyph.Image.Width} × {glyph.Image.Height} in a box of {box.Width} × {box.Height}");
                Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= packed.Atlas.Width && box.Y + box.Height <= packed.Atlas.Height,
                    $"'{char.ConvertFromUtf32(glyph.Value)}' lies outside the atlas");
                boxes.Add((glyph.Value, box));
            }

            // the bar reaches past the size: a loader that packs rows one size tall lets it spill into the next row
            var bar = boxes.Single(static b => b.Char == '|').Box;
            Assert.Equal(barTallerThanSize, bar.Height > size);
            const float gap = 2 * GlyphAtlas.Padding;
            var byRow = boxes.OrderBy(static b => b.Box.Y).ToList();
            for (var i = 0; i < byRow.Count; i++)
            {
                for (var j = i + 1; j < byRow.Count && byRow[j].Box.Y < byRow[i].Box.Y + byRow[i].Box.Height + gap; j++)
                {
                    var (a, b) = (byRow[i].Box, byRow[j].Box);
                    var apart = a.X + a.Width + gap <= b.X || b.X + b.Width + gap <= a.X;
                    Assert.True(apart, $"'{char.ConvertFromUtf32(byRow[i].Char)}' {a} and '{char.ConvertFromUtf32(byRow[j].Char)}' {b} stand closer than {gap} px");
                }
            }
        }
        finally
        {
            GlyphAtlas.Free(packed);
        }
    }
}
