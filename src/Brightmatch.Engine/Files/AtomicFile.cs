namespace Brightmatch.Platform;

/// <summary>Replaces a file whole: a crash while writing leaves either the old text or the new, never half of one.</summary>
internal static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <exception cref="IOException">the file could not be written or renamed</exception>
    /// <exception cref="UnauthorizedAccessException">the folder is not writable</exception>
    public static void WriteAllText(string path, string text)
    {
        var temporary = path + TempSuffix;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(text);
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
