using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Content;

/// <summary>The boxes UI elements take on the canvas, and the checks layouts share: apart and inside an area.</summary>
internal static class LayoutBoxes
{
    /// <summary>The element's rectangle on the canvas (after scale and rotation), in canvas units.</summary>
    public static (Vector2 Min, Vector2 Max) Box(Transform t)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        ((RectTransform)t).GetCanvasCorners(corners);
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max);
    }

    public static (Vector2 Min, Vector2 Max) Union(IEnumerable<(Vector2 Min, Vector2 Max)> boxes) =>
        boxes.Aggregate(static (a, b) => (Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    /// <summary>An element with everything drawn under it (a pill with its icon, label and "+").</summary>
    public static (Vector2 Min, Vector2 Max) Group(Transform t) =>
        Union(t.Children.Where(static c => c is RectTransform).Select(Group).Prepend(Box(t)));

    public static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>Every named box lies inside the area (half a unit of slack) and no two of them overlap.</summary>
    public static void AssertApartAndInside(IReadOnlyDictionary<string, (Vector2 Min, Vector2 Max)> boxes, (Vector2 Min, Vector2 Max) area)
    {
        foreach (var (name, box) in boxes)
            AssertInside(name, box, area);
        var names = boxes.Keys.ToArray();
        for (var a = 0; a < names.Length; a++)
        {
            for (var b = a + 1; b < names.Length; b++)
                Assert.False(Overlap(boxes[names[a]], boxes[names[b]]), $"{names[a]} {boxes[names[a]]} overlaps {names[b]} {boxes[names[b]]}");
        }
    }

    /// <summary>The box lies inside the area, with half a unit of slack.</summary>
    public static void AssertInside(string name, (Vector2 Min, Vector2 Max) box, (Vector2 Min, Vector2 Max) area) =>
        Assert.True(box.Min.X >= area.Min.X - 0.5f && box.Max.X <= area.Max.X + 0.5f && box.Min.Y >= area.Min.Y - 0.5f
            && box.Max.Y <= area.Max.Y + 0.5f, $"{name} {box} leaves {area}");
}
