using System.Numerics;

namespace Brightmatch.Content;

/// <summary>
/// Where a UI object stands in its parent: the anchor (the point of the parent, 0 to 1 on each axis, its centre is
/// pinned to), its size and its offset from the anchor, in reference units. Written
/// <c>UiBox.At(0.5f, 1f).Sized(300f, 70f).OffsetBy(0f, -60f)</c>, so that the three can never take each other's place.
/// </summary>
public readonly record struct UiBox(Vector2 Anchor, Vector2 Size, Vector2 Offset)
{
    public static UiBox At(float x, float y) => At(new Vector2(x, y));

    public static UiBox At(Vector2 anchor) => new(anchor, Vector2.Zero, Vector2.Zero);

    public UiBox Sized(float width, float height) => Sized(new Vector2(width, height));

    public UiBox Sized(Vector2 size) => this with { Size = size };

    public UiBox OffsetBy(float x, float y) => OffsetBy(new Vector2(x, y));

    public UiBox OffsetBy(Vector2 offset) => this with { Offset = offset };
}
