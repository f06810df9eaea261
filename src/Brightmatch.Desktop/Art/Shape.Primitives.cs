using System.Numerics;

namespace Brightmatch.Desktop.Art;

public sealed partial class Shape
{
    public static Shape Circle(Vector2 centre, float radius) =>
        new(p => Vector2.Distance(p, centre) - radius, Rect.Around(centre, new Vector2(radius)));

    /// <summary>An ellipse; the distance is approximate away from the edge, which is enough for anti-aliasing.</summary>
    public static Shape Ellipse(Vector2 centre, Vector2 radii)
    {
        var k = MathF.Min(radii.X, radii.Y);
        return new(p => ((p - centre) / radii).Length() * k - k, Rect.Around(centre, radii));
    }

    public static Shape RoundRect(Vector2 centre, Vector2 half, float radius)
    {
        radius = MathF.Min(radius, MathF.Min(half.X, half.Y));
        return new(p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, Rect.Around(centre, half));
    }

    public static Shape Box(Vector2 min, Vector2 max) => RoundRect((min + max) / 2f, (max - min) / 2f, 0f);

    /// <summary>A rhombus (diamond) with its points half.X left and right and half.Y up and down.</summary>
    public static Shape Rhombus(Vector2 centre, Vector2 half) => new(p =>
    {
        var q = Vector2.Abs(p - centre);
        var h = Math.Clamp((half.X * (half.X - 2f * q.X) - half.Y * (half.Y - 2f * q.Y)) / half.LengthSquared(), -1f, 1f);
        var d = (q - 0.5f * half * new Vector2(1f - h, 1f + h)).Length();
        return d * MathF.Sign(q.X * half.Y + q.Y * half.X - half.X * half.Y);
    }, Rect.Around(centre, half));

    /// <summary>A regular hexagon with a corner pointing up; radius is centre to corner.</summary>
    public static Shape Hexagon(Vector2 centre, float radius)
    {
        const float kx = -0.866025404f, ky = 0.5f, kz = 0.577350269f;
        var inner = radius * 0.866025404f;
        return new(p =>
        {
            var d = p - centre;
            var q = new Vector2(MathF.Abs(d.Y), MathF.Abs(d.X));
            q -= 2f * MathF.Min(kx * q.X + ky * q.Y, 0f) * new Vector2(kx, ky);
            q -= new Vector2(Math.Clamp(q.X, -kz * inner, kz * inner), inner);
            return q.Length() * MathF.Sign(q.Y);
        }, Rect.Around(centre, new Vector2(inner, radius)));
    }

    /// <summary>A drop whose round end (radius) is at centre and whose point lies tipLength above it.</summary>
    public static Shape Teardrop(Vector2 centre, float radius, float tipLength, float tipRadius = 1f)
    {
        var b = (radius - tipRadius) / tipLength;
        var a = MathF.Sqrt(1f - b * b);
        return new(p =>
        {
            var q = new Vector2(MathF.Abs(p.X - centre.X), centre.Y - p.Y);
            var k = -b * q.X + a * q.Y;
            if (k < 0f) return q.Length() - radius;
            if (k > a * tipLength) return (q - new Vector2(0f, tipLength)).Length() - tipRadius;
            return a * q.X + b * q.Y - radius;
        }, new Rect(centre - new Vector2(radius, tipLength + tipRadius), centre + new Vector2(radius)));
    }

    /// <summary>A heart about size wide whose lower point is at the bottom of its box.</summary>
    public static Shape Heart(Vector2 centre, float size)
    {
        var s = size / 1.2f;
        var origin = centre + new Vector2(0f, 0.55f * s);
        return new(p =>
        {
            var q = new Vector2(MathF.Abs(p.X - origin.X), origin.Y - p.Y) / s;
            var d = q.X + q.Y > 1f
                ? (q - new Vector2(0.25f, 0.75f)).Length() - MathF.Sqrt(2f) / 4f
                : MathF.Sqrt(MathF.Min((q - new Vector2(0f, 1f)).LengthSquared(),
                    (q - 0.5f * MathF.Max(q.X + q.Y, 0f) * Vector2.One).LengthSquared())) * MathF.Sign(q.X - q.Y);
            return d * s;
        }, new Rect(origin - new Vector2(0.61f * s, 1.11f * s), origin + new Vector2(0.61f * s, 0f)));
    }

    /// <summary>A star with its first point straight up.</summary>
    public static Shape Star(Vector2 centre, int points, float outer, float inner)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + r * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return Polygon(corners);
    }

    public static Shape Polygon(params Vector2[] v)
    {
        var corners = (Vector2[])v.Clone();
        return new(p =>
        {
            var d = (p - corners[0]).LengthSquared();
            var s = 1f;
            for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i, i++)
            {
                var e = corners[j] - corners[i];
                var w = p - corners[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= corners[i].Y, c2 = p.Y < corners[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }, Rect.Enclosing(corners));
    }

    /// <summary>A line from a to b with round ends.</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius) => new(p =>
    {
        var pa = p - a;
        var ba = b - a;
        var len = ba.LengthSquared();
        var h = len > 0f ? Math.Clamp(Vector2.Dot(pa, ba) / len, 0f, 1f) : 0f;
        return (pa - ba * h).Length() - radius;
    }, Rect.Enclosing([a, b]).Grow(radius));

    /// <summary>A round-capped arc of a circle; angles in radians, 0 pointing right, growing clockwise on screen.</summary>
    public static Shape Arc(Vector2 centre, float radius, float midAngle, float halfAperture, float thickness)
    {
        var (sin, cos) = MathF.SinCos(halfAperture);
        return new(p =>
        {
            var r = Rotate(p - centre, -midAngle);
            var q = new Vector2(MathF.Abs(r.Y), r.X);
            var d = cos * q.X > sin * q.Y ? (q - new Vector2(sin, cos) * radius).Length() : MathF.Abs(q.Length() - radius);
            return d - thickness / 2f;
        }, Rect.Around(centre, new Vector2(radius + thickness)));
    }

    public static Shape Ring(Vector2 centre, float radius, float thickness) => Circle(centre, radius).Annulus(thickness);

    /// <summary>Everything under a curve given as its height for every pixel column (y grows downwards), within
    /// bounds; the vertical distance scaled by the slope, which is enough for anti-aliasing.</summary>
    public static Shape Below(float[] top, Rect bounds) => new(p =>
    {
        var x = Math.Clamp((int)p.X, 1, top.Length - 2);
        var slope = (top[x + 1] - top[x - 1]) / 2f;
        var fx = Math.Clamp(p.X - 0.5f - x, -1f, 1f);
        var y = fx >= 0f ? top[x] + (top[x + 1] - top[x]) * fx : top[x] + (top[x] - top[x - 1]) * fx;
        return (y - p.Y) / MathF.Sqrt(1f + slope * slope);
    }, bounds);
}
