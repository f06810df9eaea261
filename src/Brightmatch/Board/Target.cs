namespace Brightmatch.Board;

/// <summary>Kind of a level goal.</summary>
public enum Target
{
    SCORE = 0,
    COLLECT = 1,
    INGREDIENT = 2,
    BLOCKS = 3,
}
