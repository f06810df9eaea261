using Brightmatch.Platform;

namespace Brightmatch.Desktop.Host;

/// <summary>The player's data folder, tried before the window opens: a game that cannot save must not be played.</summary>
internal static class DataFolder
{
    /// <summary>Why the folder cannot hold the player's data (it cannot be created, or a file in it cannot be
    /// written), or null when it can.</summary>
    public static string? Problem(string path)
    {
        var probe = Path.Combine(path, $".write-test-{Environment.ProcessId}");
        try
        {
            DataFiles.CreateFolder(path);
            using (var stream = DataFiles.Open(probe, FileMode.Create))
                stream.WriteByte(0);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder '{path}' cannot be used: {e.Message}";
        }
    }
}
