using System.Diagnostics;

namespace Brightmatch.Tests.Desktop;

/// <summary>Runs the built desktop executable (under Xvfb when there is no display) and collects its output.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Brightmatch.slnx")))
                    return dir.FullName;
            throw new InvalidOperationException("repository root not found");
        }
    }

    /// <summary>The desktop build next to this test build (same configuration).</summary>
    public static string DesktopDll
    {
        get
        {
            var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
            var path = Path.Combine(RepositoryRoot, "src", "Brightmatch.Desktop", "bin", configuration, "net10.0", "Brightmatch.Desktop.dll");
            return File.Exists(path) ? path : Path.Combine(AppContext.BaseDirectory, "Brightmatch.Desktop.dll");
        }
    }

    public static bool CanOpenWindow =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || File.Exists("/usr/bin/xvfb-run");

    /// <param name="dll">A desktop build other than the one next to the tests (a copy with assets of its own).</param>
    /// <param name="environment">Variables set for the game's process.</param>
    public static Result Run(string arguments, bool window, TimeSpan timeout, string? dll = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Start(arguments, window, dll, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeout}: {output.Result}{error.Result}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the game and leaves it running, its output redirected (read it, or it may block).</summary>
    public static Process Start(string arguments, bool window, string? dll = null, IReadOnlyDictionary<string, string>? environment = null)
    {
        dll ??= DesktopDll;
        var useXvfb = window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = useXvfb
            ? new ProcessStartInfo("xvfb-run", $"-a -s \"-screen 0 1280x1024x24\" dotnet \"{dll}\" {arguments}")
            : new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}");
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
