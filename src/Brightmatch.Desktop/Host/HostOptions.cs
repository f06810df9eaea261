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

    /// <summary>Frames per second of the window; 0 draws as fast as the machine allows (for measuring).</summary>
    public int FramesPerSecond { get; private set; } = 60;

    /// <summary>Anti-aliasing on or off; null leaves it to the graphics settings.</summary>
    public bool? Msaa { get; private set; }

    public const string Usage =
        "usage: Brightmatch.Desktop [--data-dir DIR] [--settings FILE] [--script FILE] [--headless] [--simulated-clock] [--stats] [--fps N] [--msaa on|off] [--seed N] [--size WxH] [--dev]";

    /// <summary>Parses the arguments; <paramref name="error"/> is set when they are not understood.</summary>
    public static HostOptions Parse(string[] args, out string? error)
    {
        var options = new HostOptions();
        error = null;
        for (var i = 0; i < args.Length && error is null; i++)
        {
            var name = args[i];
            string? value = null;
            if (name is "--data-dir" or "--settings" or "--script" or "--seed" or "--fps" or "--msaa" or "--size")
            {
                if (i + 1 >= args.Length || args[i + 1].Length == 0)
                {
                    error = $"option '{name}' needs a value";
                    break;
                }
                value = args[++i];
            }
            switch (name)
            {
                case "--data-dir": options.DataDir = value; break;
                case "--settings": options.SettingsFile = value; break;
                case "--script": options.ScriptFile = value; break;
                case "--seed":
                    if (int.TryParse(value, out var seed))
                        options.Seed = seed;
                    else
                        error = $"option '--seed' needs a whole number, not '{value}'";
                    break;
                case "--fps":
                    if (int.TryParse(value, out var fps) && fps >= 0)
                        options.FramesPerSecond = fps;
                    else
                        error = $"option '--fps' needs a whole number from 0 up, not '{value}'";
                    break;
                case "--msaa":
                    options.Msaa = value switch { "on" => true, "off" => false, _ => null };
                    if (options.Msaa is null)
                        error = $"option '--msaa' is 'on' or 'off', not '{value}'";
                    break;
                case "--size":
                    if (ParseSize(value!) is { } size)
                        (options.WindowSize, options.WindowSizeGiven) = (size, true);
                    else
                        error = $"option '--size' is a width and a height from {MinimumSide} up, such as 1200x700, not '{value}'";
                    break;
                case "--headless": options.Headless = true; break;
                case "--simulated-clock": options.SimulatedClock = true; break;
                case "--stats": options.Stats = true; break;
                case "--dev": options.Dev = true; break;
                default: error = $"unknown option '{name}'"; break;
            }
        }
        return options;
    }

    /// <summary>The smallest window side the game lays out for.</summary>
    public const int MinimumSide = 200;

    private static (int, int)? ParseSize(string value)
    {
        var parts = value.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w >= MinimumSide && h >= MinimumSide
            ? (w, h)
            : null;
    }
}
