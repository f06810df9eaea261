/*
 * Checks that a pooled piece carries nothing over from its earlier use. One test plays up to forty
 * moves and compares how many pieces were taken with how many were instantiated. The other takes a
 * piece through Live and End until it is parked, then compares Look of a newly instantiated piece
 * with Look of the recycled one. The pool's Reserve decides which of the two GenItem hands out, so
 * the order of those steps matters.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Board;

/// <summary>Pieces come from a pool: one that comes back after a life of any kind is as good as a new one.</summary>
[Collection(EngineCollection.Name)]
public sealed partial class PieceReuseTests : IDisposable
{
    private readonly BoardFixture _b = new(sound: true);

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    private Square Cell(int col, int row) => Level.SquareAt(col, row);

    /// <summary>Gives the piece a life of one kind.</summary>
    private void Live(string life, Item piece)
    {
        // "plain" has no case: the piece goes on to its end untouched, as the baseline.
        switch (life)
        {
            case "striped h":
                piece.SetKind(ItemsTypes.HORIZONTAL_STRIPPED);
                break;
            case "striped v":
                piece.SetKind(ItemsTypes.VERTICAL_STRIPPED);
                break;
            case "package":
                piece.SetKind(ItemsTypes.PACKAGE);
                piece.SetAppeared();
                break;
            case "bomb":
                piece.color = Item.BombColor;
                piece.SetKind(ItemsTypes.BOMB);
                break;
            case "ingredient":
                piece.currentType = piece.debugType = ItemsTypes.INGREDIENT;
                piece.color = Item.IngredientColor;
                piece.sprRenderer!.Sprite = "ingredient_0";
                break;
            case "cash badge":
                piece.ShowBadge(cash: true);
                break;
            case "gold badge":
                piece.ShowBadge(cash: false);
                break;
            case "time bonus":
                Resources.LoadTemplate(Item.TimeBonusTemplate)!.Instantiate(piece.Transform).Name = Item.TimeBonusName;
                break;
            case "hint":
                piece.Animator!.Play("tip");
                break;
            // Sets by hand what a swap holds while under way, including a squashed scale and a
            // real partner made in (0, 0), so that a leftover of any of these would show in the
            // comparison.
            case "mid-swap":
                piece.dragThis = true;
                piece.mousePos = new Vector3(1f, 2f, 0f);
                piece.switchDirection = new Vector3(1f, 0f, 0f);
                piece.switchSquare = Cell(0, 1);
                piece.switchItem = Cell(0, 0).GenItem(false);
                piece.moveDirection = Vector2.UnitX;
                piece.NextType = ItemsTypes.VERTICAL_STRIPPED;
                piece.Transform.LocalScale = new Vector3(0.9f, 0.4f, 1f);
                break;
            case "falling":
                piece.FallTo(Cell(1, 2), true);
                break;
        }
    }

    private void End(string end, Item piece)
    {
        switch (end)
        {
            case "destroyed":
                piece.DestroyItem(true, "", false);
                break;
            case "faded":
                piece.SmoothDestroy();
                break;
            case "taken off":
                // Releasing goes straight to the pool, so the cell's reference is cleared by hand
                // first; the test expects the cell to be empty.
                piece.square.item = null;
                PrefabPool.Release(piece.GameObject);
                break;
        }
    }

    /// <summary>The piece as made, after its first frame and once it has popped in, from the same random draws.</summary>
    private string Look(Item piece)
    {
        var made = TreeText.Describe(piece.GameObject);
        // Reseeding before the first frame gives both pieces the same random draws from here on;
        // otherwise their looks could differ by chance.
        GameRandom.Init(99);
        _b.F.Step();
        var started = TreeText.Describe(piece.GameObject);
        _b.F.Run(0.5f);
        // Piece names carry a number that differs between pieces, so "item 12" and "item 40" both
        // become "item #" before the texts are compared.
        return PieceNumber().Replace(made + started + TreeText.Describe(piece.GameObject), "item #");
    }

    [GeneratedRegex(@"item \d+")]
    private static partial Regex PieceNumber();

    [Fact]
    public void A_long_game_makes_its_pieces_again_from_the_same_few()
    {
        using var play = new PlayBoard(seed: 77);
        play.Start(TestLevels.Text(6, 6, colours: 5, limit: 99));
        play.Settle();
        for (var move = 0; move < 40; move++)
        {
            // Find gives a default value when no swap stands; its From is null, which ends the
            // game early.
            var swap = BoardMoves.Swaps(play.Level).Find(s => BoardMoves.Stands(play.Level, s));
            if (swap.From is null)
                break;
            play.Swap(swap.From.col, swap.From.row, swap.To.col, swap.To.row);
            Assert.True(play.F.RunUntil(() => !play.Level.DragBlocked && play.Settled, 60f));
        }

        // 36 on the board, 36 kept parked, and at most a board's worth between its destruction and its parking
        var pool = play.Level.PiecePool!;
        // More than 144 taken against at most 108 instantiated can only be met by reusing pieces.
        Assert.True(pool.Taken > 4 * 36, $"only {pool.Taken} pieces made");
        Assert.InRange(pool.Instantiated, 36, 3 * 36);
    }

    [Theory]
    [InlineData("plain", "destroyed")]
    [InlineData("striped h", "destroyed")]
    [InlineData("striped v", "destroyed")]
    [InlineData("package", "destroyed")]
    [InlineData("bomb", "destroyed")]
    [InlineData("ingredient", "faded")]
    [InlineData("cash badge", "destroyed")]
    [InlineData("gold badge", "faded")]
    [InlineData("time bonus", "taken off")]
    [InlineData("hint", "faded")]
    [InlineData("mid-swap", "taken off")]
    [InlineData("falling", "taken off")]
    public void A_piece_back_from_any_life_is_as_good_as_a_new_one(string life, string end)
    {
        _b.Build(TestLevels.Text(cols: 3, rows: 3));
        // the board stays out of play: the small board has no move, and its reshuffle would come in the middle of a look
        Level.StopAllCoroutines();
        var pool = Level.PiecePool!;
        var cell = Cell(1, 1);
        var used = cell.GenItem(false)!;
        _b.F.Step();
        Live(life, used);
        _b.F.Run(0.3f);
        End(end, used);
        // Leaves time for the slower endings to finish; a parked piece then converts to false.
        _b.F.Run(1.5f);
        Assert.False(used);
        Assert.Null(cell.item);

        // one fresh piece made in the cell, while the used one stays parked
        pool.Reserve = pool.ParkedCount;
        var fresh = cell.GenItem(false)!;
        Assert.NotSame(used, fresh);
        var freshLook = Look(fresh);
        cell.item = null;
        PrefabPool.Release(fresh.GameObject);
        _b.F.Step();

        pool.Reserve = 0;
        var again = cell.GenItem(false)!;

        // Both pieces have been released by now, and the one released first must come out. Without
        // this check the looks could be those of two unused pieces.
        Assert.Same(used, again);
        Assert.Equal(freshLook, Look(again));
    }
}
