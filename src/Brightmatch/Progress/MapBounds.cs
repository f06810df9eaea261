namespace Brightmatch.Progress;

/// <summary>A rectangle of the world, in world units.</summary>
public readonly record struct MapBounds(float Left, float Bottom, float Right, float Top);
