/*
 * Encodes a tiny picture with PngEncoder and takes the file apart by hand: signature, chunks with
 * their checksums, header fields, and finally the decompressed rows compared with the input.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

public sealed class PngEncoderTests
{
    [Fact]
    public void A_picture_is_a_png_of_its_size_whose_chunks_check_and_whose_rows_come_back()
    {
        byte[] rgb = [255, 0, 0, 0, 255, 0, 0, 0, 255, 10, 20, 30, 40, 50, 60, 70, 80, 90];

        // 18 bytes: 3 pixels wide, 2 high, 3 bytes each.
        var png = PngEncoder.Encode(rgb, 3, 2, 3);

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = new List<(string Type, byte[] Data)>();
        for (var at = 8; at < png.Length;)
        {
            // The length counts the data alone; with 4 bytes each for length, type and CRC, a
            // chunk takes 12 + length. The CRC covers type and data but not the length field.
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var typed = png.AsSpan(at + 4, 4 + length);
            // the CRC of the bytes "IEND" is fixed by the format
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length)), PngEncoder.Crc(typed));
            chunks.Add((System.Text.Encoding.ASCII.GetString(typed[..4]), typed[4..].ToArray()));
            at += 12 + length;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(static c => c.Type));
        Assert.Equal(0xAE426082u, PngEncoder.Crc("IEND"u8));
        var header = chunks[0].Data;
        // Bit depth 8 and colour type 2, which PNG defines as RGB.
        Assert.Equal((3, 2, 8, 2), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)), header[8], header[9]));
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress))
            zlib.CopyTo(inflated);
        // Each row of 9 bytes is preceded by filter byte 0, meaning unfiltered, so 20 bytes come
        // back.
        Assert.Equal([0, .. rgb[..9], 0, .. rgb[9..]], inflated.ToArray());
    }
}
