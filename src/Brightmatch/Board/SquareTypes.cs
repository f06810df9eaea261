namespace Brightmatch.Board;

/// <summary>Kind of a cell; also the digits of a level file's grid rows.</summary>
public enum SquareTypes
{
    NONE = 0,
    EMPTY = 1,
    BLOCK = 2,
    WIREBLOCK = 3,
    SOLIDBLOCK = 4,
    /// <summary>Level-file code only: a cell under two block layers becomes a <see cref="BLOCK"/> cell.</summary>
    DOUBLEBLOCK = 5,
    UNDESTROYABLE = 6,
    THRIVING = 7,
}
