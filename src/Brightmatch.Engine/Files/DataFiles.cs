namespace Brightmatch.Platform;

/// <summary>
/// Files of the player's data folder: created readable by their owner only (folders 0700, files 0600), and written
/// whole or not at all, so a crash or a full disk leaves either the old file or the new one.
/// </summary>
public static class DataFiles
{
    public const string TempSuffix = ".tmp";

    // ENOSPC and EDQUOT (Linux, then macOS); ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL as HRESULTs on Windows
    private static readonly int[] UnixDiskFull = [28, 122, 69];
    private static readonly int[] WindowsDiskFull = [unchecked((int)0x80070070), unchecked((int)0x80070027)];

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

    /// <summary>
    /// Raised when a write of <see cref="WriteAtomic"/> fails, before the error goes on to its caller; on the thread
    /// that wrote (a background queue may write too).
    /// </summary>
    public static event Action<Exception>? WriteFailed;

    /// <summary>True for the error of a write that found the disk (or the user's quota) full.</summary>
    public static bool IsDiskFull(Exception e) =>
        e is IOException && Array.IndexOf(OperatingSystem.IsWindows() ? WindowsDiskFull : UnixDiskFull, e.HResult) >= 0;

    /// <summary>Writes a temporary file, flushes it to the disk and renames it over <paramref name="path"/>.</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + TempSuffix;
        try
        {
            // a temporary file left by a killed run would keep its old mode
            File.Delete(temp);
            using (var stream = Open(temp, FileMode.CreateNew))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            TryDelete(temp);
            WriteFailed?.Invoke(e);
            throw;
        }
    }

    /// <summary>Copies a file whole (through a temporary file) to <paramref name="copy"/>.</summary>
    public static void CopyAtomic(string path, string copy) => WriteAtomic(copy, File.ReadAllBytes(path));

    internal static void Reset() => WriteFailed = null;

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
