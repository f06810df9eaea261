using Raylib_cs;

namespace Brightmatch.Desktop.Text;

/// <summary>
/// The game's fonts: a bold sans-serif for Latin text and, when the system has one, a CJK face for any text
/// with Chinese characters. Atlases are built on first use (a window must exist by then) and grow as new
/// characters appear. Missing fonts are logged and Raylib's default font stands in.
/// </summary>
public sealed class FontCache : IDisposable
{
    private static readonly int[] DefaultSizes = [32, 64];

    private readonly FontAtlas _latin;
    private readonly FontAtlas? _cjk;

    /// <param name="log">Receives which font files are used and any failure.</param>
    /// <param name="sizes">Pixel sizes to rasterise at; text of other sizes is scaled from the nearest.</param>
    public FontCache(Action<string> log, IReadOnlyCollection<int>? sizes = null)
    {
        int[] chosen = [.. sizes ?? DefaultSizes];
        _latin = new FontAtlas(FontLocator.FindLatin(log), GlyphSets.Latin(), chosen, log);
        if (FontLocator.FindCjk(log) is { } cjk)
            _cjk = new FontAtlas(cjk, GlyphSets.Cjk(), chosen, log);
    }

    /// <summary>The font that can draw <paramref name="text"/> (the CJK face for Chinese, else the Latin one) at the
    /// loaded size best suited to <paramref name="pixelSize"/>, and the letter spacing it needs.</summary>
    public (Font Font, float Spacing) FontFor(string text, float pixelSize)
    {
        var atlas = _cjk is not null && CjkText.ContainsCjk(text) ? _cjk : _latin;
        atlas.Require(text);
        return (atlas.Get(pixelSize), atlas.SpacingFor(pixelSize));
    }

    public void Dispose()
    {
        _latin.Dispose();
        _cjk?.Dispose();
    }
}
