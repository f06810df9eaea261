namespace Brightmatch.Board;

/// <summary>One cell as the level file writes it: its base content and what stands on it.</summary>
public sealed class SquareBlocks
{
    public SquareTypes block = SquareTypes.EMPTY;
    public SquareTypes obstacle = SquareTypes.NONE;
}
