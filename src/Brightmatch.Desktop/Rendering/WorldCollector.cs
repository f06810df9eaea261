using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>Turns the world layer (sprites and particles seen by the main camera) into draw commands.</summary>
internal sealed class WorldCollector
{
    private readonly List<(SpriteRenderer Renderer, int Order)> _sprites = [];
    private readonly Comparison<(SpriteRenderer Renderer, int Order)> _compare = CompareSprites;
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
            Walk(root, ref order);
        _sprites.Sort(_compare);

        var pixelsPerUnit = Screen.Height / (2f * camera.OrthographicSize);
        foreach (var (sprite, _) in _sprites)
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

    private void Walk(GameObject go, ref int order)
    {
        if (!go.ActiveSelf)
            return;
        foreach (var c in go.Components)
            if (c is SpriteRenderer { IsVisible: true, Sprite: not null } s)
                _sprites.Add((s, order++));
            else if (c is ParticleBurst { IsActiveAndEnabled: true, IsPlaying: true } burst)
                _bursts.Add(burst);
        foreach (var child in go.Transform.Children)
            Walk(child.GameObject, ref order);
    }

    private static int CompareSprites((SpriteRenderer Renderer, int Order) a, (SpriteRenderer Renderer, int Order) b)
    {
        var byOrder = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        var byDepth = a.Renderer.Transform.Position.Z.CompareTo(b.Renderer.Transform.Position.Z);
        return byDepth != 0 ? byDepth : a.Order.CompareTo(b.Order);
    }
}
