using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>One outline per colour, so that colours can be told apart by shape alone.</summary>
internal static class PieceShapes
{
    /// <summary>The shape of colour index colour, about size across, centred on centre.</summary>
    public static Shape For(int colour, Vector2 centre, float size) => colour switch
    {
        0 => Shape.Circle(centre, 0.47f * size),
        1 => Shape.RoundRect(centre, new Vector2(0.42f * size), 0.15f * size),
        2 => Shape.Rhombus(centre, new Vector2(0.44f, 0.49f) * size).Inflate(0.035f * size),
        3 => Leaf(centre, size),
        4 => Shape.Hexagon(centre, 0.47f * size).Inflate(0.03f * size),
        5 => Shape.Heart(centre + new Vector2(0f, 0.02f * size), 0.98f * size).Inflate(0.01f * size),
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, "Colours are 0 to 5."),
    };

    /// <summary>A drop leaning right, its point up and to the right like a leaf's tip.</summary>
    public static Shape Leaf(Vector2 centre, float size) =>
        Shape.Teardrop(centre + new Vector2(0f, 0.12f * size), 0.37f * size, 0.56f * size, 0.04f * size)
            .Rotate(MathF.PI / 4f, centre);
}
