namespace Brightmatch.Tests.Content;

/// <summary>How wide a label draws: the wider of the game's bundled face (Inter Bold, read from the font file beside the
/// binaries) and the system's bold sans-serif that stands in where it is missing (DejaVu Sans Bold: its advance widths,
/// in ems, for printable ASCII, and the share of the font size an em takes when the font is sized by its line height).</summary>
internal static class TextWidths
{
    private const float EmPerSize = 0.86f;

    // advance widths of ' ' … '~', hundredths of an em
    private static readonly byte[] Advances =
    [
        35, 46, 52, 84, 70, 100, 87, 31, 46, 46, 52, 84, 38, 42, 38, 37, 70, 70, 70, 70, 70, 70, 70, 70, 70, 70, 40, 40, 84, 84, 84, 58,
        100, 77, 76, 73, 83, 68, 68, 82, 84, 37, 37, 77, 64, 100, 84, 85, 73, 85, 77, 72, 68, 81, 77, 110, 77, 72, 73, 46, 37, 46, 84, 50,
        50, 67, 72, 59, 72, 68, 44, 72, 71, 34, 34, 67, 34, 104, 71, 69, 72, 72, 49, 60, 48, 71, 65, 92, 65, 65, 58, 71, 37, 71, 84,
    ];

    /// <summary>The width of one line at a font size, in canvas units; a letter with an accent is as wide as its base
    /// letter (German's umlauts), "ß" as "ss" is nearly, and any other character beyond ASCII counts as a wide one.</summary>
    public static float Of(string line, float fontSize) => MathF.Max(StandIn(line, fontSize), BundledFace.Value.Width(line) * fontSize);

    /// <summary>The width of one line in the stand-in face alone.</summary>
    public static float StandIn(string line, float fontSize)
    {
        var ems = 0f;
        foreach (var c in line)
            ems += Ems(c);
        return ems * EmPerSize * fontSize;
    }

    private static readonly Lazy<FontAdvances> BundledFace = new(static () => FontAdvances.Read(Brightmatch.Desktop.Text.FontLocator.BundledPath));

    private static float Ems(char c)
    {
        if (c is >= ' ' and <= '~')
            return Advances[c - ' '] / 100f;
        if (c == 'ß')
            return 0.71f;
        var letter = c.ToString().Normalize(System.Text.NormalizationForm.FormD)[0];
        return letter is >= ' ' and <= '~' ? Advances[letter - ' '] / 100f : 0.9f;
    }

    /// <summary>The lines a text takes in a box <paramref name="width"/> wide: its own lines, each broken between
    /// words where it would run past the box (a single word too wide still takes one line).</summary>
    public static int WrappedLines(string text, float fontSize, float width)
    {
        var count = 0;
        foreach (var line in text.Split('\n'))
        {
            var current = "";
            count++;
            foreach (var word in line.Split(' '))
            {
                var longer = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Of(longer, fontSize) > width)
                {
                    count++;
                    longer = word;
                }
                current = longer;
            }
        }
        return count;
    }
}
