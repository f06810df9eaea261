using System.Numerics;
using Raylib_cs;

namespace Brightmatch.Desktop.Rendering;

/// <summary>Draws text commands: aligned in their box, rotated with it, with an optional outline.</summary>
internal sealed class TextPainter(Func<string, float, Font> fontFor)
{
    private const float Spacing = 0f;

    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(fontFor(text, size), text, size, Spacing);

    public void Draw(in DrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.Tint.A <= 0.001f || cmd.FontSize < 1f)
            return;
        var font = fontFor(cmd.Text, cmd.FontSize);
        var text = cmd.WordWrap ? Wrap(font, cmd.Text, cmd.FontSize, cmd.Size.X) : cmd.Text;
        var measured = Raylib.MeasureTextEx(font, text, cmd.FontSize, Spacing);
        // origin: the text's top-left relative to the box centre, so rotation turns about the box
        var offset = (cmd.Size - measured) * cmd.Align - cmd.Size / 2f;
        var origin = -offset;
        if (cmd.OutlineWidth > 0f && cmd.Outline.A > 0.001f)
        {
            var outline = DrawListPainter.ToRaylib(cmd.Outline with { A = cmd.Outline.A * cmd.Tint.A });
            foreach (var o in OutlineOffsets)
                Raylib.DrawTextPro(font, text, cmd.Center + o * cmd.OutlineWidth, origin, cmd.Rotation, cmd.FontSize, Spacing, outline);
        }
        Raylib.DrawTextPro(font, text, cmd.Center, origin, cmd.Rotation, cmd.FontSize, Spacing, DrawListPainter.ToRaylib(cmd.Tint));
    }

    /// <summary>The text with line breaks put between words wherever a line would overrun the width.</summary>
    private static string Wrap(Font font, string text, float size, float width)
    {
        if (Raylib.MeasureTextEx(font, text, size, Spacing).X <= width)
            return text;
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureTextEx(font, longer, size, Spacing).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                    line = longer;
            }
            lines.Add(line);
        }
        return string.Join('\n', lines);
    }
}
