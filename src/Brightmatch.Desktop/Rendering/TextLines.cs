using System.Numerics;

namespace Brightmatch.Desktop.Rendering;

/// <summary>A label laid out for drawing: each line as native text with its width, the size of the whole block, and
/// the step from one line's top to the next.</summary>
internal sealed record TextLines(byte[][] Lines, float[] Widths, Vector2 Size, float Step);
