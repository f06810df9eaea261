/*
 * Builds a PNG in memory: the signature, then the IHDR, IDAT and IEND chunks in the order the
 * format demands. Encode compresses the rows as one zlib stream, and Chunk frames each part with
 * its length and a CRC taken from the shared table.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brightmatch.Desktop.Art;

/// <summary>Encodes a canvas as an 8-bit RGBA PNG, without a window or Raylib (the icon files are made at build time).</summary>
public static class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(PixelCanvas canvas) => Encode(canvas.ToRgba8(), canvas.Width, canvas.Height);

    /// <summary>
    /// Expects straight-alpha RGBA rows from the top without padding, so at least width × height ×
    /// 4 bytes; a shorter array makes the row write throw.
    /// </summary>
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        // Bytes 10 to 12 stay 0: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // colour with alpha

        var pixels = new MemoryStream();
        // Must be disposed before the buffer is read, since closing it writes the last compressed
        // data and the checksum.
        using (var zlib = new ZLibStream(pixels, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // no filter
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        }

        var png = new MemoryStream();
        png.Write(Signature);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", pixels.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        // The CRC covers type and data but not the length, and the length counts data only: IHDR
        // states 13 while 17 bytes are summed.
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        png.Write(word);
    }

    private static uint Crc(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    /// <summary>
    /// Entry n is what byte n becomes after eight shift steps: 128 shifts down to 1 in seven, and
    /// the eighth yields 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
