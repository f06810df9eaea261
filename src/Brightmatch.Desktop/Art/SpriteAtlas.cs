using System.Numerics;
using Raylib_cs;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// Every registered sprite painted once and uploaded as a texture (mipmapped, trilinear). The painting, the
/// conversion to bytes and the mip levels run in parallel, each float canvas dropped as soon as it is converted; only
/// the upload is left to the window's thread. Construct it after the window exists and dispose it before the window
/// closes. A name that is not registered gets a magenta and
/// black checker, and is reported once through the log callback.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private const int PlaceholderSize = 32;

    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector2> _sizes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private Texture2D? _placeholder;
    private bool _disposed;

    public SpriteAtlas(Action<string> log) : this(SpritePainters.CreateRegistry(), log)
    {
    }

    public SpriteAtlas(SpriteRegistry registry, Action<string> log)
    {
        _log = log;
        var sprites = registry.Sprites;
        var pictures = Prepare(registry);
        for (var i = 0; i < sprites.Count; i++)
        {
            _sizes[sprites[i].Name] = new Vector2(sprites[i].Width, sprites[i].Height);
            if (Upload(pictures[i]) is { } texture) _textures[sprites[i].Name] = texture;
            else _log($"SpriteAtlas: could not upload \"{sprites[i].Name}\"; it will show as missing");
            pictures[i] = default;
        }
    }

    /// <summary>Every sprite painted and made ready to upload, in registration order (the part that needs no window).</summary>
    internal static Picture[] Prepare(SpriteRegistry registry)
    {
        var sprites = registry.Sprites;
        var pictures = new Picture[sprites.Count];
        Parallel.For(0, sprites.Count, i => pictures[i] = Picture.Of(sprites[i].Render()));
        return pictures;
    }

    /// <summary>Every registered sprite name.</summary>
    public IReadOnlyCollection<string> Names => _sizes.Keys;

    /// <summary>The texture of name, the placeholder for an unknown name, or null once the atlas is disposed.</summary>
    public Texture2D? Get(string name)
    {
        if (_disposed) return null;
        if (_textures.TryGetValue(name, out var texture)) return texture;
        ReportMissing(name);
        return _placeholder ??= Upload(Picture.Of(Checker()));
    }

    /// <summary>The natural pixel size of name; the placeholder's size for an unknown name.</summary>
    public Vector2 SizeOf(string name)
    {
        if (_sizes.TryGetValue(name, out var size)) return size;
        ReportMissing(name);
        return new Vector2(PlaceholderSize);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        if (_placeholder is { } placeholder) Raylib.UnloadTexture(placeholder);
        _textures.Clear();
        _placeholder = null;
    }

    private void ReportMissing(string name)
    {
        if (_reported.Add(name)) _log($"SpriteAtlas: no sprite named \"{name}\"; drawing a placeholder");
    }

    private static Texture2D? Upload(Picture picture)
    {
        var texture = CanvasImage.Use(picture.Levels, picture.Width, picture.Height, picture.LevelCount, Raylib.LoadTextureFromImage);
        if (texture.Id == 0) return null;
        Raylib.SetTextureFilter(texture, picture.LevelCount > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>A painted sprite as RGBA8 bytes with its mip levels, ready to upload.</summary>
    internal readonly record struct Picture(byte[] Levels, int Width, int Height, int LevelCount)
    {
        public static Picture Of(PixelCanvas canvas)
        {
            var levels = MipChain.Build(canvas.ToRgba8(), canvas.Width, canvas.Height, out var count);
            return new Picture(levels, canvas.Width, canvas.Height, count);
        }
    }

    private static PixelCanvas Checker()
    {
        var canvas = new PixelCanvas(PlaceholderSize, PlaceholderSize);
        var magenta = Rgba.Hex("#FF00FF");
        canvas.Flood(Paint.Of(p => ((int)(p.X / 8f) + (int)(p.Y / 8f)) % 2 == 0 ? magenta : Rgba.Black));
        return canvas;
    }
}
