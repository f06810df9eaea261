using Raylib_cs;

namespace Brightmatch.Desktop.Text;

/// <summary>
/// Rasterises a face at one pixel size and packs its glyphs into one atlas picture by their real extents. Raylib's own
/// loader packs in rows one pixel size tall, but some glyphs stand taller than the size: Inter's '|' reaches from above
/// the capitals to below the descenders, and it spilled out of its row (Raylib warned about it on every start). Packed
/// by their own boxes, every glyph keeps its whole picture, so that warning says nothing here and is not shown.
/// </summary>
internal static unsafe class GlyphAtlas
{
    /// <summary>Empty pixels round each glyph, as Raylib's loader leaves, so that filtering never picks up a neighbour.</summary>
    public const int Padding = 4;

    /// <summary>stb_rect_pack's skyline packer: every glyph gets a box of its own height.</summary>
    private const int SkylinePacking = 1;

    /// <summary>The glyphs of <paramref name="codepoints"/> at <paramref name="size"/> px with their places in the atlas
    /// picture; null when the face cannot be read. The caller owns all three (<see cref="Free"/>).</summary>
    public static Packed? Pack(byte[] data, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* chars = codepoints)
        {
            // only the glyph-taller-than-the-size warning is Raylib's to say here, and packing below answers it
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            try
            {
                glyphs = Raylib.LoadFontData(file, data.Length, size, chars, codepoints.Length, FontType.Default);
            }
            finally
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
        }
        if (glyphs is null)
            return null;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, SkylinePacking);
        return new Packed(glyphs, recs, codepoints.Length, atlas);
    }

    /// <summary>A font over the packed glyphs, its atlas picture uploaded (a window must exist); it takes over the
    /// glyphs and places, which <see cref="Raylib.UnloadFont"/> frees.</summary>
    public static Font Upload(Packed packed, int size)
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = packed.Count,
            GlyphPadding = Padding,
            Glyphs = packed.Glyphs,
            Recs = packed.Recs,
            Texture = Raylib.LoadTextureFromImage(packed.Atlas),
        };
        Raylib.UnloadImage(packed.Atlas);
        return font;
    }

    /// <summary>Frees what <see cref="Pack"/> made, for a packing no font took over.</summary>
    public static void Free(Packed packed)
    {
        Raylib.UnloadImage(packed.Atlas);
        Raylib.UnloadFontData(packed.Glyphs, packed.Count);
        Raylib.MemFree(packed.Recs);
    }

    public readonly struct Packed(GlyphInfo* glyphs, Rectangle* recs, int count, Image atlas)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
        public Image Atlas { get; } = atlas;
    }
}
