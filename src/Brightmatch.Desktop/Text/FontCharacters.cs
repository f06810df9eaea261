/*
 * Turns the raw bytes of a font file into the set of codepoints it can draw, which decides whether
 * a text stays with that face. Read finds the character map, ranks its subtables and hands the
 * best one to the reader for its format; both readers fill the same set, leaving out codepoints
 * mapped to glyph 0, the missing glyph. The bytes are needed only during Read; later queries look
 * in the finished set. Numbers are big-endian and are read through Slice, which checks bounds.
 */
using System.Buffers.Binary;

namespace Brightmatch.Desktop.Text;

/// <summary>
/// The characters a TrueType/OpenType face has glyphs for, read from its Unicode character map ('cmap', formats 4
/// and 12). A text with a character outside them goes to a fallback face instead of showing empty boxes.
/// </summary>
internal sealed class FontCharacters
{
    private readonly HashSet<int> _codepoints;

    private FontCharacters(HashSet<int> codepoints) => _codepoints = codepoints;

    public int Count => _codepoints.Count;

    public bool Has(int codepoint) => _codepoints.Contains(codepoint);

    /// <summary>Whether every character of <paramref name="text"/> from the space up has a glyph here.</summary>
    public bool CoversAll(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            // Control characters are skipped, so a line break does not send a label to another
            // face; empty text counts as covered.
            if (rune.Value >= 0x20 && !_codepoints.Contains(rune.Value))
                return false;
        }
        return true;
    }

    /// <exception cref="InvalidDataException">The face has no Unicode map this reader knows, or it lies outside the file.</exception>
    public static FontCharacters Read(ReadOnlySpan<byte> font)
    {
        var cmap = FindTable(font, "cmap"u8);
        int tables = U16(font, cmap + 2);
        var best = -1;
        var bestRank = 0;
        for (var i = 0; i < tables; i++)
        {
            // Records are 8 bytes after a 4-byte header: platform, encoding, then an offset
            // counted from the start of cmap. A subtable's first two bytes give its format.
            var record = cmap + 4 + 8 * i;
            var rank = Rank(U16(font, record), U16(font, record + 2), U16(font, checked(cmap + (int)U32(font, record + 4))));
            // Strictly greater, so the first of equally ranked maps wins and rank 0 is never
            // chosen.
            if (rank > bestRank)
                (best, bestRank) = (checked(cmap + (int)U32(font, record + 4)), rank);
        }
        if (best < 0)
            throw new InvalidDataException("The font has no Unicode character map.");
        var codepoints = new HashSet<int>();
        if (U16(font, best) == 12)
            ReadSegmentedCoverage(font, best, codepoints);
        else
            ReadSegmentMapping(font, best, codepoints);
        return new FontCharacters(codepoints);
    }

    // full Unicode maps (format 12) beat the basic plane's (format 4); other formats are not read
    private static int Rank(int platform, int encoding, int format) => (platform, encoding, format) switch
    {
        (3, 10, 12) or (0, _, 12) => 2,
        (3, 1, 4) or (0, _, 4) => 1,
        _ => 0,
    };

    private static void ReadSegmentMapping(ReadOnlySpan<byte> font, int table, HashSet<int> into)
    {
        // The field holds twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the first: for 3 segments they start at 14, 22, 28 and 34 from the table.
        var segments = U16(font, table + 6) / 2;
        var ends = table + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(font, ends + 2 * s), start = U16(font, starts + 2 * s), delta = U16(font, deltas + 2 * s);
            int rangeOffset = U16(font, rangeOffsets + 2 * s);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // The delta wraps at 16 bits: 0x41 with delta 0xFFE4 gives glyph 0x25. A nonzero
                // range offset counts from its own position in the array.
                var glyph = rangeOffset == 0
                    ? (c + delta) & 0xFFFF
                    : Glyph(font, rangeOffsets + 2 * s + rangeOffset + 2 * (c - start), delta);
                if (glyph != 0)
                    into.Add(c);
            }
        }
    }

    private static int Glyph(ReadOnlySpan<byte> font, int at, int delta)
    {
        int raw = U16(font, at);
        // Zero is tested before the delta is added, which would otherwise turn a missing glyph
        // into a real one.
        return raw == 0 ? 0 : (raw + delta) & 0xFFFF;
    }

    private static void ReadSegmentedCoverage(ReadOnlySpan<byte> font, int table, HashSet<int> into)
    {
        var groups = checked((int)U32(font, table + 12));
        for (var g = 0; g < groups; g++)
        {
            var group = table + 16 + 12 * g;
            // Clamping to the last Unicode codepoint keeps the cast non-negative and bounds the
            // loop.
            var start = (int)Math.Min(U32(font, group), 0x10FFFF);
            var end = (int)Math.Min(U32(font, group + 4), 0x10FFFF);
            var glyph = U32(font, group + 8);
            for (var c = start; c <= end; c++)
            {
                if (glyph + (uint)(c - start) != 0)
                    into.Add(c);
            }
        }
    }

    private static int FindTable(ReadOnlySpan<byte> font, ReadOnlySpan<byte> tag)
    {
        int tables = U16(font, 4);
        for (var t = 0; t < tables; t++)
        {
            var record = 12 + 16 * t;
            if (Slice(font, record, 4).SequenceEqual(tag))
                return checked((int)U32(font, record + 8));
        }
        throw new InvalidDataException($"The font has no '{System.Text.Encoding.ASCII.GetString(tag)}' table.");
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, int offset, int length)
    {
        // Subtracting from the data length avoids the overflow that offset + length could cause.
        if (offset < 0 || length < 0 || offset > data.Length - length)
            throw new InvalidDataException("A font table lies outside the file.");
        return data.Slice(offset, length);
    }

    private static ushort U16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(data, offset, 2));

    private static uint U32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(data, offset, 4));
}
