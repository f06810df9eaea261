using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>
/// Layout of a UI element inside its parent's rectangle (canvas units, y up): anchors, pivot, anchored position
/// and size delta. Its local position is derived from them, relative to the parent's pivot.
/// </summary>
public sealed class RectTransform : Transform
{
    private float _z;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Set by a root canvas: its own size in canvas units (the parent rectangle of everything under it).</summary>
    internal Vector2? RootSize { get; set; }

    /// <summary>Set by a root canvas that keeps to a column of the window: where its lower-left corner stands.</summary>
    internal Vector2 RootOffset { get; set; }

    private RectTransform? ParentRect => Parent as RectTransform;

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (RootSize is { } root)
                return root;
            return (AnchorMax - AnchorMin) * ParentSize + SizeDelta;
        }
    }

    /// <summary>The local rectangle relative to the pivot: (x, y) is the lower-left corner.</summary>
    public (float X, float Y, float Width, float Height) Rect
    {
        get
        {
            var size = Size;
            return (-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            if (RootSize is { } root)
                return new Vector3(RootOffset.X + root.X * Pivot.X, RootOffset.Y + root.Y * Pivot.Y, _z);
            var parent = ParentRect;
            if (parent is null)
                return new Vector3(AnchoredPosition, _z);
            var (px, py, pw, ph) = parent.Rect;
            var anchor = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
            return new Vector3(px + anchor.X * pw + AnchoredPosition.X, py + anchor.Y * ph + AnchoredPosition.Y, _z);
        }
        set
        {
            var current = LocalPosition;
            AnchoredPosition += new Vector2(value.X - current.X, value.Y - current.Y);
            _z = value.Z;
        }
    }

    /// <summary>Lower-left corner offset from the anchors' lower-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var delta = value - OffsetMin;
            SizeDelta -= delta;
            AnchoredPosition += delta * (Vector2.One - Pivot);
        }
    }

    /// <summary>Upper-right corner offset from the anchors' upper-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var delta = value - OffsetMax;
            SizeDelta += delta;
            AnchoredPosition += delta * Pivot;
        }
    }

    /// <summary>Stretches to fill the parent with the given margins (left, bottom, right, top).</summary>
    public RectTransform Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return this;
    }

    /// <summary>Anchors at one point of the parent (0..1 each way) with a size and an offset.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }

    /// <summary>The four corners in canvas units (after scale and rotation up the chain): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var (x, y, w, h) = Rect;
        corners[0] = ToCanvas(x, y);
        corners[1] = ToCanvas(x, y + h);
        corners[2] = ToCanvas(x + w, y + h);
        corners[3] = ToCanvas(x + w, y);
    }

    private Vector2 ToCanvas(float x, float y)
    {
        var p = TransformPoint(new Vector3(x, y, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>True when a canvas point lies inside this element (rotation and scale considered).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        var local = InverseTransformPoint(new Vector3(canvasPoint, 0));
        var (x, y, w, h) = Rect;
        return local.X >= x && local.X <= x + w && local.Y >= y && local.Y <= y + h;
    }
}
