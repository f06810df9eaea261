using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brightmatch.Platform;

/// <summary>
/// Files of the player's data folder: created readable by their owner only (folders 0700, files 0600), written
/// whole or not at all, so a crash or a full disk leaves either the old file or the new one, and read only when they
/// are regular files of a sane size.
/// </summary>
public static partial class DataFiles
{
    public const string TempSuffix = ".tmp";

    /// <summary>The most any data file may hold; a larger one is unreadable.</summary>
    public const int MaxReadBytes = 16 << 20;

    /// <summary>Tests' probe of a crash at the rename: called with the file and its complete new copy just before the
    /// copy replaces the file. What it is handed is what the disk would hold had the process died at the next rename.</summary>
    internal static Action<string, string>? Replacing;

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

    /// <summary>Opens a file for writing; a file it creates is owner-only. Something that is not a regular file in its
    /// place (a pipe would hold the open until a reader comes) is set aside first, with a log line.</summary>
    public static FileStream Open(string path, FileMode mode)
    {
        SetAsideIfNotAFile(path);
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
            Replacing?.Invoke(path, temp);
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
    public static void CopyAtomic(string path, string copy) => WriteAtomic(copy, ReadAll(path));

    /// <summary>
    /// The bytes of a regular file of at most <paramref name="maxBytes"/>. Anything else where a data file belongs (a
    /// pipe, a device, a link to one, a folder) is an <see cref="IOException"/>, found without waiting on it or reading
    /// it to its end.
    /// </summary>
    public static byte[] ReadAll(string path, int maxBytes = MaxReadBytes)
    {
        using var stream = OpenToRead(path);
        if (!stream.CanSeek)
            throw new IOException($"'{path}' is not a regular file");
        var length = stream.Length;
        if (length > maxBytes)
            throw new IOException($"'{path}' holds {length} bytes, more than the {maxBytes} a data file may");
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        if (!EndsHere(stream))
            throw new IOException($"'{path}' is not a regular file");
        return bytes;
    }

    // a device reports no length and never ends
    private static bool EndsHere(FileStream stream)
    {
        Span<byte> more = stackalloc byte[1];
        return stream.Read(more) == 0;
    }

    private static void SetAsideIfNotAFile(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path) || IsRegularFile(path))
            return;
        var aside = path + ".bad-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        File.Move(path, aside);
        Debug.LogError($"'{path}' is not a regular file; kept as {aside}");
    }

    private static bool IsRegularFile(string path)
    {
        try
        {
            using var stream = OpenToRead(path);
            if (!stream.CanSeek)
                return false;
            stream.Seek(0, SeekOrigin.End);
            return EndsHere(stream);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The text of a regular data file (UTF-8, a byte-order mark skipped); see <see cref="ReadAll"/>.</summary>
    public static string ReadAllText(string path, int maxBytes = MaxReadBytes) =>
        new System.Text.UTF8Encoding(false).GetString(JsonInput.SkipBom(ReadAll(path, maxBytes)).Span);

    private static FileStream OpenToRead(string path)
    {
        if (OperatingSystem.IsWindows())
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        // without O_NONBLOCK opening a pipe waits for a writer that may never come
        var flags = OperatingSystem.IsMacOS() ? MacNonBlock | MacCloseOnExec : LinuxNonBlock | LinuxCloseOnExec;
        var fd = OpenNative(path, flags);
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            var reason = Marshal.GetPInvokeErrorMessage(errno);
            throw errno == NoSuchFile ? new FileNotFoundException($"'{path}': {reason}", path) : new IOException($"'{path}': {reason}");
        }
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Read, bufferSize: 1);
    }

    private const int NoSuchFile = 2;
    private const int LinuxNonBlock = 0x800;
    private const int LinuxCloseOnExec = 0x80000;
    private const int MacNonBlock = 0x4;
    private const int MacCloseOnExec = 0x1000000;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int OpenNative(string path, int flags);

    /// <summary>
    /// Takes back what an older build left open to others: the folder becomes 0700 and each file directly in it 0600.
    /// Failures are logged; the game goes on.
    /// </summary>
    public static void Tighten(string folder)
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(folder))
            return;
        try
        {
            if ((File.GetUnixFileMode(folder) & ~OwnerFolder) != 0)
                File.SetUnixFileMode(folder, OwnerFolder);
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
            {
                // a link's own mode means nothing, and its target may be anyone's
                if (file.LinkTarget is null && (file.UnixFileMode & ~OwnerFile) != 0)
                    file.UnixFileMode &= OwnerFile;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"data folder '{folder}' cannot be made owner-only: {e.Message}");
        }
    }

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
