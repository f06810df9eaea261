/*
 * Turns the command line into one run of the game and its exit code. Run first deals with whatever
 * can end it early: an answered option, the icon export, or input it refuses through BadInput.
 * Only then does it add the log sinks, set the static switches, register content and hand a
 * LoopSetup to a windowed or headless loop. The order matters: settings are loaded before the loop
 * is built, and the log file stays open until Run returns, so it covers the loop and the crash
 * handling.
 */
using Brightmatch.CommandLine;
using Brightmatch.Content;
using Brightmatch.Desktop.Art;
using Brightmatch.Desktop.Automation;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Desktop.Host;

/// <summary>Start-up of the desktop executable: options, log, settings, script, then the window or headless loop.</summary>
internal static class GameHost
{
    public const int ExitBadInput = OptionTable.ExitBadInput;

    /// <summary>Every section of the settings file that something reads.</summary>
    private static readonly string[] SettingsSections =
        [GameSettings.SectionName, AdMediation.SettingsSection, AttributionSettings.SectionName, GraphicsSettings.SectionName];

    public static int Run(string[] args)
    {
        // Null means carry on; a number, 0 included, is already the exit code and ends the run
        // here.
        if (HostOptions.Read(args, out var options) is { } answered)
            return answered;
        if (options.IconFolder is not null)
            return WriteIcons(options.IconFolder);

        List<ScriptCommand>? script = null;
        if (options.ScriptFile is not null)
        {
            script = LoadScript(options.ScriptFile, out var scriptError);
            if (script is null)
                return BadInput(scriptError!);
        }
        // A script that failed to load has already returned above, so null here means no --script
        // was given. HeadlessLoop relies on this check when it uses setup.Script without testing
        // it.
        if (options.Headless && script is null)
            return BadInput("--headless needs --script FILE (a headless game has nobody to play it)");
        if (options.SimulatedClock && script is null)
            return BadInput("--simulated-clock needs --script FILE (nobody can play a game that runs faster than real time)");
        // TryLoad runs only when --settings names a file; without one, the data folder's own
        // settings are loaded further down, once that folder has been checked.
        if (options.SettingsFile is not null && !SettingsFile.TryLoad(options.SettingsFile, out var settingsError))
            return BadInput(settingsError!);

        var dataPath = Path.GetFullPath(options.DataDir ?? Application.DefaultDataPath());
        if (DataFolder.Problem(dataPath) is { } folderProblem)
            return BadInput(folderProblem);
        // a windowed Windows build has no console: its log goes to the file only
        if (!AppContext.TryGetSwitch("Brightmatch.LogToConsole", out var toConsole) || toConsole)
            PlatformLog.AddSink(new ConsoleLogSink());
        using var file = new FileLogSink(Path.Combine(dataPath, "brightmatch.log"));
        PlatformLog.AddSink(file);

        // the window's graphics settings are read before the game starts, from the same file
        if (options.SettingsFile is null)
            GameSettings.LoadDataFolderFile(dataPath);
        // Placed after both possible loads, so the check covers whichever settings file was used.
        // A new section that code reads must be added to SettingsSections, or it is reported as
        // unknown.
        SettingsFile.WarnOfUnknownSections(SettingsSections);
        DevKeys.Enabled = options.Dev;
        EditorSession.Enabled = options.Editor;
        Texts.CommandLineLanguage = options.Language;
        GameContent.Register();
        // a scripted run must not open pages on the machine that runs it
        if (script is null)
            Application.UrlOpener = UrlOpener.Open;
        Resources.RegisterAtlas(MainAtlas.Name, MainAtlas.Create);
        var loop = options.Headless ? (IGameLoop)new HeadlessLoop() : new WindowLoop();
        var stats = options.Stats ? new FrameStats() : null;
        // Disposed before the log file, since using declarations unwind in reverse order.
        using var signals = new QuitSignals();
        // an error on another thread ends the process at once: its report is all that can be left
        AppDomain.CurrentDomain.UnhandledException += (_, error) => CrashReport.Write(dataPath, (Exception)error.ExceptionObject);
        int code;
        try
        {
            code = loop.Run(new LoopSetup(dataPath, options, script, stats, signals));
        }
        catch (Exception e)
        {
            // Only exceptions that leave the loop on this thread arrive here. The report is
            // written before the attempt to save, so it exists even if saving fails too. Returning
            // here also skips the frame statistics.
            CrashReport.Write(dataPath, e);
            CrashReport.SaveWhatCanBeSaved();
            return CrashReport.ExitCrash;
        }
        if (stats is not null)
            Console.WriteLine(stats.Report());
        return code;
    }

    /// <summary>
    /// Returns either the commands with a null error, or null with a message for BadInput. Parse
    /// errors get the file's path in front; I/O and access errors are worded here.
    /// </summary>
    private static List<ScriptCommand>? LoadScript(string path, out string? error)
    {
        try
        {
            var commands = ScriptCommand.Parse(File.ReadAllLines(path), out var parseError);
            error = parseError is null ? null : $"{path}: {parseError}";
            return parseError is null ? commands : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = $"script '{path}' cannot be read: {e.Message}";
            return null;
        }
    }

    /// <summary>
    /// The enumeration stays inside the try, so an I/O or access failure while icons are being
    /// written ends as a bad-input exit code and not as an unhandled exception.
    /// </summary>
    private static int WriteIcons(string folder)
    {
        try
        {
            foreach (var path in IconFiles.WriteAll(folder))
                Console.WriteLine(path);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return BadInput($"the icons cannot be written to '{folder}': {e.Message}");
        }
    }

    private static int BadInput(string message)
    {
        Console.Error.WriteLine(message);
        return ExitBadInput;
    }
}
