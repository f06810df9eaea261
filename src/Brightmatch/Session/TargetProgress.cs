using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>How a destroyed piece or block layer counts for one goal record.</summary>
public static class TargetProgress
{
    /// <summary>Counts <paramref name="collected"/> for the record when it is what the record asks for; true when
    /// it counted (a score goal follows the score and never counts an object).</summary>
    public static bool SetOff(this TargetObject record, object collected, int amount)
    {
        switch (record.type)
        {
            case Target.SCORE:
                record.countCollected = LevelManager.Score;
                return false;
            case Target.COLLECT when PieceOf(collected) is { } piece && piece.color == record.color:
            case Target.INGREDIENT when PieceOf(collected) is { } ingredient && ingredient.Sprite == record.icon:
            case Target.BLOCKS when IsBlock(collected):
                record.countCollected += amount;
                return true;
            default:
                return false;
        }
    }

    internal static Item? PieceOf(object collected) => collected switch
    {
        Item item => item,
        GameObject go => go.GetComponent<Item>(),
        _ => null,
    };

    /// <summary>A cell's block layer: an object of a cell that is not a piece.</summary>
    private static bool IsBlock(object collected) => collected switch
    {
        Square => true,
        GameObject go => go.GetComponent<Item>() is null && go.GetComponentInParent<Square>() is not null,
        _ => false,
    };
}
