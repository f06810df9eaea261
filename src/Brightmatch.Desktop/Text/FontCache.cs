using Raylib_cs;

namespace Brightmatch.Desktop.Text;

/// <summary>
/// The game's fonts: the bold face it brings with it (fonts/ beside the binaries) for every text it has the glyphs
/// for, and the system's faces (see <see cref="FontLocator"/>) for the rest: a CJK face for Chinese, a bold sans-serif for any
/// other character the bundled face lacks (or for everything, where the bundled face is missing). System faces are
/// looked up the first time a text needs one. Atlases are built on first use (a window must exist by then) and grow
/// as new characters appear. Where no face can draw a text, Raylib's default font stands in.
/// </summary>
public sealed class FontCache : IDisposable
{
    private static readonly int[] DefaultSizes = [32, 64];

    private readonly Action<string> _log;
    private readonly int[] _sizes;
    private readonly (FontAtlas Atlas, FontCharacters Characters)? _bundled;
    private readonly Lazy<FontAtlas?> _systemLatin;
    private readonly Lazy<FontAtlas?> _cjk;
    private readonly FontAtlas _noFace;

    /// <param name="log">Receives which font files are used and any failure.</param>
    /// <param name="sizes">Pixel sizes to rasterise at; text of other sizes is scaled from the nearest.</param>
    /// <param name="bundled">The game's own face; null looks for it beside the binaries.</param>
    public FontCache(Action<string> log, IReadOnlyCollection<int>? sizes = null, string? bundled = null)
    {
        _log = log;
        _sizes = [.. sizes ?? DefaultSizes];
        if (FontLocator.FindBundled(bundled ?? FontLocator.BundledPath, log) is var (face, characters))
            _bundled = (new FontAtlas(face, GlyphSets.Latin().Where(characters.Has), _sizes, log), characters);
        _systemLatin = new(() => Atlas(FontLocator.FindLatin(log), GlyphSets.Latin()));
        _cjk = new(() => Atlas(FontLocator.FindCjk(log), GlyphSets.Cjk()));
        _noFace = new FontAtlas(null, [], _sizes, log);
    }

    /// <summary>Whether the game's own face was found and read.</summary>
    public bool HasBundledFace => _bundled is not null;

    /// <summary>The font that can draw <paramref name="text"/> at the loaded size best suited to
    /// <paramref name="pixelSize"/> window units on a screen of <paramref name="density"/> pixels a unit, and the
    /// letter spacing it needs.</summary>
    public (Font Font, float Spacing) FontFor(string text, float pixelSize, float density = 1f)
    {
        var atlas = AtlasFor(text);
        atlas.Require(text);
        return (atlas.Get(pixelSize * density), atlas.SpacingFor(pixelSize));
    }

    private FontAtlas AtlasFor(string text)
    {
        if (_bundled is var (own, characters) && characters.CoversAll(text))
            return own;
        if (CjkText.ContainsCjk(text) && _cjk.Value is { } cjk)
            return cjk;
        // the system face stands in for what the bundled one lacks; failing that, the bundled face draws what it can
        return _systemLatin.Value ?? _bundled?.Atlas ?? _noFace;
    }

    private FontAtlas? Atlas(FontFace? face, IEnumerable<int> codepoints) =>
        face is null ? null : new FontAtlas(face, codepoints, _sizes, _log);

    public void Dispose()
    {
        _bundled?.Atlas.Dispose();
        if (_systemLatin.IsValueCreated)
            _systemLatin.Value?.Dispose();
        if (_cjk.IsValueCreated)
            _cjk.Value?.Dispose();
        _noFace.Dispose();
    }
}
