/*
 * Turns raw RGB bytes into a complete PNG held in memory. Encode checks the buffer's size, writes
 * the signature, then sends header, pixels and end marker through Chunk, which frames each with
 * its length and a checksum from Crc. Crc reads a table built once, when the class is initialised,
 * and only read after that.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Brightmatch.LevelLab;

/// <summary>Writes an RGB picture as a PNG file: one IHDR, one zlib-compressed IDAT of unfiltered rows, IEND.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <param name="rgb">Rows from the top, three bytes a pixel.</param>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgb)
    {
        if (rgb.Length != width * height * 3)
            throw new ArgumentException($"{rgb.Length} bytes for {width} × {height} pixels", nameof(rgb));
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 2; // truecolour
        Chunk(png, "IHDR", header);
        using (var pixels = new MemoryStream())
        {
            // This stream must be disposed before the pixels are read, since closing it writes out
            // the last compressed bytes; leaveOpen keeps the memory stream usable afterwards.
            using (var zlib = new ZLibStream(pixels, CompressionLevel.Optimal, leaveOpen: true))
            {
                for (var y = 0; y < height; y++)
                {
                    // The filter byte precedes every row, so a picture 2 pixels wide gives 7 bytes
                    // a row, not 6.
                    zlib.WriteByte(0); // no filter
                    zlib.Write(rgb.Slice(y * width * 3, width * 3));
                }
            }
            Chunk(png, "IDAT", pixels.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        // The length counts the data alone: the header chunk says 13, without its type and
        // checksum.
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        var typed = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typed);
        data.CopyTo(typed.AsSpan(4));
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        png.Write(word);
    }

    /// <summary>The CRC-32 the format asks for (polynomial 0xEDB88320) over a chunk's type and data.</summary>
    internal static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        // Each entry is the result of eight single-bit steps on its index, which lets Crc take a
        // whole byte at a time. Index 128 shifts down to 1 in seven steps, and the eighth makes it
        // 0xEDB88320.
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
