using System.ComponentModel;
using System.Diagnostics;

namespace Brightmatch.Desktop.Text;

/// <summary>Finds the fonts the game draws with: its own face beside the binaries, and the system's through
/// fontconfig's <c>fc-match</c> (on Windows and macOS, the faces those systems ship, where they keep them).</summary>
public static class FontLocator
{
    /// <summary>Where the build puts the game's own face (Inter Bold, with its licence beside it).</summary>
    public static string BundledPath => Path.Combine(AppContext.BaseDirectory, "fonts", "Inter-Bold.ttf");

    // fc-match always answers with its best substitute, so a pattern with a family only counts when that
    // family is what came back; the last Latin pattern takes any bold sans-serif.
    private static readonly (string Pattern, string? Family)[] LatinPatterns =
    [
        ("DejaVu Sans:bold", "DejaVu Sans"),
        ("Noto Sans:bold", "Noto Sans"),
        ("sans-serif:bold", null),
    ];

    private static readonly (string Pattern, string? Family)[] CjkPatterns =
    [
        ("Noto Sans CJK SC:bold", "Noto Sans CJK SC"),
        ("Source Han Sans SC:bold", "Source Han Sans SC"),
        ("Noto Sans SC:bold", "Noto Sans SC"),
        ("WenQuanYi Zen Hei", "WenQuanYi Zen Hei"),
        ("Droid Sans Fallback", "Droid Sans Fallback"),
    ];

    /// <summary>The face at <paramref name="path"/> and the characters it has, or null (logged) when it is missing or
    /// cannot be read.</summary>
    internal static (FontFace Face, FontCharacters Characters)? FindBundled(string path, Action<string> log)
    {
        try
        {
            var face = new FontFace(path, 0, "Inter");
            var characters = FontCharacters.Read(face.Load());
            log($"Fonts: text uses {path} ({characters.Count} characters); the system's fonts stand in for the rest.");
            return (face, characters);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            log($"Fonts: the game's own font cannot be read ({e.Message}); the system's fonts stand in.");
            return null;
        }
    }

    // Windows and macOS have no fontconfig: there the faces they ship are looked for where they keep them
    private static readonly string WindowsFonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);

    private static readonly FontFace[] KnownLatin = OperatingSystem.IsWindows()
        ? [new(Path.Combine(WindowsFonts, "segoeuib.ttf"), 0, "Segoe UI"), new(Path.Combine(WindowsFonts, "arialbd.ttf"), 0, "Arial")]
        : [new("/System/Library/Fonts/Supplemental/Arial Bold.ttf", 0, "Arial"), new("/Library/Fonts/Arial Unicode.ttf", 0, "Arial Unicode MS")];

    private static readonly FontFace[] KnownCjk = OperatingSystem.IsWindows()
        ? [new(Path.Combine(WindowsFonts, "msyhbd.ttc"), 0, "Microsoft YaHei"), new(Path.Combine(WindowsFonts, "msyh.ttc"), 0, "Microsoft YaHei"),
            new(Path.Combine(WindowsFonts, "simhei.ttf"), 0, "SimHei")]
        : [new("/System/Library/Fonts/Hiragino Sans GB.ttc", 0, "Hiragino Sans GB"), new("/System/Library/Fonts/STHeiti Medium.ttc", 0, "Heiti SC"),
            new("/System/Library/Fonts/PingFang.ttc", 0, "PingFang")];

    /// <summary>A bold sans-serif face for Latin text, or null (logged) when there is none.</summary>
    public static FontFace? FindLatin(Action<string> log) => Find(LatinPatterns, KnownLatin, "Latin", log);

    /// <summary>A face with Chinese glyphs, or null (logged) when there is none.</summary>
    public static FontFace? FindCjk(Action<string> log) => Find(CjkPatterns, KnownCjk, "CJK", log);

    private static FontFace? Find((string Pattern, string? Family)[] patterns, FontFace[] known, string purpose, Action<string> log)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            var face = known.FirstOrDefault(f => File.Exists(f.Path));
            log(face is null ? $"Fonts: no {purpose} font found." : $"Fonts: {purpose} text uses {face.Path} ({face.Family}).");
            return face;
        }

        foreach (var (pattern, family) in patterns)
        {
            string? answer;
            try
            {
                answer = Match(pattern);
            }
            catch (Exception e) when (e is Win32Exception or InvalidOperationException)
            {
                log($"Fonts: fontconfig is not available ({e.Message}); no {purpose} font.");
                return null;
            }

            if (answer is not null && Parse(answer, family) is { } face)
            {
                log($"Fonts: {purpose} text uses {face.Path} ({face.Family}).");
                return face;
            }
        }

        log($"Fonts: no {purpose} font found.");
        return null;
    }

    /// <summary>Reads fc-match's "file|index|families" line; null unless the file exists and, when asked,
    /// one of the families is <paramref name="family"/>.</summary>
    internal static FontFace? Parse(string answer, string? family)
    {
        var parts = answer.Trim().Split('|');
        if (parts.Length != 3 || !int.TryParse(parts[1], out var index) || !File.Exists(parts[0]))
            return null;
        var families = parts[2].Split(',', StringSplitOptions.TrimEntries);
        if (family is not null && !families.Contains(family, StringComparer.OrdinalIgnoreCase))
            return null;
        return new FontFace(parts[0], index, families[0]);
    }

    private static string? Match(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            ArgumentList = { "-f", "%{file}|%{index}|%{family}", pattern },
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(start) ?? throw new InvalidOperationException("fc-match did not start");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : null;
    }
}
