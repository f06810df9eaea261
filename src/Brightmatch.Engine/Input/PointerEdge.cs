using System.Numerics;

namespace Brightmatch.Platform;

/// <summary>A press (<see cref="Down"/>) or a release of the pointer where it happened, as a backend saw it between two frames.</summary>
public readonly record struct PointerEdge(bool Down, Vector2 Position);
