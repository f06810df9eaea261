using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Brightmatch.Desktop.Rendering;

/// <summary>Draws text commands: aligned in their box, rotated with it, with an optional outline. The UTF-8 of every
/// label and the line breaks of wrapped text are kept while the label is on the screen unchanged.</summary>
internal sealed class TextPainter
{
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1),
    ];

    private readonly ITextBackend _backend;
    private readonly FrameCache<(string Text, float Size, float Width), TextLines> _layouts;

    public TextPainter(ITextBackend backend)
    {
        _backend = backend;
        _layouts = new(key => Layout(key.Text, key.Size, key.Width));
    }

    public void Draw(in DrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.Tint.A <= 0.001f || cmd.FontSize < 1f)
            return;
        var (font, spacing) = _backend.FontFor(cmd.Text, cmd.FontSize);
        var layout = LayoutOf(cmd);
        var top = (cmd.Size.Y - layout.Size.Y) * cmd.Align.Y - cmd.Size.Y / 2f;
        // each line is aligned on its own, so a centred label's second line is centred too
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var offset = new Vector2((cmd.Size.X - layout.Widths[i]) * cmd.Align.X - cmd.Size.X / 2f, top + i * layout.Step);
            DrawLine(cmd, font, spacing, layout.Lines[i], -offset);
        }
    }

    /// <summary>Where the text can draw: its lines as laid out in the box, the outline and a quarter of the font size
    /// all round (glyphs may reach past their advance), turned with the box.</summary>
    public ScreenBox Bounds(in DrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize < 1f)
            return ScreenBox.Around(cmd, Vector2.Zero, Vector2.Zero);
        var layout = LayoutOf(cmd);
        var top = (cmd.Size.Y - layout.Size.Y) * cmd.Align.Y - cmd.Size.Y / 2f;
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var x = (cmd.Size.X - layout.Widths[i]) * cmd.Align.X - cmd.Size.X / 2f;
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x + layout.Widths[i]));
        }
        var margin = new Vector2(cmd.OutlineWidth + cmd.FontSize / 4f);
        return ScreenBox.Around(cmd, new Vector2(left, top) - margin, new Vector2(right, top + layout.Size.Y) + margin);
    }

    /// <summary>One line, its <paramref name="origin"/> being its top-left relative to the box centre, so that
    /// rotation turns about the box.</summary>
    private void DrawLine(in DrawCommand cmd, Font font, float spacing, byte[] text, Vector2 origin)
    {
        if (cmd.OutlineWidth > 0f && cmd.Outline.A > 0.001f)
        {
            var outline = DrawListPainter.ToRaylib(cmd.Outline with { A = cmd.Outline.A * cmd.Tint.A });
            foreach (var o in OutlineOffsets)
                _backend.Draw(font, text, cmd.Center + o * cmd.OutlineWidth, origin, cmd.Rotation, cmd.FontSize, spacing, outline);
        }
        _backend.Draw(font, text, cmd.Center, origin, cmd.Rotation, cmd.FontSize, spacing, DrawListPainter.ToRaylib(cmd.Tint));
    }

    /// <summary>A label is on the screen without being drawn this frame (it is in a kept picture): its layout stays.</summary>
    public void Keep(in DrawCommand cmd)
    {
        if (!string.IsNullOrEmpty(cmd.Text) && cmd.FontSize >= 1f)
            LayoutOf(cmd);
    }

    private TextLines LayoutOf(in DrawCommand cmd) =>
        _layouts.Get((cmd.Text!, cmd.FontSize, cmd.WordWrap ? cmd.Size.X : float.PositiveInfinity));

    /// <summary>The frame's text is drawn: labels no longer on the screen are forgotten.</summary>
    public void EndFrame()
    {
        _layouts.EndFrame();
    }

    /// <summary>The label's lines (wrapped to <paramref name="width"/> when it is finite) with their widths.</summary>
    private TextLines Layout(string text, float size, float width)
    {
        var (font, spacing) = _backend.FontFor(text, size);
        var shown = float.IsFinite(width) ? Wrap(text, size, width) : text;
        var lines = Array.ConvertAll(shown.Split('\n'), ToUtf8);
        var widths = Array.ConvertAll(lines, line => _backend.Measure(font, line, size, spacing).X);
        var block = _backend.Measure(font, ToUtf8(shown), size, spacing);
        // the window's own step between lines, read from the height of the whole block
        var step = lines.Length > 1 ? (block.Y - size) / (lines.Length - 1) : 0f;
        return new TextLines(lines, widths, block, step);
    }

    /// <summary>The text with line breaks put between words wherever a line would overrun the width.</summary>
    private string Wrap(string text, float size, float width)
    {
        var (font, spacing) = _backend.FontFor(text, size);
        bool Fits(string s) => _backend.Measure(font, ToUtf8(s), size, spacing).X <= width;
        if (Fits(text))
            return text;
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && !Fits(longer))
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

    private static byte[] ToUtf8(string text)
    {
        // native text ends with a zero byte
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
