/*
 * Checks shapes as signed distance functions: negative inside, zero on the edge, positive outside.
 * The Shapes table is shared by two theories, which look shapes up by name. One scans a grid to
 * see that Bounds encloses each shape, the other compares Distance with values from geometry. The
 * last two tests fix the direction of rotation and the meaning of an arc's angles.
 */
using System.Numerics;
using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

public class ShapeTests
{
    /// <summary>
    /// Must stay above Shapes, whose initialiser reads it; static fields are set in the order they
    /// are written.
    /// </summary>
    private static readonly Vector2 O = new(50f, 50f);

    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["circle"] = Shape.Circle(O, 20f),
        ["ellipse"] = Shape.Ellipse(O, new Vector2(30f, 12f)),
        ["round rect"] = Shape.RoundRect(O, new Vector2(25f, 15f), 6f),
        ["rhombus"] = Shape.Rhombus(O, new Vector2(20f, 30f)),
        ["hexagon"] = Shape.Hexagon(O, 25f),
        ["teardrop"] = Shape.Teardrop(O, 15f, 30f, 3f),
        ["heart"] = Shape.Heart(O, 40f),
        ["star"] = Shape.Star(O, 5, 30f, 12f),
        ["capsule"] = Shape.Capsule(new Vector2(20f, 30f), new Vector2(80f, 60f), 7f),
        ["arc"] = Shape.Arc(O, 25f, 1f, 1.2f, 6f),
        ["ring"] = Shape.Ring(O, 25f, 4f),
        ["rotated box"] = Shape.RoundRect(O, new Vector2(30f, 8f), 2f).Rotate(0.6f, new Vector2(40f, 45f)),
        ["smooth union"] = Shape.Circle(new Vector2(35f, 50f), 12f).SmoothUnion(Shape.Circle(new Vector2(62f, 50f), 12f), 8f),
        ["inflated rhombus"] = Shape.Rhombus(O, new Vector2(15f, 20f)).Inflate(6f),
    };

    /// <summary>
    /// A shape added to the table is checked against its bounds without further changes.
    /// </summary>
    public static TheoryData<string> ShapeNames => new(Shapes.Keys);

    /// <summary>The canvas skips pixels outside Bounds, so a point inside a shape outside its bounds would be lost.</summary>
    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void EveryInsidePointLiesWithinTheBounds(string name)
    {
        var shape = Shapes[name];
        var inside = 0;
        for (var y = -20f; y <= 120f; y += 0.5f)
        {
            for (var x = -20f; x <= 120f; x += 0.5f)
            {
                var p = new Vector2(x, y);
                // Points on the edge or outside say nothing about the bounds.
                if (shape.Distance(p) >= 0f) continue;
                inside++;
                Assert.True(p.X >= shape.Bounds.Min.X - 1e-3f && p.Y >= shape.Bounds.Min.Y - 1e-3f
                    && p.X <= shape.Bounds.Max.X + 1e-3f && p.Y <= shape.Bounds.Max.Y + 1e-3f, $"{name}: {p} is outside {shape.Bounds}");
            }
        }
        // Guards against a shape that is empty or off the grid, which would pass without a single
        // check.
        Assert.True(inside > 50, $"{name} has almost no inside");
    }

    /// <summary>
    /// The circle's point is 23 from the centre, less the radius of 20, which leaves 3. The hexagon
    /// has a corner at the top and flat sides at 25 × cos 30°. The teardrop's tip lies 30 + 3 above
    /// its centre. Midway through the ring's band of 4 the distance is -2, and at its centre 25 - 2
    /// = 23.
    /// </summary>
    public static TheoryData<string, float, float, float> EdgePoints => new()
    {
        { "circle", 73f, 50f, 3f },
        { "round rect", 50f, 35f, 0f },
        { "round rect", 81f, 50f, 6f },
        { "hexagon", 50f, 25f, 0f },
        { "hexagon", 50f + 25f * 0.8660254f, 50f, 0f },
        { "rhombus", 70f, 50f, 0f },
        { "rhombus", 50f, 20f, 0f },
        { "teardrop", 50f, 17f, 0f },
        { "teardrop", 50f, 65f, 0f },
        { "star", 50f, 20f, 0f },
        { "ring", 75f, 50f, -2f },
        { "ring", 50f, 50f, 23f },
    };

    [Theory]
    [MemberData(nameof(EdgePoints))]
    public void DistanceIsExactAtKnownPoints(string name, float x, float y, float expected) =>
        Assert.Equal(expected, Shapes[name].Distance(new Vector2(x, y)), 1e-3f);

    [Fact]
    public void PositiveRotationTurnsClockwiseOnScreen()
    {
        // On screen y grows downwards, so a clockwise quarter turn takes (10, 0) to (0, 10).
        var right = Shape.Circle(new Vector2(10f, 0f), 2f).Rotate(MathF.PI / 2f, Vector2.Zero);

        Assert.True(right.Contains(new Vector2(0f, 10f)));
        Assert.False(right.Contains(new Vector2(10f, 0f)));
    }

    [Fact]
    public void ArcCoversItsApertureOnly()
    {
        // The arc is centred on angle 0 and reaches π/4 ≈ 0.785 to each side, so 0.7 is still
        // covered and a right angle is not.
        var arc = Shape.Arc(Vector2.Zero, 10f, 0f, MathF.PI / 4f, 2f);

        Assert.True(arc.Contains(new Vector2(10f, 0f)));
        Assert.True(arc.Contains(new Vector2(10f, 0f) with { X = 10f * MathF.Cos(0.7f), Y = 10f * MathF.Sin(0.7f) }));
        Assert.False(arc.Contains(new Vector2(0f, 10f)));
        Assert.False(arc.Contains(new Vector2(-10f, 0f)));
    }
}
