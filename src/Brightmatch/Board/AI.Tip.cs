using System.Collections;

namespace Brightmatch.Board;

public sealed partial class AI
{
    // the pieces of the running display: one runs at a time, so one list serves every display
    private readonly List<Item> _tipShown = new(3);

    /// <summary>After a second the three pieces of the move found last play their hint, unless a move was made
    /// meanwhile; then the search goes on. One display runs at a time.</summary>
    private IEnumerator ShowTip()
    {
        gotTip = true;
        if (corCount > 0)
            yield break;
        corCount = 1;
        var pieces = _tipShown;
        pieces.Clear();
        pieces.AddRange(tipItems);
        var level = LevelManager.THIS;
        if (!level || (level.DragBlocked && !allowShowTip))
        {
            corCount = 0;
            yield break;
        }
        tipMoveId = level.moveID;
        yield return level.Clock.Wait(1f);
        if (level && (!level.DragBlocked || allowShowTip || level.moveID == tipMoveId)
            // a piece on its way out must keep its destroy animation
            && pieces.TrueForAll(static p => p && !p.destroying))
        {
            foreach (var piece in pieces)
                piece.Animator?.SetTrigger("tip");
            yield return null;
            CheckPossibleCombines();
        }
        corCount = 0;
    }
}
