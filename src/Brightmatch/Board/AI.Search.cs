using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class AI
{
    private Routine? _search;

    /// <summary>Starts a search: a second later, once the level is played and the board is idle, it looks for a move;
    /// a move found is hinted, a board without one is reshuffled.</summary>
    public void CheckPossibleCombines()
    {
        // the cascade, the fill, the hint and the search itself all ask for a search: one runs at a time, so that
        // the requests never pile up into searches of their own
        _search?.Stop();
        _search = StartCoroutine(Search());
    }

    private IEnumerator Search()
    {
        yield return BoardWaits.Second;
        LevelManager? level;
        while ((level = LevelManager.THIS) is null)
            yield return BoardWaits.EndOfFrame;
        allowShowTip = true;
        gotTip = false;
        while (level && !level.Session.IsPlaying)
            yield return null;
        if (!level)
            yield break;
        if (!level.DragBlocked)
        {
            if (FindMove(level))
            {
                level.reshufflesWithoutMove = 0;
                StartCoroutine(ShowTip());
                yield break;
            }
            if (!level.DragBlocked && !gotTip)
                level.NoMatches();
        }
        yield return BoardWaits.EndOfFrame;
        if (level && !level.DragBlocked)
            CheckPossibleCombines();
    }

    /// <summary>Looks for a move by colour, then column, then row, then shape; the first found fills
    /// <see cref="tipItems"/>, <see cref="tipItem"/> and <see cref="vDirection"/>.</summary>
    public bool FindMove(LevelManager level)
    {
        tipItems.Clear();
        var colours = ColourSprites(level);
        for (var j = 0; j < colours; j++)
        {
            for (var k = 0; k < level.maxCols; k++)
            {
                for (var l = 0; l < level.maxRows; l++)
                {
                    var target = level.GetSquare(k, l);
                    if (!target || target.type == SquareTypes.WIREBLOCK || !target.item)
                        continue;
                    if (TryShapes(level, target, j) || TryCross(level, target, j))
                        return true;
                }
            }
        }
        return false;
    }

    private bool TryShapes(LevelManager level, Square target, int j)
    {
        foreach (var shape in HintShape.All)
        {
            if (!shape.Fits(target.col, target.row, level.maxCols, level.maxRows))
                continue;
            tipItems.Clear();
            var mover = level.GetSquare(target.col + shape.Mover.Dx, target.row + shape.Mover.Dy);
            if (HasColour(mover, j) && mover.type != SquareTypes.WIREBLOCK)
                tipItems.Add(mover.item!);
            foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[shape.Stand1, shape.Stand2])
            {
                var stand = level.GetSquare(target.col + dx, target.row + dy);
                if (HasColour(stand, j))
                    tipItems.Add(stand!.item!);
            }
            if (tipItems.Count == 3 && target.CanGoInto())
            {
                tipItem = tipItems[0];
                vDirection = shape.Direction;
                return true;
            }
        }
        return false;
    }

    /// <summary>The target between two pieces of the colour, with a third beside it on the other axis that can move in.
    /// With all four neighbours of the colour, the first that can move is the mover.</summary>
    private bool TryCross(LevelManager level, Square target, int j)
    {
        tipItems.Clear();
        if (!target.CanGoInto())
            return false;
        var below = Neighbour(level, target, 0, 1, j);
        var above = Neighbour(level, target, 0, -1, j);
        var left = Neighbour(level, target, -1, 0, j);
        var right = Neighbour(level, target, 1, 0, j);
        Item? mover = null;
        if (below && above)
            mover = Movable(left) ?? Movable(right);
        if (mover is null && left && right)
            mover = Movable(below) ?? Movable(above);
        if (mover is null)
            return false;
        var standing = mover == left || mover == right ? (below!, above!) : (left!, right!);
        tipItems.Add(mover);
        tipItems.Add(standing.Item1);
        tipItems.Add(standing.Item2);
        tipItem = mover;
        vDirection = mover == left ? Right : mover == right ? Left : mover == above ? Down : Up;
        return true;
    }

    private static Item? Neighbour(LevelManager level, Square target, int dx, int dy, int j)
    {
        var cell = level.GetSquare(target.col + dx, target.row + dy);
        return HasColour(cell, j) ? cell.item : null;
    }

    private static Item? Movable(Item? piece) => piece && piece.square.type != SquareTypes.WIREBLOCK ? piece : null;

    private static bool HasColour([NotNullWhen(true)] Square? cell, int j) => cell && cell.item && cell.item.color == j;

    /// <summary>The colours searched: as many as the piece template has colour sprites.</summary>
    private static int ColourSprites(LevelManager level)
    {
        foreach (var cell in level.squaresArray)
        {
            if (cell && cell.item)
                return cell.item.items.Length;
        }
        return 0;
    }
}
