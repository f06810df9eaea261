using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>
/// Turns the world layer (sprites and particles seen by the main camera) into draw commands. Each sprite's place and
/// sort key are worked out once, before sorting, from its parent's placement carried down the walk, and sprites wholly
/// outside the window are left out. A clip area clips the sprites of its tree (an inner one replaces an outer one).
/// </summary>
internal sealed class WorldCollector
{
    private readonly List<WorldSprite> _sprites = [];
    private readonly List<ParticleBurst> _bursts = [];
    private readonly Comparison<ParticleBurst> _compareBursts = static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder);
    private Camera _camera = null!;
    private float _pixelsPerUnit;

    public void Collect(Engine engine, DrawList into)
    {
        var camera = Camera.Main;
        if (camera is null)
            return;
        into.Background = camera.BackgroundColor;
        _camera = camera;
        _pixelsPerUnit = Screen.Height / (2f * camera.OrthographicSize);
        _sprites.Clear();
        _bursts.Clear();
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++)
            Walk(roots[i], WorldPlacement.Root, default);
        _sprites.Sort(WorldSprite.Compare);

        foreach (var sprite in _sprites)
        {
            var renderer = sprite.Renderer;
            if (ScreenCull.IsInvisible(renderer.Color))
                continue;
            ref var cmd = ref into.Add();
            cmd.Kind = DrawKind.Sprite;
            cmd.Sprite = renderer.Sprite;
            cmd.Center = sprite.Center;
            cmd.Size = sprite.Size;
            cmd.Rotation = sprite.Rotation;
            cmd.Tint = renderer.Color;
            cmd.FlipX = renderer.FlipX ^ sprite.MirrorX;
            cmd.FlipY = renderer.FlipY ^ sprite.MirrorY;
            cmd.Clip = sprite.Clip;
        }
        // particles are effects: over the sprites, in their own sorting order
        _bursts.Sort(_compareBursts);
        foreach (var burst in _bursts)
            CollectParticles(burst, into);
        _camera = null!;
    }

    private void CollectParticles(ParticleBurst burst, DrawList into)
    {
        if (burst.Sprite is null)
            return;
        var z = burst.Transform.Position.Z;
        var particles = burst.Particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            var center = _camera.WorldToScreenPoint(new Vector3(p.Position, z));
            var size = new Vector2(p.Size, p.Size) * _pixelsPerUnit;
            if (ScreenCull.IsOutside(center, size, p.Rotation) || ScreenCull.IsInvisible(p.Color))
                continue;
            ref var cmd = ref into.Add();
            cmd.Kind = DrawKind.Sprite;
            cmd.Sprite = burst.Sprite;
            cmd.Center = center;
            cmd.Size = size;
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

    private void Walk(GameObject go, in WorldPlacement parent, ScreenClip clip)
    {
        // every object on the way down is active, so a renderer here is in an active hierarchy
        if (!go.ActiveSelf)
            return;
        var placement = parent.Child(go.Transform);
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ClipArea { IsClipping: true } area)
                clip = ToScreen(area, _camera);
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SpriteRenderer { Enabled: true, IsDestroyed: false, Sprite: not null } s)
                Add(s, placement, clip);
            else if (components[i] is ParticleBurst { IsActiveAndEnabled: true, IsPlaying: true } burst)
                _bursts.Add(burst);
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(children[i].GameObject, placement, clip);
    }

    private void Add(SpriteRenderer renderer, in WorldPlacement at, ScreenClip clip)
    {
        var position = at.Position;
        var scale = at.Scale;
        var center = _camera.WorldToScreenPoint(position);
        var size = new Vector2(MathF.Abs(renderer.Size.X * scale.X), MathF.Abs(renderer.Size.Y * scale.Y)) * _pixelsPerUnit;
        var rotation = -at.Rotation;
        if (ScreenCull.IsOutside(center, size, rotation))
            return;
        _sprites.Add(new WorldSprite(renderer, renderer.SortingOrder, position.Z, _sprites.Count, center, size, rotation,
            scale.X < 0, scale.Y < 0, clip));
    }
}
