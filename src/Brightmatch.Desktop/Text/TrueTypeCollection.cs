/*
 * Turns one face of a font collection into a standalone font image for FontFace.Load. ExtractFace
 * copies the chosen face's table directory, appends its tables one after another and rewrites
 * their offsets. Reads are big-endian and go through Slice, which answers a range outside the file
 * with an InvalidDataException.
 */
using System.Buffers.Binary;

namespace Brightmatch.Desktop.Text;

/// <summary>
/// Pulls one face out of a TrueType/OpenType collection. Raylib only loads single-face files, and the usual
/// CJK fonts ship as collections.
/// </summary>
internal static class TrueTypeCollection
{
    private const int OffsetTableSize = 12;
    private const int TableRecordSize = 16;

    public static bool IsCollection(ReadOnlySpan<byte> data) => data.StartsWith("ttcf"u8);

    public static byte[] ExtractFace(byte[] collection, int index)
    {
        var source = collection.AsSpan();
        var faces = checked((int)ReadUInt32(source, 8));
        if (index < 0 || index >= faces)
            throw new InvalidDataException($"The collection has {faces} faces, not face {index}.");
        // The face count sits at byte 8 and one 4-byte offset per face follows from 12, so face
        // 2's is read at 20.
        var faceStart = checked((int)ReadUInt32(source, 12 + 4 * index));
        int tableCount = ReadUInt16(source, faceStart + 4);
        var directorySize = OffsetTableSize + TableRecordSize * tableCount;

        var size = directorySize;
        // Sums the same padded lengths the copy loop advances by, so the buffer fits exactly.
        for (var t = 0; t < tableCount; t++)
            size += Align4(checked((int)ReadUInt32(source, faceStart + OffsetTableSize + TableRecordSize * t + 12)));

        var face = new byte[size];
        Slice(source, faceStart, directorySize).CopyTo(face);
        var written = directorySize;
        for (var t = 0; t < tableCount; t++)
        {
            var record = OffsetTableSize + TableRecordSize * t;
            var offset = checked((int)ReadUInt32(source, faceStart + record + 8));
            var length = checked((int)ReadUInt32(source, faceStart + record + 12));
            Slice(source, offset, length).CopyTo(face.AsSpan(written));
            // The copied record still holds an offset into the collection; it must point to where
            // the table now lies.
            BinaryPrimitives.WriteUInt32BigEndian(face.AsSpan(record + 8), (uint)written);
            written += Align4(length);
        }

        return face;
    }

    /// <summary>
    /// Rounds up to a multiple of four: 5 gives 8, 8 stays 8.
    /// </summary>
    private static int Align4(int length) => (length + 3) & ~3;

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, int offset, int length)
    {
        // Compares by subtraction because offset + length could overflow int and slip past the
        // test.
        if (offset < 0 || length < 0 || offset > data.Length - length)
            throw new InvalidDataException("A font table lies outside the file.");
        return data.Slice(offset, length);
    }

    private static uint ReadUInt32(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt32BigEndian(Slice(data, offset, 4));

    private static ushort ReadUInt16(ReadOnlySpan<byte> data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(Slice(data, offset, 2));
}
