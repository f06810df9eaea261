using Brightmatch.Platform;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Progress;

/// <summary>
/// A save that finds the disk full tells the player once a run, and the game plays on: what could not be written
/// is written again by the next save that has room.
/// </summary>
public static class DiskFullTip
{
    public const string Text = "tip_disk_full";

    private static bool _shown;

    /// <summary>Listens to the data folder's failed writes (once, however often a scene is built).</summary>
    public static void Install()
    {
        DataFiles.WriteFailed -= OnWriteFailed;
        DataFiles.WriteFailed += OnWriteFailed;
    }

    internal static void OnWriteFailed(Exception e)
    {
        if (!DataFiles.IsDiskFull(e) || !Engine.HasCurrent)
            return;
        // a background queue may be the writer: the tip is shown from the frame thread
        Engine.Current.Post(ShowOnce);
    }

    private static void ShowOnce()
    {
        if (_shown || TipPanel.Instance is null)
            return;
        _shown = true;
        TipPanel.Show(Text);
    }

    internal static void Reset() => _shown = false;
}
