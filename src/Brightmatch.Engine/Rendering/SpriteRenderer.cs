using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>Draws a named sprite in the world, centred on the object, <see cref="Size"/> world units at scale 1.</summary>
public sealed class SpriteRenderer : RendererComponent
{
    /// <summary>Sprite name in the host's sprite registry; null draws nothing.</summary>
    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
}
