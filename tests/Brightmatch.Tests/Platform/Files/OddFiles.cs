using System.Diagnostics;

namespace Brightmatch.Tests.Platform.Files;

/// <summary>Things that are not regular files, laid where a data file belongs (Unix only).</summary>
public static class OddFiles
{
    public const string Pipe = "pipe";
    public const string LinkToZero = "link to /dev/zero";
    public const string Folder = "folder";
    public const string Oversized = "oversized";

    /// <summary>Replaces whatever is at <paramref name="path"/> with a thing of that kind.</summary>
    public static void Lay(string kind, string path)
    {
        File.Delete(path);
        switch (kind)
        {
            case Pipe:
                using (var mkfifo = Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case Oversized:
                using (var file = File.Create(path))
                    file.SetLength((16 << 20) + 1);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
        if (!Path.Exists(path))
            throw new InvalidOperationException($"could not lay a {kind} at {path}");
    }
}
