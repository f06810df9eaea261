/*
 * Compares whole-pixel rectangles, with Right and Bottom as exclusive ends, so boxes that only
 * touch do not overlap while a box does contain itself.
 */
namespace Brightmatch.Desktop.Art;

/// <summary>A rectangle of whole pixels, origin top left.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool Overlaps(PixelBox other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

    public bool Contains(PixelBox other) => other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;
}
