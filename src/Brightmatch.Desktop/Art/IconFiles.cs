using System.Buffers.Binary;
using System.Text;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// The icon in the files each desktop wants, all from <see cref="AppIconPainter"/>: a PNG for the Linux menu
/// (.desktop), a Windows .ico and a macOS .icns, each holding PNG pictures at the sizes that desktop shows.
/// </summary>
public static class IconFiles
{
    public const string BaseName = "Brightmatch";
    public const int DesktopSize = 256;

    private static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    private static readonly (string Type, int Size)[] IcnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>Writes Brightmatch.png, .ico and .icns into <paramref name="folder"/>; returns their paths.</summary>
    public static IReadOnlyList<string> WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        var sizes = IcoSizes.Concat(IcnsEntries.Select(e => e.Size)).Append(DesktopSize).Distinct().ToArray();
        var pictures = new Dictionary<int, byte[]>();
        Parallel.ForEach(sizes, size =>
        {
            var canvas = AppIconPainter.Picture(size);
            var picture = PngEncoder.Encode(canvas.ToRgba8(), canvas.Width, canvas.Height, 4);
            lock (pictures)
                pictures[size] = picture;
        });

        var png = Path.Combine(folder, BaseName + ".png");
        var ico = Path.Combine(folder, BaseName + ".ico");
        var icns = Path.Combine(folder, BaseName + ".icns");
        File.WriteAllBytes(png, pictures[DesktopSize]);
        File.WriteAllBytes(ico, Ico([.. IcoSizes.Select(s => (s, pictures[s]))]));
        File.WriteAllBytes(icns, Icns([.. IcnsEntries.Select(e => (e.Type, pictures[e.Size]))]));
        return [png, ico, icns];
    }

    /// <summary>An icon directory of PNG pictures (Windows Vista on reads PNG entries of any size).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int headerSize = 6, entrySize = 16;
        var file = new MemoryStream();
        var writer = new BinaryWriter(file);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pictures.Count);
        var offset = headerSize + entrySize * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            var side = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            writer.Write(side);
            writer.Write(side);
            writer.Write((byte)0); // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1); // planes
            writer.Write((ushort)32); // bits per pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures)
            writer.Write(png);
        writer.Flush();
        return file.ToArray();
    }

    /// <summary>An Apple icon family: big-endian, each entry its type, its length and a PNG.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> entries)
    {
        var total = 8 + entries.Sum(e => 8 + e.Png.Length);
        var file = new byte[total];
        Encoding.ASCII.GetBytes("icns", file);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(4), total);
        var at = 8;
        foreach (var (type, png) in entries)
        {
            Encoding.ASCII.GetBytes(type, file.AsSpan(at));
            BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(file, at + 8);
            at += 8 + png.Length;
        }
        return file;
    }
}
