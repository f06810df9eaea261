namespace Brightmatch.Desktop.Art;

/// <summary>One colour of a gradient at position T in [0, 1].</summary>
public readonly record struct ColorStop(float T, Rgba Color);
