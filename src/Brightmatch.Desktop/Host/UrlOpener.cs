using System.ComponentModel;
using System.Diagnostics;

namespace Brightmatch.Desktop.Host;

/// <summary>Opens web pages with the desktop's usual opener: xdg-open on Linux, open on macOS, the shell on Windows.
/// The address goes as one argument, never through a shell line.</summary>
internal static class UrlOpener
{
    public static bool Open(Uri uri)
    {
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false, ArgumentList = { uri.AbsoluteUri } };
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Platform.Debug.LogWarning($"the web page opener did not start ({e.Message})");
            return false;
        }
    }
}
