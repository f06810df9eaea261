using System.Numerics;

namespace Brightmatch.Board;

/// <summary>A swap that stands, as the moved piece decides what it does: the partner, the two cells (the moved piece's
/// old one and the one it went to), the pieces of the runs at each end and in all, the direction of the drag, and
/// whether the Hand boost made it a free swap.</summary>
internal readonly record struct SwapMove(Item Partner, Square Origin, Square Target, int AtTarget, int AtOrigin, int Total,
    Vector2 Direction, bool Free);
