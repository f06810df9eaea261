using System.Collections;
using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Straight-fall passes per cycle: each moves a piece by at most one cell or one gap of holes.</summary>
    public const int FallPasses = 20;

    /// <summary>Pieces to destroy in the next cycle whether or not they match.</summary>
    public List<Item> destroyAnyway = [];

    public int scoreForItem = 10;

    private CombineManager? _combineManager;
    private Routine? _cascade;
    private readonly List<Item> _destroyingAnyway = [];
    private bool _fellDiagonally;
    private int _comboCycles;

    /// <summary>Finds the combinations and picks the pieces that become special.</summary>
    public CombineManager combineManager => _combineManager ??= new CombineManager(this);

    /// <summary>True while a cascade runs.</summary>
    public bool CascadeRunning => _cascade is { IsDone: false };

    /// <summary>Starts the cascade: destroy, fall, refill and repeat until the board is stable. A request while one
    /// runs is already served by it.</summary>
    public void FindMatches()
    {
        if (!CascadeRunning)
            _cascade = StartCoroutine(MatchCascade());
    }

    /// <summary>Starts the cascade after 0.2 s.</summary>
    public void FindMatchDelay() => StartCoroutine(DelayedCascade());

    private IEnumerator DelayedCascade()
    {
        yield return BoardWaits.Fifth;
        FindMatches();
    }

    private IEnumerator MatchCascade()
    {
        _fellDiagonally = false;
        _comboCycles = 0;
        if (AI.THIS is { } ai)
            ai.allowShowTip = false;
        foreach (var piece in GetAllItems())
            piece.StopAnimation();
        yield return BoardWaits.Tenth;
        while (true)
        {
            yield return DestroyCombines();
            yield return WaitForDestroyAnimations();
            for (var pass = 0; pass < FallPasses; pass++)
                FallPass();
            if (!_fellDiagonally)
                yield return BoardWaits.Fifth;
            CheckIngredient();
            SendPiecesHome();
            yield return BoardWaits.Fifth;
            FillEmptySquares(true);
            FillWithoutMatches(true);
            yield return BoardWaits.Tenth;
            yield return WaitForTravels();
            _fellDiagonally = SlideDiagonally();
            yield return WaitForTravels();
            if (destroyAnyway.Count > 0)
                _fellDiagonally = true;
            if (GetMatches(FindSeparating.NONE, 3).Count == 0 && !_fellDiagonally)
                break;
            yield return BoardWaits.Tenth;
        }
        BoardStable();
    }

    /// <summary>One cycle's destruction: the combinations (plain pieces at once, each other piece 0.1 s after the last),
    /// then the pieces queued to go anyway.</summary>
    private IEnumerator DestroyCombines()
    {
        var combines = combineManager.GetCombine();
        if (combines.Count > 0)
            _comboCycles++;
        foreach (var combine in combines)
        {
            foreach (var piece in combine)
            {
                if (piece.currentType != ItemsTypes.NONE)
                    yield return BoardWaits.Tenth;
                piece.DestroyItem(true, "", false);
            }
        }
        // what these destructions queue is for the next cycle
        _destroyingAnyway.Clear();
        _destroyingAnyway.AddRange(destroyAnyway);
        destroyAnyway.Clear();
        foreach (var piece in _destroyingAnyway)
            piece.DestroyItem(true, "", true);
        _destroyingAnyway.Clear();
        if (lastDraggedItem)
        {
            if (lastDraggedItem.NextType != ItemsTypes.NONE)
                yield return BoardWaits.Half;
        }
        lastDraggedItem = null;
    }

    /// <summary>Waits for the destroy animations, and for the destructions behind them to finish: a special left
    /// behind must be in its cell before anything falls into it.</summary>
    private IEnumerator WaitForDestroyAnimations()
    {
        while (AnyPiece(static p => p.destroying && (!p.animationFinished || p.Destroying)))
            yield return BoardWaits.Tenth;
    }

    /// <summary>Waits while pieces travel; in the bonus phase nobody waits for them.</summary>
    private IEnumerator WaitForTravels()
    {
        while (!Session.IsBonusPhase && AnyPiece(static p => p.falling))
            yield return BoardWaits.Tenth;
    }

    /// <summary>True when a piece of the board (pieces are children of the game field) meets the test; walks the
    /// field without making a list, since the cascade asks this over and over.</summary>
    private bool AnyPiece(Func<Item, bool> test)
    {
        if (GameField is null)
            return false;
        foreach (var child in GameField.Children)
        {
            if (child.GameObject.GetComponent<Item>() is { } piece && piece && test(piece))
                return true;
        }
        return false;
    }

    private void FallPass()
    {
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = maxRows - 1; row >= 0; row--)
                GetSquare(col, row)?.FallOut();
        }
    }

    /// <summary>Every piece travels to the cell it now belongs to (columns from the left, rows from the bottom).</summary>
    private void SendPiecesHome()
    {
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = maxRows - 1; row >= 0; row--)
            {
                if (GetSquare(col, row) is { } cell && !cell.IsNone() && cell.item)
                    cell.item.StartFalling();
            }
        }
    }

    /// <summary>Lets pieces slide diagonally past blockers; true when any did.</summary>
    private bool SlideDiagonally()
    {
        var moved = false;
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = maxRows - 1; row >= 0; row--)
            {
                if (GetSquare(col, row) is { } cell && !cell.IsNone() && cell.item && cell.item.GetNearEmptySquares())
                    moved = true;
            }
        }
        return moved;
    }

    /// <summary>A destroyed piece scores (when asked) and counts for the goals.</summary>
    internal void PieceDestroyed(Item piece, bool showScore)
    {
        if (showScore)
            PopupScore(scoreForItem, piece.Transform.Position, piece.color);
        CheckCollectedTarget(piece);
    }
}
