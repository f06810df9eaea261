using System.Numerics;
using Brightmatch.Desktop.Host;
using Brightmatch.Desktop.Text;
using Raylib_cs;

namespace Brightmatch.Desktop.Rendering;

/// <summary>Text through Raylib, handed the text's UTF-8 as it is (its string overloads encode it again on every call).</summary>
internal sealed unsafe class RaylibText(FontCache fonts) : ITextBackend
{
    // a high-DPI screen gets glyphs rasterised at its own pixels
    public (Font Font, float Spacing) FontFor(string text, float size) =>
        fonts.FontFor(text, size, DisplayScale.Density(Raylib.GetWindowScaleDPI()));

    public Vector2 Measure(Font font, byte[] utf8, float size, float spacing)
    {
        fixed (byte* text = utf8)
            return Raylib.MeasureTextEx(font, (sbyte*)text, size, spacing);
    }

    public void Draw(Font font, byte[] utf8, Vector2 position, Vector2 origin, float rotation, float size, float spacing, Color tint)
    {
        fixed (byte* text = utf8)
            Raylib.DrawTextPro(font, (sbyte*)text, position, origin, rotation, size, spacing, tint);
    }
}
