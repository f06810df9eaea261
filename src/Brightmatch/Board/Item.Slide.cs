namespace Brightmatch.Board;

public sealed partial class Item
{
    /// <summary>Clip played to end a hint animation.</summary>
    public const string RestClip = "rest";

    /// <summary>One diagonal slide into an empty cell below (right before left); true when the piece moved.</summary>
    public bool GetNearEmptySquares()
    {
        var level = square.Level;
        if (falling || square.row >= level.maxRows - 1)
            return false;
        var right = level.GetSquare(square.col + 1, square.row + 1, clamp: true);
        var left = square.col > 0 ? level.GetSquare(square.col - 1, square.row + 1) : null;
        foreach (var cell in (ReadOnlySpan<Square?>)[right, left])
        {
            if (cell && cell.CanGoInto() && !cell.item)
            {
                CheckNeedToFall(cell);
                StartFalling();
                return true;
            }
        }
        return false;
    }

    /// <summary>Ends a hint animation; other clips (a special appearing, a piece landing) play on.</summary>
    public void StopAnimation()
    {
        if (Animator is { CurrentClip: "tip" } animator)
            animator.Play(RestClip);
    }
}
