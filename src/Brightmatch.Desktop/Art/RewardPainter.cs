/*
 * Paints the reward sprites from shapes and gradients. Register pairs each sprite name and size
 * with a painter, which receives a canvas and works from back to front, so the order of the fills
 * decides what stays visible. Apart from the wheel face, which derives its layout from WheelSize,
 * the painters use fixed coordinates that fit the registered sizes, so the two must change
 * together.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The reward panels' pictures: the lucky wheel's face, hub and pointer, its two prize boxes and the rays
/// behind a prize.</summary>
public static class RewardPainter
{
    public const int WheelSize = 540;

    // the wheel's segments clockwise from the top: coins on warm wedges, small boosts on blue, big boosts on purple
    private static readonly Rgba[] SegmentColours =
    [
        Rgba.Hex("#FF7A45"), Rgba.Hex("#3FA7FF"), Rgba.Hex("#FFB63B"), Rgba.Hex("#3FA7FF"),
        Rgba.Hex("#FF7A45"), Rgba.Hex("#B36BFF"), Rgba.Hex("#FFB63B"), Rgba.Hex("#B36BFF"),
    ];

    public static void Register(SpriteRegistry registry)
    {
        registry.Add("wheel_face", WheelSize, WheelFace, SpritePainting.OnDemand);
        registry.Add("wheel_hub", 128, Hub);
        registry.Add("wheel_pointer", 96, 128, Pointer);
        registry.Add("wheel_box_blue", 96, c => PrizeBox(c, Palette.Sky));
        registry.Add("wheel_box_gold", 96, c => PrizeBox(c, Rgba.Hex("#B36BFF")));
        registry.Add("reward_rays", 512, Rays, SpritePainting.OnDemand);
    }

    private static void WheelFace(PixelCanvas c)
    {
        var centre = new Vector2(WheelSize / 2f);
        // With a size of 540 the radius is 256 and inner about 220, which leaves a gold rim some
        // 36 wide for the lamps.
        float radius = WheelSize / 2f - 14f, inner = radius * 0.86f;
        var rim = Shape.Circle(centre, radius);
        Gloss.DropShadow(c, rim, radius * 2f, 0.3f);
        Gloss.Body(c, rim, Palette.Gold, radius * 2f, 0.012f);
        // This dark disc shows as a thin ring around the wedges, which end 2 units inside inner
        // while it reaches 4 beyond.
        c.Fill(Shape.Circle(centre, inner + 4f), Palette.Gold.Darken(0.45f));
        // The 45° step fits exactly eight colours; another count needs a new step here and in the
        // spokes below.
        for (var i = 0; i < SegmentColours.Length; i++)
        {
            // y grows downwards: −90° is the top, and growing angles turn clockwise
            float a0 = (i * 45f - 90f) * MathF.PI / 180f, a1 = a0 + MathF.PI / 4f;
            // The triangle reaches 1.5 × inner so that its flat outer side, about 1.39 × inner
            // from the centre, lies outside the circle, which then cuts a round edge.
            var wedge = Shape.Polygon(centre, centre + inner * 1.5f * Direction(a0), centre + inner * 1.5f * Direction(a1))
                .Intersect(Shape.Circle(centre, inner));
            var hue = SegmentColours[i];
            c.Fill(wedge.Inflate(-2f), Paint.Radial(centre, inner, new(0f, hue.Lighten(0.45f)), new(0.75f, hue), new(1f, hue.Darken(0.2f))));
        }
        // Spokes 6 wide cover the 4-wide gaps left by shrinking neighbouring wedges by 2 each.
        for (var i = 0; i < 8; i++)
            c.Fill(Shape.Capsule(centre, centre + inner * Direction((i * 45f - 90f) * MathF.PI / 180f), 3f), Palette.Cream.WithAlpha(0.9f));
        for (var i = 0; i < 16; i++)
        {
            // Lamps sit midway across the rim, 22.5° apart, so the pale even ones line up with the
            // spokes and the red odd ones with the middle of a wedge.
            var lamp = centre + (radius + inner) / 2f * Direction(i * MathF.PI / 8f);
            c.Fill(Shape.Circle(lamp, 11f), Rgba.Hex("#FFF7C8").WithAlpha(0.35f), 6f);
            Gloss.Body(c, Shape.Circle(lamp, 7f), i % 2 == 0 ? Rgba.Hex("#FFFBE0") : Palette.Red.Lighten(0.3f), 14f, 0.05f);
        }
        Gloss.Shine(c, Shape.Circle(centre, inner), radius * 2f, 0.3f);
    }

    private static void Hub(PixelCanvas c)
    {
        var centre = new Vector2(64f);
        var hub = Shape.Circle(centre, 50f);
        Gloss.Object(c, hub, Palette.Gold, 100f);
        var star = Shape.Star(centre, 5, 28f, 13f);
        c.Fill(star, Paint.Linear(centre - new Vector2(0f, 28f), centre + new Vector2(0f, 28f), Palette.Red.Lighten(0.3f), Palette.Red));
        Gloss.Shine(c, hub, 100f, 0.6f);
    }

    /// <summary>The pointer at the top of the wheel, its tip downwards on the prize.</summary>
    private static void Pointer(PixelCanvas c)
    {
        var tip = new Vector2(48f, 122f);
        // The triangle's top side is 68 wide, the circle's diameter, and the blend of 8 smooths
        // the join.
        var body = Shape.Polygon(tip, new Vector2(14f, 40f), new Vector2(82f, 40f)).SmoothUnion(Shape.Circle(new Vector2(48f, 38f), 34f), 8f);
        Gloss.Object(c, body, Palette.Red, 90f);
        Gloss.Body(c, Shape.Circle(new Vector2(48f, 38f), 13f), Palette.Gold, 30f, 0.08f);
    }

    /// <summary>A wrapped box with a question mark: a boost drawn by lot.</summary>
    private static void PrizeBox(PixelCanvas c, Rgba colour)
    {
        var box = Shape.RoundRect(new(48f, 56f), new(34f, 30f), 7f);
        Gloss.Object(c, box, colour, 80f);
        Gloss.Body(c, Shape.Box(new(42f, 26f), new(54f, 86f)), Palette.Gold, 30f, 0.04f);
        foreach (var turn in new[] { -1f, 1f })
        {
            // The opposite turns mirror the loops at x 35 and 61 and lift the outer end of each.
            var loop = Shape.Ellipse(new(48f + turn * 13f, 20f), new(14f, 9f)).Rotate(turn * -0.5f, new(48f + turn * 13f, 20f));
            // Cutting out the shrunken loop leaves a ribbon. Ellipse distances are approximate, so
            // it is 5 thick across the short axis but nearly 8 at the long ends.
            Gloss.Body(c, loop.Subtract(loop.Inflate(-5f)), Palette.Gold, 30f, 0.06f);
        }
        var mark = Question(new Vector2(48f, 58f), 40f, 7f);
        // Drawn before the white mark, this leaves a dark outline 3 units wide.
        c.Fill(mark.Inflate(3f), colour.Darken(0.6f));
        c.Fill(mark, Rgba.White);
    }

    /// <summary>Soft light rays from the centre, fading out towards the edge.</summary>
    private static void Rays(PixelCanvas c)
    {
        var centre = new Vector2(256f);
        var glow = Rgba.Hex("#FFE27A");
        c.Fill(Shape.Circle(centre, 250f), Paint.Radial(centre, 250f, new(0f, glow.WithAlpha(0.75f)), new(0.45f, glow.WithAlpha(0.3f)), new(1f, glow.WithAlpha(0f))));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            // The flat end lies about 258 from the centre, beyond the circle of 250 that rounds
            // the ray off.
            var ray = Shape.Polygon(centre, centre + 260f * Direction(a - 0.11f), centre + 260f * Direction(a + 0.11f));
            c.Fill(ray.Intersect(Shape.Circle(centre, 250f)), Paint.Radial(centre, 250f, new(0f, glow.WithAlpha(0.6f)), new(1f, glow.WithAlpha(0f))), 4f);
        }
    }

    /// <summary>A "?" height tall: a bowl over the top, a short stem and the dot.</summary>
    private static Shape Question(Vector2 centre, float height, float thickness)
    {
        var r = height * 0.24f;
        var bowl = centre - new Vector2(0f, height * 0.22f);
        // The point at 60° where the arc ends: it is centred on 300° and spans 120° each way, from
        // the left over the top to the lower right. Starting the stem here, at the same thickness,
        // joins them without a gap.
        var end = bowl + r * Direction(MathF.PI / 3f);
        var stemEnd = centre + new Vector2(0f, height * 0.14f);
        return Shape.Union(
            Shape.Arc(bowl, r, MathF.PI * 5f / 3f, MathF.PI * 2f / 3f, thickness),
            Shape.Capsule(end, stemEnd, thickness / 2f),
            Shape.Circle(centre + new Vector2(0f, height * 0.4f), thickness * 0.65f));
    }

    /// <summary>
    /// Unit vector for an angle in radians; as y grows downwards, −90° points up.
    /// </summary>
    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
