using System.Numerics;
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

    // Unit directions for the outline copies: four straight, four diagonal.
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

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

    /// <summary>Makes sure every character of <paramref name="text"/> is in the atlas that will draw it, so
    /// texts known up front cost no rebuild later.</summary>
    public void AddCharacters(string text) => AtlasFor(text).Require(text);

    /// <summary>The Latin font at the loaded size best suited to <paramref name="pixelSize"/>.</summary>
    public Font Get(float pixelSize) => _latin.Get(pixelSize);

    /// <summary>The font that can draw <paramref name="text"/>: the CJK face for Chinese, else the Latin one.</summary>
    public Font FontFor(string text, float pixelSize)
    {
        var atlas = AtlasFor(text);
        atlas.Require(text);
        return atlas.Get(pixelSize);
    }

    public Vector2 MeasureText(string text, float pixelSize)
    {
        var atlas = AtlasFor(text);
        atlas.Require(text);
        return Raylib.MeasureTextEx(atlas.Get(pixelSize), text, pixelSize, atlas.SpacingFor(pixelSize));
    }

    /// <summary>Draws <paramref name="text"/> with its top-left at <paramref name="position"/>; a positive
    /// <paramref name="outline"/> first draws it in <paramref name="outlineColor"/> that many pixels out all round.</summary>
    public void DrawText(string text, Vector2 position, float pixelSize, Color color, float outline = 0f, Color outlineColor = default)
    {
        var atlas = AtlasFor(text);
        atlas.Require(text);
        var font = atlas.Get(pixelSize);
        var spacing = atlas.SpacingFor(pixelSize);
        if (outline > 0f)
        {
            foreach (var direction in OutlineDirections)
                Raylib.DrawTextEx(font, text, position + direction * outline, pixelSize, spacing, outlineColor);
        }

        Raylib.DrawTextEx(font, text, position, pixelSize, spacing, color);
    }

    public void Dispose()
    {
        _latin.Dispose();
        _cjk?.Dispose();
    }

    private FontAtlas AtlasFor(string text) => _cjk is not null && CjkText.ContainsCjk(text) ? _cjk : _latin;
}
