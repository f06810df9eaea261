namespace Brightmatch.Platform;

/// <summary>
/// Files of the player's data folder: created readable by their owner only (folders 0700, files 0600), and written
/// whole or not at all, so a crash or a full disk leaves either the old file or the new one.
/// </summary>
public static class DataFiles
{
    public const string TempSuffix = ".tmp";

    /// <summary>Tests' probe of a crash at the rename: called with the file and its complete new copy just before the
    /// copy replaces the file. What it is handed is what the disk would hold had the process died at the next rename.</summary>
    internal static Action<string, string>? Replacing;

    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OwnerFolder = OwnerFile | UnixFileMode.UserExecute;

    /// <summary>Creates a folder and its missing parents owner-only; an existing folder keeps its mode.</summary>
    public static void CreateFolder(string path)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(path);
        else
            Directory.CreateDirectory(path, OwnerFolder);
    }

    /// <summary>Opens a file for writing; a file it creates is owner-only.</summary>
    public static FileStream Open(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.Read };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerFile;
        return new FileStream(path, options);
    }

    /// <summary>Writes a temporary file, flushes it to the disk and renames it over <paramref name="path"/>.</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        // a temporary file left by a killed run would keep its old mode
        File.Delete(temp);
        try
        {
            using (var stream = Open(temp, FileMode.CreateNew))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            Replacing?.Invoke(path, temp);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Copies a file whole (through a temporary file) to <paramref name="copy"/>.</summary>
    public static void CopyAtomic(string path, string copy) => WriteAtomic(copy, File.ReadAllBytes(path));

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the next write deletes it first
        }
    }
}
