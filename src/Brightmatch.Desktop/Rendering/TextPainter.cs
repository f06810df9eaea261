using System.Numerics;
using System.Text;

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
    private readonly FrameCache<string, byte[]> _utf8 = new(ToUtf8);
    private readonly FrameCache<(string Text, float Size, float Width), string> _wrapped;

    public TextPainter(ITextBackend backend)
    {
        _backend = backend;
        _wrapped = new(key => Wrap(key.Text, key.Size, key.Width));
    }

    public void Draw(in DrawCommand cmd)
    {
        if (string.IsNullOrEmpty(cmd.Text) || cmd.Tint.A <= 0.001f || cmd.FontSize < 1f)
            return;
        var (font, spacing) = _backend.FontFor(cmd.Text, cmd.FontSize);
        var text = _utf8.Get(cmd.WordWrap ? _wrapped.Get((cmd.Text, cmd.FontSize, cmd.Size.X)) : cmd.Text);
        var measured = _backend.Measure(font, text, cmd.FontSize, spacing);
        // origin: the text's top-left relative to the box centre, so rotation turns about the box
        var offset = (cmd.Size - measured) * cmd.Align - cmd.Size / 2f;
        var origin = -offset;
        if (cmd.OutlineWidth > 0f && cmd.Outline.A > 0.001f)
        {
            var outline = DrawListPainter.ToRaylib(cmd.Outline with { A = cmd.Outline.A * cmd.Tint.A });
            foreach (var o in OutlineOffsets)
                _backend.Draw(font, text, cmd.Center + o * cmd.OutlineWidth, origin, cmd.Rotation, cmd.FontSize, spacing, outline);
        }
        _backend.Draw(font, text, cmd.Center, origin, cmd.Rotation, cmd.FontSize, spacing, DrawListPainter.ToRaylib(cmd.Tint));
    }

    /// <summary>The frame's text is drawn: labels no longer on the screen are forgotten.</summary>
    public void EndFrame()
    {
        _utf8.EndFrame();
        _wrapped.EndFrame();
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
