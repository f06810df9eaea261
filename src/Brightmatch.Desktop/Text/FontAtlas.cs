using Raylib_cs;

namespace Brightmatch.Desktop.Text;

/// <summary>
/// One face rasterised at a few pixel sizes over a growing set of characters. A character it has not seen
/// yet marks it stale, and it is rebuilt on the next request. Without a face it hands out Raylib's default font.
/// </summary>
internal sealed class FontAtlas : IDisposable
{
    private readonly FontFace? _face;
    private readonly int[] _sizes;
    private readonly Action<string> _log;
    private readonly HashSet<int> _codepoints;
    private readonly List<Font> _fonts = [];
    private byte[]? _file; // kept: re-reading a large CJK face would stall each rebuild
    private bool _unusable;
    private bool _stale = true;

    public FontAtlas(FontFace? face, IEnumerable<int> codepoints, int[] sizes, Action<string> log)
    {
        _face = face;
        _sizes = [.. sizes.Order()];
        _log = log;
        _codepoints = [.. codepoints];
    }

    /// <summary>Adds the characters of <paramref name="text"/>; the next <see cref="Get"/> rebuilds if any were new.</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && _codepoints.Add(rune.Value))
                _stale = true;
        }
    }

    /// <summary>The smallest loaded size at least <paramref name="pixelSize"/> (scaling down stays sharp), else the largest.</summary>
    public Font Get(float pixelSize)
    {
        if (_stale)
            Rebuild();
        if (_fonts.Count == 0)
            return Raylib.GetFontDefault();
        foreach (var font in _fonts)
        {
            if (font.BaseSize >= pixelSize)
                return font;
        }

        return _fonts[^1];
    }

    /// <summary>Letter spacing at <paramref name="pixelSize"/>: TrueType glyphs carry their own, the default font needs some.</summary>
    public float SpacingFor(float pixelSize) => _fonts.Count == 0 ? pixelSize / 10f : 0f;

    public void Dispose() => Unload();

    private void Rebuild()
    {
        _stale = false;
        if (_face is null || _unusable)
            return;
        try
        {
            _file ??= _face.Load();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _unusable = true;
            _log($"Fonts: cannot read {_face.Path} ({e.Message}); using the default font.");
            return;
        }

        Unload();
        int[] codepoints = [.. _codepoints.Order()];
        foreach (var size in _sizes)
        {
            var font = GlyphAtlas.Pack(_file, size, codepoints) is { } packed ? GlyphAtlas.Upload(packed, size) : default;
            if (!Raylib.IsFontValid(font))
            {
                _log($"Fonts: Raylib could not load {_face.Path} at {size} px.");
                if (font.GlyphCount > 0)
                    Raylib.UnloadFont(font);
                continue;
            }

            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            _fonts.Add(AlphaOnly(font));
        }

        _unusable = _fonts.Count == 0;
    }

    /// <summary>The font with its glyphs' texture made anew with one byte a pixel: Raylib's has a grey byte beside each
    /// alpha that is always white (2 MiB for the larger Latin size, of which this keeps 1). The font as it was where GL
    /// cannot make it.</summary>
    private static unsafe Font AlphaOnly(Font font)
    {
        var picture = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            if (picture.Format != PixelFormat.UncompressedGrayAlpha || picture.Data == null)
                return font;
            var (width, height) = (picture.Width, picture.Height);
            var alpha = new byte[width * height];
            var grey = new ReadOnlySpan<byte>(picture.Data, width * height * 2);
            for (var i = 0; i < alpha.Length; i++)
                alpha[i] = grey[i * 2 + 1];
            var id = Rendering.OpenGl.CreateAlphaTexture(width, height, alpha);
            if (id == 0)
                return font;
            Raylib.UnloadTexture(font.Texture);
            font.Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            return font;
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }

    private void Unload()
    {
        if (_fonts.Count == 0)
            return;
        // Text queued with the old atlases must reach the screen before their textures go.
        Rlgl.DrawRenderBatchActive();
        foreach (var font in _fonts)
            Raylib.UnloadFont(font);
        _fonts.Clear();
    }
}
