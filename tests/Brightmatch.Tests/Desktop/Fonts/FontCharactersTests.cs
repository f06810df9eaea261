/*
 * Tests FontCharacters.Read on tiny fonts built in memory, so each character and glyph number is
 * known exactly. BasicPlaneMap and FullMap encode one character map each as a Subtable, and Font
 * wraps them in a font file holding nothing but a 'cmap' table. All numbers are written big-endian
 * by U16 and U32, as the font format demands.
 */
using System.Buffers.Binary;
using Brightmatch.Desktop.Text;

namespace Brightmatch.Tests.Desktop.Fonts;

public sealed class FontCharactersTests
{
    [Fact]
    public void A_basic_plane_map_covers_its_delta_and_glyph_array_segments_but_not_a_character_mapped_to_no_glyph()
    {
        var characters = FontCharacters.Read(Font(BasicPlaneMap()));

        Assert.True(characters.CoversAll("ABC"));
        Assert.True(characters.Has('x'));
        Assert.False(characters.Has('y')); // listed, but on glyph 0: the empty box
        Assert.False(characters.Has('D'));
        // A, B, C and x. Neither y nor the closing 0xFFFF counts, since both end on glyph 0.
        Assert.Equal(4, characters.Count);
    }

    [Fact]
    public void The_full_unicode_map_wins_over_the_basic_plane_one()
    {
        // The basic map comes first in the file, so the full one does not win by position. Only
        // the basic map has x, so its absence below shows that the two are not merged.
        var characters = FontCharacters.Read(Font(BasicPlaneMap(), FullMap((0x41, 0x43, 1), (0x1F600, 0x1F600, 9))));

        Assert.True(characters.Has(0x1F600));
        Assert.False(characters.Has('x'));
        Assert.True(characters.CoversAll("CAB\n\u0001"));  // control characters draw nothing and need no glyph
        Assert.False(characters.CoversAll("AD"));
    }

    /// <summary>
    /// The first array ends after six bytes and declares no tables. The second is 28 bytes long and
    /// declares a 'cmap' at offset 0x7F00, far past its end.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0, 0, 0x7F, 0, 0, 0, 0, 4 })]
    public void A_font_without_a_readable_map_is_invalid_data_not_a_crash(byte[] font) =>
        Assert.Throws<InvalidDataException>(() => FontCharacters.Read(font));

    [Fact]
    public void A_font_with_only_a_symbol_map_has_no_unicode_characters_to_offer()
    {
        // The map's data stays valid and only its label changes: platform 3 with encoding 0 means
        // symbol, so the ids alone must cause the refusal.
        var symbol = BasicPlaneMap();
        symbol.Platform = 3;
        symbol.Encoding = 0;
        Assert.Throws<InvalidDataException>(() => FontCharacters.Read(Font(symbol)));
    }

    private sealed class Subtable(int platform, int encoding, byte[] data)
    {
        public int Platform = platform;
        public int Encoding = encoding;
        public readonly byte[] Data = data;
    }

    // A..C by a delta onto glyphs 1..3; x and y through the glyph array, y onto glyph 0; the closing 0xFFFF segment
    private static Subtable BasicPlaneMap()
    {
        // Worked through: 0x41 - 0x40 = 1, so A..C give glyphs 1..3. A range offset counts bytes
        // from its own word, so the 4 skips two words, from the second range offset to glyphs[0]:
        // x gives 5 and y gives 0. For the last segment 0xFFFF + 1 wraps to 0.
        ushort[] ends = [0x43, 0x79, 0xFFFF];
        ushort[] starts = [0x41, 0x78, 0xFFFF];
        ushort[] deltas = [unchecked((ushort)-0x40), 0, 1];
        ushort[] rangeOffsets = [0, 4, 0];
        ushort[] glyphs = [5, 0];
        var words = new List<ushort> { 4, 0, 0, (ushort)(2 * ends.Length), 0, 0, 0 };
        words.AddRange(ends);
        words.Add(0);
        words.AddRange(starts);
        words.AddRange(deltas);
        words.AddRange(rangeOffsets);
        words.AddRange(glyphs);
        // The length field can be filled only once all words are in: 22 words here, so 44 bytes.
        words[1] = (ushort)(2 * words.Count);
        return new Subtable(3, 1, Bytes(words.SelectMany(w => U16(w))));
    }

    /// <summary>
    /// A format 12 map: a 16-byte header, then 12 bytes a group. Glyph numbers rise along a group,
    /// so (0x41, 0x43, 1) puts C on glyph 3.
    /// </summary>
    private static Subtable FullMap(params (int Start, int End, int Glyph)[] groups)
    {
        var data = new List<byte>();
        data.AddRange(U16(12));
        data.AddRange(U16(0));
        data.AddRange(U32(16 + 12 * groups.Length));
        data.AddRange(U32(0));
        data.AddRange(U32(groups.Length));
        foreach (var (start, end, glyph) in groups)
            data.AddRange([.. U32(start), .. U32(end), .. U32(glyph)]);
        return new Subtable(3, 10, [.. data]);
    }

    private static byte[] Font(params Subtable[] subtables)
    {
        var cmap = new List<byte>();
        cmap.AddRange(U16(0));
        cmap.AddRange(U16(subtables.Length));
        // Subtable offsets count from the start of the 'cmap' table, past its 4-byte header and 8
        // bytes a record. With two subtables the first lies at 20, and after a 44-byte basic map
        // the second at 64.
        var offset = 4 + 8 * subtables.Length;
        foreach (var table in subtables)
        {
            cmap.AddRange([.. U16(table.Platform), .. U16(table.Encoding), .. U32(offset)]);
            offset += table.Data.Length;
        }
        foreach (var table in subtables)
            cmap.AddRange(table.Data);
        var font = new List<byte>();
        font.AddRange([.. U32(0x00010000), .. U16(1), .. U16(0), .. U16(0), .. U16(0)]);
        // 28 is the 12-byte file header plus this single 16-byte record, so the table's data must
        // follow directly. The checksum is left at 0.
        font.AddRange([.. "cmap"u8.ToArray(), .. U32(0), .. U32(28), .. U32(cmap.Count)]);
        font.AddRange(cmap);
        return [.. font];
    }

    private static byte[] Bytes(IEnumerable<byte> bytes) => [.. bytes];

    private static byte[] U16(int value)
    {
        var bytes = new byte[2];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, (ushort)value);
        return bytes;
    }

    private static byte[] U32(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, (uint)value);
        return bytes;
    }
}
