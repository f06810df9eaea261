using System.Numerics;
using Raylib_cs;

namespace Brightmatch.Desktop.Rendering;

/// <summary>What drawing text needs of the window: fonts, and measuring and drawing zero-terminated UTF-8 text.</summary>
internal interface ITextBackend
{
    /// <summary>The font that can draw <paramref name="text"/> at <paramref name="size"/> pixels, and its letter spacing.</summary>
    (Font Font, float Spacing) FontFor(string text, float size);

    Vector2 Measure(Font font, byte[] utf8, float size, float spacing);

    /// <summary>Draws the text with its top-left <paramref name="origin"/> away from <paramref name="position"/>,
    /// turned <paramref name="rotation"/> degrees about the position.</summary>
    void Draw(Font font, byte[] utf8, Vector2 position, Vector2 origin, float rotation, float size, float spacing, Color tint);
}
