using System.Globalization;
using Brightmatch.CommandLine;
using Brightmatch.Services;

namespace Brightmatch.Desktop.Host;

/// <summary>Command-line options of the desktop executable.</summary>
public sealed class HostOptions
{
    public string? DataDir { get; private set; }
    public string? SettingsFile { get; private set; }
    public string? ScriptFile { get; private set; }
    public bool Headless { get; private set; }

    /// <summary>Time moves 1/60 s a frame, as fast as the machine allows; only frames a screenshot needs are drawn.</summary>
    public bool SimulatedClock { get; private set; }
    public bool Stats { get; private set; }
    public int? Seed { get; private set; }

    /// <summary>The window's size at start (it can be resized later); 540 × 960 unless given.</summary>
    public (int Width, int Height) WindowSize { get; private set; } = (WindowLoop.Width, WindowLoop.Height);

    /// <summary>The size came from <c>--size</c>: it wins over the size the last run left.</summary>
    public bool WindowSizeGiven { get; private set; }

    /// <summary>The testers' keys (W, L, U) work.</summary>
    public bool Dev { get; private set; }

    /// <summary>The start screen offers the level editor.</summary>
    public bool Editor { get; private set; }

    /// <summary>Frames per second of the window; 0 draws as fast as the machine allows (for measuring).</summary>
    public int FramesPerSecond { get; private set; } = 60;

    /// <summary>Where to write the icon files (PNG, .ico, .icns) instead of playing: the release build's step.</summary>
    public string? IconFolder { get; private set; }

    /// <summary>Anti-aliasing on or off; null leaves it to the graphics settings.</summary>
    public bool? Msaa { get; private set; }

    /// <summary>Whether a frame where only a few things move is drawn over a kept picture of the rest (off draws
    /// every frame whole, to compare the two).</summary>
    public bool StillFrames { get; private set; } = true;

    /// <summary>The language for this run (<c>--lang</c>), over the one the player chose; null keeps the player's.</summary>
    public string? Language { get; private set; }

    /// <summary>The smallest window side the game lays out for.</summary>
    public const int MinimumSide = 200;

    /// <summary>The largest window side: about the largest monitor's; a window past it costs gigabytes of buffers.</summary>
    public const int MaximumSide = 8192;

    /// <summary>The options of the game, each setting a property of <paramref name="options"/>.</summary>
    public static OptionTable Table(HostOptions options) => new OptionTable("Brightmatch.Desktop", "the Brightmatch match-3 game")
        .Text("--data-dir", "DIR", "where the player's data is kept (also BRIGHTMATCH_DATA_DIR)", v => options.DataDir = v)
        .Text("--settings", "FILE", "a JSON settings file (endpoints, adverts, graphics); without one the game runs offline", v => options.SettingsFile = v)
        .Text("--script", "FILE", "plays an automation script", v => options.ScriptFile = v)
        .Switch("--headless", "no window: simulated time runs as fast as it can (needs --script)", () => options.Headless = true)
        .Switch("--simulated-clock", "in the window, time moves 1/60 s a frame with no frame cap (needs --script)", () => options.SimulatedClock = true)
        .Switch("--stats", "prints frame-time, CPU, draw and memory figures at exit", () => options.Stats = true)
        .Integer("--fps", "N", "frames per second of the window (60); 0 draws as fast as it can", 0, 1000, v => options.FramesPerSecond = v)
        .Choice("--lang", "the language of the texts for this run, over the one chosen in the settings", [.. Texts.Languages], v => options.Language = v)
        .Choice("--msaa", "anti-aliasing, over the graphics settings", ["on", "off"], v => options.Msaa = v == "on")
        .Choice("--still-frames", "draws a frame where only a few things move over a kept picture of the rest (on); off draws every frame whole", ["on", "off"], v => options.StillFrames = v == "on")
        .Integer("--seed", "N", "seeds the random source (for repeatable scripted runs)", int.MinValue, int.MaxValue, v => options.Seed = v)
        .Add(new CommandOption("--size", "WxH", $"opens the window at that size (540x960), each side {MinimumSide} to {MaximumSide}", v =>
        {
            if (ParseSize(v) is not { } size)
                return $"is a width and a height from {MinimumSide} to {MaximumSide}, such as 1200x700";
            (options.WindowSize, options.WindowSizeGiven) = (size, true);
            return null;
        }))
        .Switch("--dev", "the testers' keys: W wins, L leaves one move, U opens levels, Space reshuffles, F2/F3 save and lay back the board", () => options.Dev = true)
        .Text("--write-icons", "DIR", "writes the game's icon as Brightmatch.png, .ico and .icns into DIR and exits (the release step)", v => options.IconFolder = v)
        .Switch("--editor", "the start screen offers the level editor", () => options.Editor = true);

    /// <summary>
    /// Reads the arguments; help, the version or a problem (with the usage) are printed on the console and their exit
    /// code returned, null when the game should run.
    /// </summary>
    public static int? Read(string[] args, out HostOptions options)
    {
        options = new HostOptions();
        return Table(options).ParseAndAnswer(args);
    }

    private static (int, int)? ParseSize(string value)
    {
        var parts = value.Split('x');
        return parts.Length == 2 && IsSide(parts[0], out var w) && IsSide(parts[1], out var h) ? (w, h) : null;
    }

    private static bool IsSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= MinimumSide and <= MaximumSide;
}
