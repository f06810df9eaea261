/*
 * Snapshots component properties into private records and writes them back when a pooled object is
 * reused. Capture picks the record by component type and hands it out as an opaque object; Restore
 * matches component and record as a pair, so a state must return to the kind of component it came
 * from. The enabled flag takes two routes: sprite renderers and colliders get it in Restore, while
 * for behaviours the caller reads it through WasEnabled. A new property has to be added to its
 * record, to Capture and to Restore.
 */
using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>The settable state of the engine's own components, captured from a freshly built object and put back when
/// a pool brings the object back. The game's behaviours reset their own fields (<see cref="IRecyclable"/>).</summary>
internal static class ComponentState
{
    private sealed record Placement(Vector3 Position, Vector3 Scale, float Rotation);

    /// <summary>
    /// Of the local position just z is kept; x and y are covered by the anchored position.
    /// </summary>
    private sealed record RectPlacement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Anchored, Vector2 SizeDelta, float Z, Vector3 Scale, float Rotation);

    private sealed record SpriteLook(bool Enabled, int Order, string? Sprite, Color Color, Vector2 Size, bool FlipX, bool FlipY);

    private sealed record Hit(bool Enabled, bool IsTrigger, Vector2 Size, Vector2 Offset);

    private sealed record Burst(bool Enabled, string? Sprite, Color Color, int Count, float MinSpeed, float MaxSpeed, float Lifetime,
        float Gravity, float StartSize, float EndSize, float EndAlpha, float MaxAngularSpeed, int Order, bool PlayOnAwake);

    /// <summary>
    /// Shared by images and text: an image leaves Value null, a text leaves Sprite null and Fill 0.
    /// </summary>
    private sealed record Look(bool Enabled, Color Color, bool RaycastTarget, string? Sprite, float Fill, string? Value);

    private sealed record Words(Look Look, float FontSize, TextAnchor Alignment, bool Bold, bool WordWrap, Color? OutlineColor, float OutlineWidth);

    private sealed record Group(float Alpha, bool Interactable, bool BlocksRaycasts);

    private sealed record Switch(bool Enabled);

    private sealed record Animation(bool Enabled, Animator.State State);

    /// <summary>
    /// Arms run from derived to base type: a RectTransform is also a Transform, and an Image would
    /// otherwise end as a bare Switch. A behaviour without its own arm keeps just its enabled flag,
    /// and other components give null.
    /// </summary>
    public static object? Capture(Component component) => component switch
    {
        RectTransform r => new RectPlacement(r.AnchorMin, r.AnchorMax, r.Pivot, r.AnchoredPosition, r.SizeDelta, r.LocalPosition.Z, r.LocalScale, r.LocalRotation),
        Transform t => new Placement(t.LocalPosition, t.LocalScale, t.LocalRotation),
        SpriteRenderer s => new SpriteLook(s.Enabled, s.SortingOrder, s.Sprite, s.Color, s.Size, s.FlipX, s.FlipY),
        BoxCollider2D b => new Hit(b.Enabled, b.IsTrigger, b.Size, b.Offset),
        Collider2D c => new Hit(c.Enabled, c.IsTrigger, Vector2.Zero, Vector2.Zero),
        ParticleBurst p => new Burst(p.Enabled, p.Sprite, p.Color, p.Count, p.MinSpeed, p.MaxSpeed, p.Lifetime, p.Gravity, p.StartSize,
            p.EndSize, p.EndAlpha, p.MaxAngularSpeed, p.SortingOrder, p.PlayOnAwake),
        Animator a => new Animation(a.Enabled, a.CaptureState()),
        Image i => new Look(i.Enabled, i.Color, i.RaycastTarget, i.Sprite, i.FillAmount, null),
        Text x => new Words(new Look(x.Enabled, x.Color, x.RaycastTarget, null, 0f, x.Value), x.FontSize, x.Alignment, x.Bold, x.WordWrap,
            x.OutlineColor, x.OutlineWidth),
        CanvasGroup g => new Group(g.Alpha, g.Interactable, g.BlocksRaycasts),
        Behaviour b => new Switch(b.Enabled),
        _ => null,
    };

    /// <summary>The enabled flag a behaviour had when it was built; it is set before the object comes alive again.</summary>
    public static bool WasEnabled(object? state) => state switch
    {
        Switch s => s.Enabled,
        Burst b => b.Enabled,
        Animation a => a.Enabled,
        Look l => l.Enabled,
        Words w => w.Look.Enabled,
        _ => true,
    };

    /// <summary>
    /// A null state or an unmatched pair changes nothing, which is also how a Switch passes
    /// through. Bursts, animators, images and texts do not get their enabled flag here; it comes
    /// from WasEnabled.
    /// </summary>
    public static void Restore(Component component, object? state)
    {
        switch (component, state)
        {
            case (RectTransform r, RectPlacement p):
                (r.AnchorMin, r.AnchorMax, r.Pivot, r.SizeDelta, r.AnchoredPosition) = (p.AnchorMin, p.AnchorMax, p.Pivot, p.SizeDelta, p.Anchored);
                // Follows the anchored position and replaces z alone, so the x and y in place at
                // that point survive.
                r.LocalPosition = r.LocalPosition with { Z = p.Z };
                (r.LocalScale, r.LocalRotation) = (p.Scale, p.Rotation);
                break;
            case (Transform t, Placement p):
                (t.LocalPosition, t.LocalScale, t.LocalRotation) = (p.Position, p.Scale, p.Rotation);
                break;
            case (SpriteRenderer s, SpriteLook l):
                (s.Enabled, s.SortingOrder, s.Sprite, s.Color, s.Size, s.FlipX, s.FlipY) = (l.Enabled, l.Order, l.Sprite, l.Color, l.Size, l.FlipX, l.FlipY);
                break;
            case (Collider2D c, Hit h):
                (c.Enabled, c.IsTrigger) = (h.Enabled, h.IsTrigger);
                // Other collider shapes were captured with zero size and offset as fillers, so
                // those two go back to boxes alone.
                if (c is BoxCollider2D box)
                    (box.Size, box.Offset) = (h.Size, h.Offset);
                break;
            case (ParticleBurst p, Burst b):
                (p.Sprite, p.Color, p.Count, p.MinSpeed, p.MaxSpeed, p.Lifetime, p.Gravity) = (b.Sprite, b.Color, b.Count, b.MinSpeed, b.MaxSpeed, b.Lifetime, b.Gravity);
                (p.StartSize, p.EndSize, p.EndAlpha, p.MaxAngularSpeed, p.SortingOrder, p.PlayOnAwake) = (b.StartSize, b.EndSize, b.EndAlpha, b.MaxAngularSpeed, b.Order, b.PlayOnAwake);
                break;
            case (Animator a, Animation s):
                // The animator takes its own snapshot back whole; its contents are opaque here.
                a.RestoreState(s.State);
                break;
            case (Image i, Look l):
                (i.Color, i.RaycastTarget, i.Sprite, i.FillAmount) = (l.Color, l.RaycastTarget, l.Sprite, l.Fill);
                break;
            case (Text x, Words w):
                (x.Color, x.RaycastTarget, x.Value) = (w.Look.Color, w.Look.RaycastTarget, w.Look.Value ?? "");
                (x.FontSize, x.Alignment, x.Bold, x.WordWrap, x.OutlineColor, x.OutlineWidth) = (w.FontSize, w.Alignment, w.Bold, w.WordWrap, w.OutlineColor, w.OutlineWidth);
                break;
            case (CanvasGroup g, Group s):
                (g.Alpha, g.Interactable, g.BlocksRaycasts) = (s.Alpha, s.Interactable, s.BlocksRaycasts);
                break;
        }
    }
}
