/*
 * Paints simple shapes and floods onto small canvases and compares single pixels with values
 * worked out by hand. The indexer is used for coverage through its W channel, GetPixel for the
 * colour as painted, and ToRgba8 and SpendInto for the final bytes. Edges are often placed exactly
 * on a pixel's centre, where coverage is one half. The tests cover edges, blending, nested
 * placement, drawing one canvas onto another, and the export of the bytes.
 */
using System.Numerics;
using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

public class PixelCanvasTests
{
    private const float Tolerance = 1e-3f;

    /// <summary>A box from far left to edgeX over the whole canvas: pixel x's coverage depends on its centre x + 0.5.</summary>
    [Theory]
    [InlineData(10.5f, 10, 0.5f)]
    [InlineData(10.5f, 9, 1f)]
    [InlineData(10.5f, 11, 0f)]
    [InlineData(10.25f, 10, 0.25f)]
    [InlineData(10.75f, 10, 0.75f)]
    public void HardEdgeCoversAPixelByTheDistanceOfItsCentre(float edgeX, int pixel, float expected)
    {
        var canvas = new PixelCanvas(20, 4);
        // The other three sides lie far outside the canvas, so only the right edge counts. With
        // the edge at 10.25, the centre of pixel 10 is 0.25 outside, which leaves a coverage of
        // 0.5 - 0.25 = 0.25.
        canvas.Fill(Shape.Box(new Vector2(-50f), new Vector2(edgeX, 50f)), Rgba.White);

        Assert.Equal(expected, canvas[pixel, 2].W, Tolerance);
    }

    [Fact]
    public void SoftEdgeIsHalfCoveredOnTheEdgeAndFadesSymmetrically()
    {
        var canvas = new PixelCanvas(40, 4);
        // The edge runs through the centre of pixel 20. Pixels 17 and 23 lie 3 to either side, so
        // their coverages must add up to 1, and pixel 25 is 5 away, beyond the fade.
        canvas.Fill(Shape.Box(new Vector2(-50f), new Vector2(20.5f, 50f)), Rgba.White, softness: 8f);

        Assert.Equal(0.5f, canvas[20, 1].W, Tolerance);
        Assert.Equal(1f, canvas[17, 1].W + canvas[23, 1].W, Tolerance);
        Assert.True(canvas[17, 1].W > 0.8f && canvas[23, 1].W < 0.2f);
        Assert.Equal(0f, canvas[25, 1].W, Tolerance);
    }

    [Fact]
    public void TranslucentPaintOverTransparentKeepsItsColourInTheBytes()
    {
        var canvas = new PixelCanvas(2, 2);
        canvas.Flood(Rgba.Hex("#FF0000").WithAlpha(0.5f));

        Assert.Equal(new Rgba(1f, 0f, 0f, 0.5f), canvas.GetPixel(0, 0));
        // Red stays 255 rather than being multiplied by the alpha; 0.5 × 255 = 127.5 is rounded up
        // to 128.
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, canvas.ToRgba8()[..4]);
    }

    [Fact]
    public void StackedTranslucentLayersBlendOver()
    {
        var canvas = new PixelCanvas(1, 1);
        canvas.Flood(new Rgba(1f, 0f, 0f, 0.5f));
        canvas.Flood(new Rgba(0f, 0f, 1f, 0.5f));

        // The alpha is 0.5 + 0.5 × 0.5 = 0.75. Red keeps 0.25 of that and blue 0.5, which gives
        // 1/3 and 2/3 once divided by the alpha.
        var pixel = canvas.GetPixel(0, 0);
        Assert.Equal(0.75f, pixel.A, Tolerance);
        Assert.Equal(1f / 3f, pixel.R, Tolerance);
        Assert.Equal(2f / 3f, pixel.B, Tolerance);
    }

    [Fact]
    public void GradientToTransparentFadesWithoutDarkening()
    {
        var canvas = new PixelCanvas(11, 1);
        // The gradient's ends lie on the centres of pixels 0 and 10, so pixel 5 is exactly
        // halfway.
        canvas.Flood(Paint.Linear(new Vector2(0.5f, 0f), new Vector2(10.5f, 0f), Rgba.White, Rgba.White.WithAlpha(0f)));

        var middle = canvas.GetPixel(5, 0);
        Assert.Equal(0.5f, middle.A, Tolerance);
        Assert.Equal(1f, middle.R, Tolerance);
    }

    [Fact]
    public void PlaceMapsDesignUnitsAndKeepsEdgesOnePixelWide()
    {
        var canvas = new PixelCanvas(64, 64);
        // The centre lands at 16 + 33 × 0.5 = 32.5 with a radius of 16, so the edge passes through
        // the centre of pixel 48. Pixel 50 is 2 pixels outside and must be empty, as the edge is
        // one canvas pixel wide at any scale.
        using (canvas.Place(new Vector2(16f), 0.5f))
            canvas.Fill(Shape.Circle(new Vector2(33f), 32f), Rgba.White);

        Assert.Equal(1f, canvas[32, 32].W, Tolerance);
        Assert.Equal(0.5f, canvas[48, 32].W, Tolerance);
        Assert.Equal(0f, canvas[50, 32].W, Tolerance);
    }

    [Fact]
    public void NestedPlacesComposeAndRestoreWhenDisposed()
    {
        // The inner place starts at 10 + 5 × 2 = 20 with a scale of 2 × 0.5 = 1, so the first box
        // fills pixels 20 to 23.
        var canvas = new PixelCanvas(40, 2);
        using (canvas.Place(new Vector2(10f, 0f), 2f))
        using (canvas.Place(new Vector2(5f, 0f), 0.5f))
            canvas.Fill(Shape.Box(new Vector2(0f, -5f), new Vector2(4f, 5f)), Rgba.White);
        // Drawn after both places are disposed, so it must land unscaled on pixels 0 and 1.
        canvas.Fill(Shape.Box(new Vector2(0f, -5f), new Vector2(2f, 5f)), Rgba.White);

        var row = Enumerable.Range(0, 40).Select(x => canvas[x, 0].W).ToArray();
        Assert.Equal([1f, 1f, 0f], row[..3]);
        Assert.Equal([0f, 1f, 1f, 1f, 1f, 0f], row[19..25]);
    }

    [Fact]
    public void DrawShrinksAnotherCanvasOntoItsFootprint()
    {
        var source = new PixelCanvas(8, 8);
        source.Flood(Rgba.Hex("#00FF00"));
        var target = new PixelCanvas(16, 16);

        // Eight pixels at half size cover four, from 4 to 7; pixels 3 and 8 must stay empty.
        target.Draw(source, new Vector2(4f), 0.5f);

        Assert.Equal(new Rgba(0f, 1f, 0f), target.GetPixel(4, 4));
        Assert.Equal(new Rgba(0f, 1f, 0f), target.GetPixel(7, 7));
        Assert.Equal(0f, target[3, 5].W);
        Assert.Equal(0f, target[8, 5].W);
    }

    [Fact]
    public void TransparentBytesTakeTheNearestPaintedColourAndStayTransparent()
    {
        var canvas = new PixelCanvas(16, 1);
        // Only pixel 0 becomes red and only pixel 15 blue; all between them stays transparent.
        canvas.Fill(Shape.Box(new Vector2(-1f), new Vector2(1f, 2f)), Rgba.Hex("#FF0000"));
        canvas.Fill(Shape.Box(new Vector2(15f, -1f), new Vector2(17f, 2f)), Rgba.Hex("#0000FF"));

        var bytes = canvas.ToRgba8();
        byte[] Pixel(int x) => bytes[(x * 4)..(x * 4 + 4)];
        // Transparent pixels need a fitting colour because texture filtering mixes them with their
        // painted neighbours. Near the middle, pixel 8 takes an equal mix of both.
        Assert.Equal(new byte[] { 255, 0, 0, 0 }, Pixel(2));
        Assert.Equal(new byte[] { 0, 0, 255, 0 }, Pixel(13));
        Assert.Equal(new byte[] { 128, 0, 128, 0 }, Pixel(8));
    }

    [Fact]
    public void A_spent_canvas_writes_its_bytes_row_by_row_into_a_wider_picture_and_nothing_beside_them()
    {
        // Called twice, so the expected bytes come from an identical canvas and none is read after
        // being spent.
        static PixelCanvas Painted()
        {
            var canvas = new PixelCanvas(6, 3);
            canvas.Fill(Shape.Circle(new Vector2(2f, 1.5f), 1.4f), Rgba.Hex("#3080F0"), softness: 0.8f);
            return canvas;
        }
        var expected = Painted().ToRgba8();
        // The filler makes a stray write visible anywhere around the 6 × 3 area.
        var target = Enumerable.Repeat((byte)0xEE, 10 * 5 * 4).ToArray();

        // at (3, 1) in a picture ten pixels wide
        Painted().SpendInto(target.AsSpan((1 * 10 + 3) * 4), 10 * 4);

        for (var y = 0; y < 5; y++)
        {
            for (var x = 0; x < 10; x++)
            {
                var inside = x >= 3 && x < 9 && y >= 1 && y < 4;
                var pixel = target[((y * 10 + x) * 4)..((y * 10 + x) * 4 + 4)];
                // Subtracting (3, 1) turns a position in the target into one in the canvas, whose
                // rows are 6 pixels wide.
                Assert.Equal(inside ? expected[(((y - 1) * 6 + x - 3) * 4)..(((y - 1) * 6 + x - 3) * 4 + 4)] : [0xEE, 0xEE, 0xEE, 0xEE], pixel);
            }
        }
    }
}
