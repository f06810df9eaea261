using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>Turns the world layer (sprites and particles seen by the main camera) into draw commands.</summary>
internal sealed class WorldCollector
{
    private readonly List<(SpriteRenderer Renderer, int Order, ClipArea? Clip)> _sprites = [];
    private readonly Comparison<(SpriteRenderer Renderer, int Order, ClipArea? Clip)> _compare = CompareSprites;
    private readonly List<ParticleBurst> _bursts = [];
    private readonly Comparison<ParticleBurst> _compareBursts = static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder);

    public void Collect(Engine engine, DrawList into)
    {
        var camera = Camera.Main;
        if (camera is null)
            return;
        into.Background = camera.BackgroundColor;
        _sprites.Clear();
        _bursts.Clear();
        var order = 0;
        foreach (var root in engine.Roots)
            Walk(root, null, ref order);
        _sprites.Sort(_compare);

        var pixelsPerUnit = Screen.Height / (2f * camera.OrthographicSize);
        foreach (var (sprite, _, clip) in _sprites)
        {
            var t = sprite.Transform;
            var scale = t.LossyScale;
            ref var cmd = ref into.Add();
            cmd.Kind = DrawKind.Sprite;
            cmd.Sprite = sprite.Sprite;
            cmd.Center = camera.WorldToScreenPoint(t.Position);
            cmd.Size = new Vector2(MathF.Abs(sprite.Size.X * scale.X), MathF.Abs(sprite.Size.Y * scale.Y)) * pixelsPerUnit;
            cmd.Rotation = -t.Rotation;
            cmd.Tint = sprite.Color;
            cmd.FlipX = sprite.FlipX ^ (scale.X < 0);
            cmd.FlipY = sprite.FlipY ^ (scale.Y < 0);
            if (clip is not null)
                cmd.Clip = ToScreen(clip, camera);
        }
        // particles are effects: over the sprites, in their own sorting order
        _bursts.Sort(_compareBursts);
        foreach (var burst in _bursts)
            CollectParticles(burst, camera, pixelsPerUnit, into);
    }

    private static void CollectParticles(ParticleBurst burst, Camera camera, float pixelsPerUnit, DrawList into)
    {
        if (burst.Sprite is null)
            return;
        var z = burst.Transform.Position.Z;
        foreach (var p in burst.Particles)
        {
            ref var cmd = ref into.Add();
            cmd.Kind = DrawKind.Sprite;
            cmd.Sprite = burst.Sprite;
            cmd.Center = camera.WorldToScreenPoint(new Vector3(p.Position, z));
            cmd.Size = new Vector2(p.Size, p.Size) * pixelsPerUnit;
            cmd.Rotation = -p.Rotation;
            cmd.Tint = p.Color;
        }
    }

    /// <summary>The clip area's rectangle in window pixels (the camera does not rotate).</summary>
    internal static ScreenClip ToScreen(ClipArea clip, Camera camera)
    {
        var (min, max) = clip.WorldCorners;
        var a = camera.WorldToScreenPoint(min);
        var b = camera.WorldToScreenPoint(max);
        var topLeft = Vector2.Min(a, b);
        var size = Vector2.Abs(b - a);
        return new ScreenClip(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    private void Walk(GameObject go, ClipArea? clip, ref int order)
    {
        if (!go.ActiveSelf)
            return;
        if (go.GetComponent<ClipArea>() is { IsClipping: true } own)
            clip = own;
        foreach (var c in go.Components)
            if (c is SpriteRenderer { IsVisible: true, Sprite: not null } s)
                _sprites.Add((s, order++, clip));
            else if (c is ParticleBurst { IsActiveAndEnabled: true, IsPlaying: true } burst)
                _bursts.Add(burst);
        foreach (var child in go.Transform.Children)
            Walk(child.GameObject, clip, ref order);
    }

    private static int CompareSprites((SpriteRenderer Renderer, int Order, ClipArea? Clip) a, (SpriteRenderer Renderer, int Order, ClipArea? Clip) b)
    {
        var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        var byDepth = a.Renderer.Transform.Position.Z.CompareTo(b.Renderer.Transform.Position.Z);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    }
}
