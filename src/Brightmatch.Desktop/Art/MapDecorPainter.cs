/*
 * Registers the map's scattered decorations and paints each on a canvas whose size matches the
 * coordinates in its painter. Bushes and rocks each share one painter across their seasonal
 * variants, told apart by colours and a snow flag. Ground shadows, snow caps and firs are borrowed
 * from MapTreePainter, so changes there show up here too. Scattered details take their places from
 * Noise.Hash with fixed arguments instead of a random source, so a picture keeps its layout
 * whenever it is painted.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// The small things strewn over the map's hills, a few of each in one picture so the map needs few of them:
/// flowers, bushes and rocks on the meadow, fallen leaves and mushrooms in the autumn wood, little snowy firs,
/// snow-capped rocks and a holly bush in the snow.
/// </summary>
internal static class MapDecorPainter
{
    private static readonly Rgba Grass = Rgba.Hex("#3E9E45");

    public static void Register(SpriteRegistry registry)
    {
        registry.Add("map_flowers", 120, 76, Flowers);
        registry.Add("map_bush", 112, 84, c => Bush(c, Rgba.Hex("#3DA558"), [Rgba.White, Rgba.Hex("#FFB3C7")], false));
        registry.Add("map_bush_autumn", 112, 84, c => Bush(c, Rgba.Hex("#D9602B"), [Rgba.Hex("#FFC23D")], false));
        registry.Add("map_bush_snow", 112, 84, c => Bush(c, Rgba.Hex("#2E7D5B"), [Rgba.Hex("#E23B3B")], true));
        registry.Add("map_rocks", 112, 70, c => Rocks(c, false));
        registry.Add("map_rocks_snow", 112, 70, c => Rocks(c, true));
        registry.Add("map_leaves", 120, 60, Leaves);
        registry.Add("map_mushrooms", 88, 66, Mushrooms);
        registry.Add("map_firs_snow", 126, 120, SmallFirs);
        registry.Add("map_heather", 112, 84, c => Bush(c, Rgba.Hex("#9A4FB8"), [Rgba.Hex("#FF8AD8"), Rgba.Hex("#F5D0FF")], false));
        registry.Add("map_bush_heath", 112, 84, c => Bush(c, Rgba.Hex("#4E7A4A"), [Rgba.Hex("#FFD866")], false));
    }

    /// <summary>
    /// Fans five blades out from the foot: roots are 2.5 apart and tips 4.5. Outer blades are
    /// shorter and darker; at height 14 the middle one rises 14 and the outermost about 10.6.
    /// </summary>
    private static void Tuft(PixelCanvas c, Vector2 foot, float height, Rgba colour)
    {
        for (var i = -2; i <= 2; i++)
            c.Fill(Shape.Capsule(foot + new Vector2(i * 2.5f, 0f), foot + new Vector2(i * 4.5f, -height * (1f - 0.12f * MathF.Abs(i))), 1.4f), colour.Darken(0.1f * MathF.Abs(i)));
    }

    private static void Flowers(PixelCanvas c)
    {
        c.Fill(Shape.Ellipse(new(60f, 64f), new(50f, 9f)), Rgba.Black.WithAlpha(0.16f), 8f);
        // Indexed directly by flower, without wrapping round, so it needs at least as many entries
        // as the loop has turns.
        Rgba[] petals = [Rgba.White, Rgba.Hex("#FFE066"), Rgba.Hex("#FF9EC0"), Rgba.Hex("#9FC8FF"), Rgba.White, Rgba.Hex("#FF9EC0")];
        for (var i = 0; i < 6; i++)
        {
            var foot = new Vector2(14f + i * 18.5f + 6f * Noise.Hash(i, 0, 31), 64f + 5f * Noise.Hash(i, 1, 31));
            var head = foot + new Vector2(3f * (Noise.Hash(i, 2, 31) - 0.5f), -22f - 18f * Noise.Hash(i, 3, 31));
            Tuft(c, foot, 14f, Grass);
            c.Fill(Shape.Capsule(foot, head, 1.5f), Grass.Darken(0.15f));
            for (var k = 0; k < 5; k++)
            {
                // Adding i turns each flower one radian further than the last, so their petals
                // don't line up.
                var angle = k * MathF.Tau / 5f + i;
                c.Fill(Shape.Circle(head + 5f * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 4.2f), petals[i]);
            }
            // Painted after the petals to cover their inner ends, which begin only 0.8 from the
            // middle.
            c.Fill(Shape.Circle(head, 3f), Rgba.Hex("#F2A81D"));
        }
    }

    /// <summary>
    /// The dots array must not be empty, because the dot index is taken modulo its length.
    /// </summary>
    private static void Bush(PixelCanvas c, Rgba colour, Rgba[] dots, bool snow)
    {
        MapTreePainter.Foot(c, 56f, 74f, 46f);
        var bush = Shape.Union(Shape.Circle(new(34f, 54f), 22f), Shape.Circle(new(58f, 40f), 28f), Shape.Circle(new(82f, 54f), 22f),
            Shape.RoundRect(new(56f, 62f), new(44f, 12f), 12f));
        Gloss.Body(c, bush, colour, 90f, 0.025f);
        for (var i = 0; i < 7; i++)
        {
            var at = new Vector2(24f + 64f * Noise.Hash(i, 0, 32), 30f + 38f * Noise.Hash(i, 1, 32));
            // Distance is negative inside the shape. Asking for more than 4 units of depth keeps a
            // dot of radius 3.6 wholly on the bush; candidates that fail are dropped, so fewer
            // than seven may appear.
            if (bush.Distance(at) < -4f)
                c.Fill(Shape.Circle(at, 3.6f), dots[i % dots.Length]);
        }
        // Comes last so that the snow lies over the berries as well as the leaves.
        if (snow)
            MapTreePainter.SnowCap(c, bush, 13f);
    }

    private static void Rocks(PixelCanvas c, bool snow)
    {
        MapTreePainter.Foot(c, 56f, 60f, 48f);
        var stone = Rgba.Hex("#9AA3AE");
        var big = Shape.RoundRect(new(44f, 40f), new(30f, 22f), 16f);
        var small = Shape.RoundRect(new(84f, 50f), new(18f, 13f), 10f);
        // The small rock overlaps the big one between x 66 and 74 and is painted second, in front.
        // Snow is added inside the loop so the big rock's cap stays behind the small rock.
        foreach (var rock in new[] { big, small })
        {
            Gloss.Body(c, rock, stone, 60f, 0.03f);
            if (snow)
                MapTreePainter.SnowCap(c, rock, 10f);
        }
        // Grass is painted after the stones to stand in front of their bases, and is left out
        // under snow.
        if (!snow)
        {
            Tuft(c, new(20f, 63f), 14f, Grass);
            Tuft(c, new(68f, 64f), 12f, Grass);
        }
    }

    private static void Leaves(PixelCanvas c)
    {
        Rgba[] colours = [Rgba.Hex("#E8532B"), Rgba.Hex("#FFB52E"), Rgba.Hex("#B8401F"), Rgba.Hex("#F28A2E"), Rgba.Hex("#D9A23A")];
        for (var i = 0; i < 10; i++)
        {
            var at = new Vector2(14f + 92f * Noise.Hash(i, 0, 33), 18f + 28f * Noise.Hash(i, 1, 33));
            var angle = MathF.Tau * Noise.Hash(i, 2, 33);
            var leaf = Shape.Teardrop(at, 7f, 12f, 0.8f).Rotate(angle, at);
            // Moved after the rotation, so the shadow falls down and to the right whichever way
            // the leaf is turned.
            c.Fill(leaf.Translate(new Vector2(1f, 2f)), Rgba.Black.WithAlpha(0.2f), 2f);
            var colour = colours[i % colours.Length];
            // The gradient is not rotated with the leaf, so the light stays at the upper left for
            // the whole scatter.
            c.Fill(leaf, Paint.Linear(at - new Vector2(5f), at + new Vector2(5f), colour.Lighten(0.2f), colour.Darken(0.15f)));
            var (sin, cos) = MathF.SinCos(angle);
            // The vein follows the leaf's turn: (sin, -cos) is straight up at angle 0 and points
            // right at a quarter turn.
            c.Fill(Shape.Capsule(at, at + 11f * new Vector2(sin, -cos), 0.8f), colour.Darken(0.4f).WithAlpha(0.7f));
        }
    }

    private static void Mushrooms(PixelCanvas c)
    {
        MapTreePainter.Foot(c, 44f, 58f, 34f);
        foreach (var (foot, size) in new[] { (new Vector2(30f, 60f), 1f), (new Vector2(62f, 60f), 0.72f) })
        {
            // Centred 14 * size above the foot with the same half height, so the stem stands
            // exactly on the foot point.
            Gloss.Body(c, Shape.RoundRect(foot - new Vector2(0f, 14f * size), new(6f * size, 14f * size), 4f * size), Rgba.Hex("#F4E8D2"), 30f * size, 0.05f);
            var capCentre = foot - new Vector2(0f, 30f * size);
            // The box cuts the ellipse flat 6 * size below its centre. For the larger mushroom the
            // cap spans y 14 to 36, which hides the stem's top at y 32.
            var cap = Shape.Ellipse(capCentre, new(22f * size, 16f * size)).Intersect(Shape.Box(capCentre - new Vector2(30f * size), capCentre + new Vector2(30f * size, 6f * size)));
            Gloss.Body(c, cap, Rgba.Hex("#E0402F"), 44f * size, 0.04f);
            foreach (var spot in new Vector2[] { new(-9f, -6f), new(6f, -9f), new(12f, 0f), new(-2f, 2f) })
                c.Fill(Shape.Circle(capCentre + spot * size, 3f * size), Rgba.White.WithAlpha(0.95f));
        }
    }

    private static void SmallFirs(PixelCanvas c)
    {
        foreach (var (x, scale) in new[] { (4f, 0.6f), (52f, 0.74f) })
        {
            // a fir painted at its own size, scaled into place
            var fir = new PixelCanvas(100, 160);
            MapTreePainter.Fir(fir, Rgba.Hex("#2C7A55"), true);
            // The y offset puts the bottom of the fir's picture on the canvas's bottom edge: 120 -
            // 160 * 0.6 = 24 for the first. The second ends at 52 + 74 = 126, the full width, so a
            // larger scale would be cut off.
            c.Draw(fir, new Vector2(x, c.Extent.Y - 160f * scale), scale);
        }
    }
}
