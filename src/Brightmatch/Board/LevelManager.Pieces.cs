using System.Collections;
using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Rounds of recolouring a fill may take before the level is declared unfillable.</summary>
    public const int MaxRepairRounds = 100;

    private bool _colourLimitReported;

    /// <summary>While set, presses on pieces are ignored: one board action at a time.</summary>
    public bool DragBlocked { get; set; }

    /// <summary>Puts a new piece into every empty cell that can take one, columns from the left, rows from the bottom.
    /// Falling pieces come only where nothing blocks the column above.</summary>
    public void FillEmptySquares(bool falling)
    {
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = maxRows - 1; row >= 0; row--)
            {
                var cell = GetSquare(col, row);
                if (cell && !cell.IsNone() && cell.CanGoInto() && !cell.item && (!falling || !cell.IsHaveSolidAbove()))
                    cell.GenItem(falling);
            }
        }
    }

    /// <summary>Fills the board anew (at a level start, and when a board without moves is reshuffled).</summary>
    public void ReGenLevel()
    {
        DragBlocked = true;
        if (!Session.IsPlaying)
            DestroyItems(Session.IsRegenerating);
        OnLevelLoaded?.Invoke();
        FillWithoutMatches(false);
        OnLevelLoaded?.Invoke();
    }

    /// <summary>Takes every plain piece off the board; specials and ingredients stay.</summary>
    public void DestroyItems(bool smooth)
    {
        foreach (var piece in GetAllItems())
        {
            if (piece.currentType == ItemsTypes.NONE)
                piece.RemoveWithoutScore(smooth);
        }
    }

    /// <summary>Fills the empty cells (or, with <paramref name="freshOnly"/>, takes the pieces just dropped in) and
    /// recolours pieces until no run of three stands.</summary>
    public void FillWithoutMatches(bool freshOnly) => StartCoroutine(FillingWithoutMatches(freshOnly));

    private IEnumerator FillingWithoutMatches(bool freshOnly)
    {
        if (Session.IsRegenerating)
            yield return new WaitForSeconds(0.5f);
        if (freshOnly)
            onlyFalling = true;
        else
            FillEmptySquares(false);
        yield return WaitForFixedUpdate.Next;
        // new objects start after the frame's fixed ticks: the repair needs every new piece's colour
        if (GetAllItems().Exists(static i => !i.Created))
            yield return new WaitUntil(() => GetAllItems().TrueForAll(static i => i.Created));
        // a level's set-up is laid on its first fill only; a reshuffle mixes the board as ever
        var setUp = !freshOnly && !Session.IsRegenerating && LayPieces();
        RepairRuns(setUp);
        yield return WaitForFixedUpdate.Next;
        // the pieces bought for the level pop in where the player sees them, on the board at rest
        while (!freshOnly && BoardArriving)
            yield return null;
        Boosts.PlacePreLevel(this);
        onlyFalling = false;
        BoardRefilled?.Invoke();
        if (!freshOnly)
            DragBlocked = false;
        AI.THIS?.CheckPossibleCombines();
    }

    /// <summary>Gives the pieces of the cells with a set-up (PIECES lines) their colour and special; true if there was
    /// any. The set-up stands over the fill's chance: a piece the fill made an ingredient there is a plain one again.</summary>
    private bool LayPieces()
    {
        var laid = false;
        foreach (var piece in GetAllItems())
        {
            var cell = levelCells[piece.square.col + piece.square.row * maxCols];
            if (piece.currentType is not (ItemsTypes.NONE or ItemsTypes.INGREDIENT) || !cell.IsSetUp)
                continue;
            if (piece.currentType == ItemsTypes.INGREDIENT)
            {
                piece.currentType = ItemsTypes.NONE;
                piece.GenColor(noIngredient: true);
            }
            if (cell.piece >= 0)
                piece.color = Math.Min(cell.piece, Math.Max(0, ColourCount(piece.items.Length) - 1));
            // a colour bomb matches no colour
            if (cell.special == ItemsTypes.BOMB)
                piece.color = Item.BombColor;
            piece.SetKind(cell.special);
            laid = true;
        }
        return laid;
    }

    private bool IsSetUp(Item piece) => levelCells[piece.square.col + piece.square.row * maxCols].piece >= 0;

    /// <summary>Recolours every piece of every run until none is left (with a set-up laid, its pieces keep their
    /// colours unless a run is all set-up); a level whose colours cannot avoid runs (one colour and three cells in a
    /// line) is reported after a bounded number of rounds.</summary>
    private void RepairRuns(bool keepSetUp = false)
    {
        var runs = GetMatches(FindSeparating.NONE, 3);
        for (var round = 0; runs.Count > 0; round++)
        {
            if (round == MaxRepairRounds)
            {
                Debug.LogError($"Level {currentLevel}: the board cannot be filled without a match with COLOR LIMIT {colorLimit}");
                return;
            }
            foreach (var run in runs)
            {
                var keep = keepSetUp && !run.TrueForAll(IsSetUp);
                for (var i = 0; i < run.Count; i++)
                {
                    if (!(keep && IsSetUp(run[i])))
                        run[i].GenColor(i + run[i].color, false);
                }
            }
            runs = GetMatches(FindSeparating.NONE, 3);
        }
    }

    /// <summary>How many visible sprites of the scene show the picture of this name.</summary>
    public int GetIngredientsCount(string spriteName) =>
        Engine.Current.Roots.Sum(root => root.GetComponentsInChildren<SpriteRenderer>().Count(r => r.IsVisible && r.Sprite == spriteName));

    /// <summary>The number of colours new pieces are drawn from: the level's, but never more than there are sprites.</summary>
    internal int ColourCount(int sprites)
    {
        if (colorLimit > sprites && !_colourLimitReported)
        {
            _colourLimitReported = true;
            Debug.LogError($"Level {currentLevel}: COLOR LIMIT {colorLimit} is more than the {sprites} piece colours; playing with {sprites}");
        }
        return Math.Clamp(colorLimit, 0, sprites);
    }
}
