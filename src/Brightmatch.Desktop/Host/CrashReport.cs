using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// What an exception that escapes the frame loop leaves behind: its stack in the log and in a
/// <c>crash-&lt;UTC time&gt;.txt</c> of the data folder (for a bug report), and the player's progress saved as far
/// as the game's quit moment can still save it.
/// </summary>
internal static class CrashReport
{
    /// <summary>The exit code of a run that ended in a crash.</summary>
    public const int ExitCrash = 3;

    /// <returns>The crash file written, or null when even that failed.</returns>
    public static string? Write(string dataPath, Exception e)
    {
        Debug.LogError("the game stopped on an unexpected error: " + e);
        var now = DateTime.UtcNow;
        var path = Path.Combine(dataPath, $"crash-{now.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}.txt");
        try
        {
            DataFiles.CreateFolder(dataPath);
            DataFiles.WriteAtomic(path, System.Text.Encoding.UTF8.GetBytes(
                $"Brightmatch {Application.Version} stopped on an unexpected error at {now:O}{Environment.NewLine}{e}{Environment.NewLine}"));
            return path;
        }
        catch (Exception writeError) when (writeError is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"the crash report '{path}' could not be written: {writeError.Message}");
            return null;
        }
    }

    /// <summary>Runs the quit moment of an engine a crash left running, so that what it holds is saved.</summary>
    public static void SaveWhatCanBeSaved()
    {
        if (!Engine.HasCurrent || Engine.Current.HasQuit)
            return;
        try
        {
            Engine.Current.Quit();
        }
        catch (Exception e)
        {
            Debug.LogError("saving after the error failed too: " + e.Message);
        }
    }
}
