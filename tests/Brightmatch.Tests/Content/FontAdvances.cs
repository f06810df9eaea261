/*
 * Reads just enough of a font file to measure a line of text without the renderer. Read locates
 * its tables through Table, maps characters to glyph indices and stores each glyph's advance
 * divided by the line height, which Width then adds up. Numbers in these tables are big-endian,
 * hence the explicit reads.
 */
using System.Buffers.Binary;

namespace Brightmatch.Tests.Content;

/// <summary>The advance widths of a TrueType or OpenType face (its 'cmap' format 4, 'hmtx' and 'hhea' tables), as a
/// share of the font size when the face is sized by its line height (ascender to descender), as the renderer sizes it.</summary>
internal sealed class FontAdvances(Dictionary<char, float> advances, float missing)
{
    /// <summary>The width of one line at font size 1; a character the face lacks counts as its missing glyph.</summary>
    public float Width(string line) => line.Sum(c => advances.GetValueOrDefault(c, missing));

    public static FontAdvances Read(string path)
    {
        var font = File.ReadAllBytes(path);
        var hhea = Table(font, "hhea");
        // The descender is signed and normally negative, so subtracting it adds its depth: 800 and
        // -200 give 1000, and an advance of 500 becomes 0.5.
        var lineHeight = (float)(BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(4)) - BinaryPrimitives.ReadInt16BigEndian(hhea.AsSpan(6)));
        int metrics = BinaryPrimitives.ReadUInt16BigEndian(hhea.AsSpan(34));
        var hmtx = Table(font, "hmtx");
        // Glyphs past the last four-byte record share its advance, hence the Min: with 3 records,
        // glyph 7 reads at byte 8.
        float Advance(int glyph) => BinaryPrimitives.ReadUInt16BigEndian(hmtx.AsSpan(4 * Math.Min(glyph, metrics - 1))) / lineHeight;

        var advances = new Dictionary<char, float>();
        var cmap = Table(font, "cmap");
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(cmap.AsSpan(2));
        for (var t = 0; t < subtables; t++)
        {
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(cmap.AsSpan(4 + 8 * t + 4));
            var map = cmap.AsSpan(offset);
            if (BinaryPrimitives.ReadUInt16BigEndian(map) != 4)
                continue;
            // The field holds twice the segment count. Two padding bytes follow the end codes, so
            // with 2 segments the starts begin at byte 20, the deltas at 24 and the ranges at 28.
            var segments = BinaryPrimitives.ReadUInt16BigEndian(map[6..]) / 2;
            for (var s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(map[(14 + 2 * s)..]);
                int start = BinaryPrimitives.ReadUInt16BigEndian(map[(16 + 2 * segments + 2 * s)..]);
                var delta = BinaryPrimitives.ReadInt16BigEndian(map[(16 + 4 * segments + 2 * s)..]);
                var rangeAt = 16 + 6 * segments + 2 * s;
                int range = BinaryPrimitives.ReadUInt16BigEndian(map[rangeAt..]);
                for (var c = start; c <= end && c < 0xFFFF; c++)
                {
                    // With range 0 the glyph is the character plus delta, modulo 65536: 65 with
                    // delta -29 gives 36. Otherwise range is a byte distance from its own
                    // position, so rangeAt is added, and a 0 found there means no glyph and must
                    // not get the delta.
                    var glyph = range == 0
                        ? (c + delta) & 0xFFFF
                        : BinaryPrimitives.ReadUInt16BigEndian(map[(rangeAt + range + 2 * (c - start))..]) is var g and not 0 ? (g + delta) & 0xFFFF : 0;
                    if (glyph != 0)
                        advances[(char)c] = Advance(glyph);
                }
            }
            // The first format 4 subtable settles the mapping; if there is none, every character
            // gets glyph 0's advance.
            break;
        }
        return new FontAdvances(advances, Advance(0));
    }

    private static byte[] Table(byte[] font, string tag)
    {
        var span = font.AsSpan();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        for (var t = 0; t < tables; t++)
        {
            var record = 12 + 16 * t;
            if (span.Slice(record, 4).SequenceEqual(System.Text.Encoding.ASCII.GetBytes(tag)))
                return span.Slice((int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 8)..]), (int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 12)..])).ToArray();
        }
        throw new InvalidDataException($"the font has no '{tag}' table");
    }
}
