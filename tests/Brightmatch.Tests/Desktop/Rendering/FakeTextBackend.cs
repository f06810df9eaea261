using System.Numerics;
using System.Text;
using Brightmatch.Desktop.Rendering;
using Raylib_cs;

namespace Brightmatch.Tests.Desktop.Rendering;

/// <summary>Text without a window: every character half the font size wide, one line the font size high.</summary>
internal sealed class FakeTextBackend : ITextBackend
{
    public int Draws { get; private set; }
    public byte[] LastText { get; private set; } = [0];

    /// <summary>Every line drawn with its top-left origin, when asked for (the list itself allocates).</summary>
    public List<(string Text, Vector2 Origin)>? Lines { get; set; }

    /// <summary>The last drawn text as a string, its closing zero left off.</summary>
    public string LastDrawn => Decode(LastText);

    /// <summary>The drawn lines' texts joined as one text with line breaks.</summary>
    public string DrawnLines => string.Join('\n', Lines!.Select(line => line.Text));

    private static string Decode(byte[] utf8) => Encoding.UTF8.GetString(utf8, 0, Array.IndexOf(utf8, (byte)0));

    public (Font Font, float Spacing) FontFor(string text, float size) => (default, 0f);

    public Vector2 Measure(Font font, byte[] utf8, float size, float spacing)
    {
        var (widest, line, lines) = (0, 0, 1);
        for (var i = 0; utf8[i] != 0; i++)
        {
            if (utf8[i] == '\n')
                (line, lines) = (0, lines + 1);
            else
                widest = Math.Max(widest, ++line);
        }
        return new Vector2(widest * size / 2f, lines * size);
    }

    public void Draw(Font font, byte[] utf8, Vector2 position, Vector2 origin, float rotation, float size, float spacing, Color tint)
    {
        Draws++;
        LastText = utf8;
        Lines?.Add((Decode(utf8), origin));
    }
}
