namespace Brightmatch.Platform;

/// <summary>How a partly filled <see cref="Image"/> is cut: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}
