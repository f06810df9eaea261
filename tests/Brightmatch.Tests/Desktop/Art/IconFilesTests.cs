/*
 * Takes encoded icon files apart again by the rules of their formats, with readers written here
 * rather than taken from the code under test. Chunks splits a PNG and checks each checksum with
 * Crc32, Width reads a PNG's width from its header, and U16 reads the little-endian fields of an
 * ICO. The ICO and ICNS tests follow the stored lengths and offsets to each embedded PNG and
 * recognise it by its width. The remaining tests look at the painted icon's alpha and at the files
 * written to a temporary folder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Brightmatch.Desktop.Art;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop.Art;

public sealed class IconFilesTests
{
    [Fact]
    public void A_png_holds_the_canvas_s_pixels_row_by_row_with_valid_chunk_checksums()
    {
        // Six pixels of four bytes, so each of the two rows takes twelve; the alphas differ to
        // show that they are kept.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120];

        var chunks = Chunks(PngEncoder.Encode(rgba, 3, 2, 4));

        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        // Width, height, 8 bits a channel, and colour type 6, which is RGB with alpha.
        Assert.Equal((3, 2, 8, 6), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)), header[8], header[9]));
        using var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        var rows = new MemoryStream();
        zlib.CopyTo(rows);
        // Each PNG row starts with a filter byte; 0 means that the row's bytes are stored as they
        // are.
        Assert.Equal([0, .. rgba[..12], 0, .. rgba[12..]], rows.ToArray());
    }

    [Fact]
    public void The_ico_lists_each_picture_with_its_size_and_where_its_png_lies()
    {
        var ico = IconFiles.Ico([(16, Png(16)), (256, Png(256))]);

        // A reserved zero, type 1 for icons, and the number of pictures.
        Assert.Equal((0, 1, 2), (U16(ico, 0), U16(ico, 2), U16(ico, 4)));
        // The header takes 6 bytes and each entry 16, so the entries start at 6 and 22.
        foreach (var (entry, side) in new[] { (6, 16), (22, 256) })
        {
            // The side is held in a single byte, where 0 stands for 256.
            Assert.Equal(side == 256 ? 0 : side, ico[entry]);
            Assert.Equal(32, U16(ico, entry + 6));
            // The offset counts from the start of the file, not from the entry.
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(entry + 8)), BinaryPrimitives.ReadInt32LittleEndian(ico.AsSpan(entry + 12)));
            Assert.Equal(side, Width(ico.AsSpan(offset, length)));
        }
    }

    [Fact]
    public void The_icns_is_a_big_endian_family_of_typed_png_entries()
    {
        var icns = IconFiles.Icns([("icp4", Png(16)), ("ic10", Png(1024))]);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var at = 8;
        foreach (var (type, side) in new[] { ("icp4", 16), ("ic10", 1024) })
        {
            Assert.Equal(type, Encoding.ASCII.GetString(icns, at, 4));
            // An entry's length includes its own 8 bytes of type and length, so the PNG is 8
            // shorter and the next entry starts at + length.
            var length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(side, Width(icns.AsSpan(at + 8, length - 8)));
            at += length;
        }
        Assert.Equal(icns.Length, at);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(256)]
    public void The_icon_is_an_opaque_tile_with_transparent_corners(int size)
    {
        var rgba = AppIconPainter.Picture(size).ToRgba8();
        byte Alpha(int x, int y) => rgba[(y * size + x) * 4 + 3];

        Assert.Equal(0, Alpha(0, 0));
        Assert.Equal(255, Alpha(size / 2, size / 2));
        Assert.Equal(255, Alpha(size / 8, size / 2)); // the tile's own edge, not a shape floating on nothing
    }

    [Fact]
    public void All_three_files_are_written()
    {
        var folder = Directory.CreateTempSubdirectory("bm-icons-");
        try
        {
            var written = IconFiles.WriteAll(folder.FullName);
            // Sorted, so the test does not depend on the order in which WriteAll lists the files.
            Assert.Equal(["Brightmatch.icns", "Brightmatch.ico", "Brightmatch.png"], written.Select(Path.GetFileName).Order());
            Assert.Equal(256, Width(File.ReadAllBytes(Path.Combine(folder.FullName, "Brightmatch.png"))));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// A fully transparent square: only its size matters to the tests that embed it.
    /// </summary>
    private static byte[] Png(int side) => PngEncoder.Encode(new byte[side * side * 4], side, side, 4);

    /// <summary>
    /// The width lies at byte 16, after the 8-byte signature and the header chunk's length and
    /// type.
    /// </summary>
    private static int Width(ReadOnlySpan<byte> png)
    {
        Assert.True(png.StartsWith((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G']));
        return BinaryPrimitives.ReadInt32BigEndian(png[16..]);
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));

    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Starts behind the 8-byte signature.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // The checksum covers the type and the data but not the length.
            var typed = png.AsSpan(at + 4, 4 + length);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)), Crc32(typed));
            chunks.Add((Encoding.ASCII.GetString(typed[..4]), typed[4..].ToArray()));
            // Length, type and checksum take four bytes each on top of the data.
            at += 12 + length;
        }
        return chunks;
    }

    // the PNG checksum by its definition, bit by bit
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        // The checksum starts from all ones and is inverted at the end; both belong to the
        // definition.
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
