using Brightmatch.Desktop.Art;
using Brightmatch.Platform;
using Brightmatch.Services;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Brightmatch.Desktop.Rendering;

/// <summary>
/// Textures of the pictures the game downloaded at run time (<see cref="DownloadedSprites"/>), each decoded once at
/// the size of the image that shows it. Used on the window's thread; disposed before the window closes.
/// </summary>
internal sealed class DownloadedTextures : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);

    /// <summary>Whether the name is a downloaded picture's (drawn from here, not from the atlas).</summary>
    public bool Has(string name) => _textures.ContainsKey(name) || DownloadedSprites.TryGet(name, out _);

    /// <summary>The picture's texture; false for a name that is no downloaded picture, or one that cannot be decoded.</summary>
    public bool TryGet(string name, out AtlasSprite sprite)
    {
        sprite = default;
        if (!_textures.TryGetValue(name, out var texture))
        {
            if (!DownloadedSprites.TryGet(name, out var picture))
                return false;
            texture = Upload(picture);
            _textures[name] = texture;
        }
        sprite = new AtlasSprite(texture, new Rectangle(0, 0, texture.Width, texture.Height));
        return texture.Id != 0;
    }

    private static Texture2D Upload(DownloadedSprite picture)
    {
        var image = Decode(picture);
        if (image is not { } decoded)
            return default;
        try
        {
            return Raylib.LoadTextureFromImage(decoded);
        }
        finally
        {
            Raylib.UnloadImage(decoded);
        }
    }

    /// <summary>The picture as RGB pixels over its image's rectangle; null (logged) when its bytes are no picture.</summary>
    public static Image? Decode(DownloadedSprite picture)
    {
        var kind = picture.Bytes is [0x89, 0x50, ..] ? ".png" : ".jpg";
        var image = Raylib.LoadImageFromMemory(kind, picture.Bytes);
        if (!Raylib.IsImageValid(image))
        {
            Debug.LogWarning($"downloaded picture \"{picture.Name}\" cannot be decoded; it is not shown");
            return null;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        if (picture.Width > 0 && picture.Height > 0)
            Raylib.ImageResize(ref image, picture.Width, picture.Height);
        return image;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
            if (texture.Id != 0)
                Raylib.UnloadTexture(texture);
        _textures.Clear();
    }
}
