namespace Brightmatch.Bench;

/// <summary>What a bench board holds.</summary>
public enum BenchLayout
{
    /// <summary>Plain pieces and one move: the middle piece down a cell makes a line of three.</summary>
    OneMove,

    /// <summary>Plain pieces and no move at all (the hint search looks everywhere and finds nothing).</summary>
    NoMove,

    /// <summary>The move lines up a striped piece whose row holds another striped piece, whose column holds a package.</summary>
    SpecialChain,
}
