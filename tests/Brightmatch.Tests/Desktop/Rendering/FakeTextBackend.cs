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

    /// <summary>The last drawn text as a string, its closing zero left off.</summary>
    public string LastDrawn => Encoding.UTF8.GetString(LastText, 0, Array.IndexOf(LastText, (byte)0));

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
    }
}
