/*
 * Follows one pooled piece through two lives on a 3 by 3 board and checks that RunWatch counts a
 * special in each. The piece is observed, released, drawn again and observed once more before the
 * result is read.
 */
using Brightmatch.Board;
using Brightmatch.LevelLab;
using Brightmatch.Platform;
using Brightmatch.Tests.Board;

namespace Brightmatch.Tests.LevelLab;

[Collection(EngineCollection.Name)]
public sealed class RunWatchTests
{
    [Fact]
    public void A_piece_special_in_two_lives_counts_as_two_specials()
    {
        using var play = new PlayBoard();
        play.Start(TestLevels.Text(3, 3, colours: 5, limit: 30));
        var pool = play.Level.PiecePool!;
        pool.Reserve = 0;
        var watch = new RunWatch();
        var cell = play.Level.SquareAt(1, 1);
        var piece = cell.item!;

        piece.SetKind(ItemsTypes.PACKAGE);
        watch.Observe(play.Level);
        // A second look at the same life must not add a second package.
        watch.Observe(play.Level);
        cell.item = null;
        PrefabPool.Release(piece.GameObject);
        play.F.Step();
        watch.Observe(play.Level);
        var again = cell.GenItem(false)!;
        play.F.Step();
        again.SetKind(ItemsTypes.HORIZONTAL_STRIPPED);
        watch.Observe(play.Level);

        // Without this the count of two could come from two different objects and prove nothing
        // about reuse.
        Assert.Same(piece, again);
        var result = watch.Result(1, 1, won: false, 0, 0, play.Level, Bot.Greedy);
        Assert.Equal((2, 1, 1, 0), (result.Specials, result.Stripes, result.Packages, result.Bombs));
    }
}
