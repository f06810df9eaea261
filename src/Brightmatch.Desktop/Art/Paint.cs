/*
 * Reduces solid colours, colour functions and gradients to one function from a point to a
 * premultiplied colour, which At calls. The factories do their setup once and capture it, leaving
 * little work per point. Linear, Radial and Depth each turn a point into a number t and hand it to
 * the shared Ramp.
 */
using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>What a shape is filled with: a premultiplied colour for every point.</summary>
public sealed class Paint
{
    private readonly Func<Vector2, Vector4> _at;

    private Paint(Func<Vector2, Vector4> at) => _at = at;

    /// <summary>The premultiplied colour at p.</summary>
    public Vector4 At(Vector2 p) => _at(p);

    public static implicit operator Paint(Rgba colour) => Solid(colour);

    public static Paint Solid(Rgba colour)
    {
        var c = colour.Premultiplied;
        return new Paint(_ => c);
    }

    public static Paint Of(Func<Vector2, Rgba> colourAt) => new(p => colourAt(p).Premultiplied);

    public static Paint Linear(Vector2 from, Vector2 to, Rgba a, Rgba b) => Linear(from, to, new ColorStop(0f, a), new ColorStop(1f, b));

    /// <summary>
    /// Projects p on the axis, giving 0 at from and 1 at to. From y 10 to y 114, a point at y 62
    /// gives 52 × 104 / 10816 = 0.5. The two ends must differ, as the squared length is the
    /// divisor.
    /// </summary>
    public static Paint Linear(Vector2 from, Vector2 to, params ColorStop[] stops)
    {
        var ramp = Ramp(stops);
        var axis = to - from;
        var len = axis.LengthSquared();
        return new Paint(p => ramp(Vector2.Dot(p - from, axis) / len));
    }

    public static Paint Radial(Vector2 centre, float radius, params ColorStop[] stops) =>
        Radial(centre, new Vector2(radius), stops);

    public static Paint Radial(Vector2 centre, Vector2 radii, params ColorStop[] stops)
    {
        var ramp = Ramp(stops);
        return new Paint(p => ramp(((p - centre) / radii).Length()));
    }

    /// <summary>Colour by depth inside a shape: T = 0 on its edge, 1 at depth and beyond; follows any outline.</summary>
    public static Paint Depth(Shape shape, float depth, params ColorStop[] stops)
    {
        var ramp = Ramp(stops);
        // Distance is negative inside, so the sign is turned; points outside give t below 0.
        return new Paint(p => ramp(-shape.Distance(p) / depth));
    }

    /// <summary>Interpolates premultiplied colours so that fading to transparent never darkens.</summary>
    private static Func<float, Vector4> Ramp(ColorStop[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        // The sort is stable, so two stops with the same T keep their given order and make a hard
        // step.
        var sorted = stops.OrderBy(s => s.T).ToArray();
        var ts = sorted.Select(s => s.T).ToArray();
        var cs = sorted.Select(s => s.Color.Premultiplied).ToArray();
        return t =>
        {
            // Values before the first stop or past the last take that stop's colour. With stops 0,
            // 0.6 and 1, t = 0.7 lies a quarter of the way from the second to the third.
            if (t <= ts[0]) return cs[0];
            for (var i = 1; i < ts.Length; i++)
            {
                if (t > ts[i]) continue;
                var span = ts[i] - ts[i - 1];
                return span <= 0f ? cs[i] : Vector4.Lerp(cs[i - 1], cs[i], (t - ts[i - 1]) / span);
            }
            return cs[^1];
        };
    }
}
