/*
 * Plays generated boards through up to five swaps each and checks the board after every swap.
 * CsCheck draws a Case, Play builds it on a PlayBoard seeded from that case, paints the specials
 * and lets the board settle, then BoardMoves supplies the swaps and AssertSound inspects each
 * result. A failure is thrown again with the case's text in front, so the board can be rebuilt
 * from the message alone.
 */
using Brightmatch.Platform;
using CsCheck;

namespace Brightmatch.Tests.Board;

/// <summary>Random boards (holes, blocks, wires, crates, specials), random swaps: every move ends on a sound board.</summary>
[Collection(EngineCollection.Name)]
public sealed class CascadePropertyTests
{
    private const string Seed = "0000000000042";

    /// <summary>Mostly plain cells, now and then a hole, a block layer or two, a wire, a crate, steel or moss.</summary>
    private static readonly Gen<string> Cell = Gen.Frequency(
        (30, Gen.Const("11")), (2, Gen.Const("00")), (2, Gen.Const("20")), (1, Gen.Const("50")),
        (2, Gen.Const("13")), (1, Gen.Const("14")), (1, Gen.Const("16")), (1, Gen.Const("17")));

    /// <summary>What a piece is painted as after the fill: mostly left plain, sometimes made special.</summary>
    private static readonly Gen<char> Special = Gen.Frequency(
        (40, Gen.Const('-')), (2, Gen.Const('h')), (2, Gen.Const('v')), (2, Gen.Const('p')), (1, Gen.Const('B')), (1, Gen.Const('I')));

    /// <summary>
    /// Grid holds one string per row, while Specials is flat with one entry per cell, row after
    /// row. Picks are raw numbers that Play reduces to an index, because the swaps on offer are not
    /// known until the board has settled.
    /// </summary>
    internal sealed record Case(int Cols, int Rows, int Colours, int EngineSeed, string[] Grid, char[] Specials, int[] Picks)
    {
        public override string ToString() =>
            $"{Cols}x{Rows} colours {Colours} seed {EngineSeed}\n{string.Join('\n', Grid)}\nspecials {new string(Specials)} picks {string.Join(',', Picks)}";
    }

    private static readonly Gen<Case> Cases =
        from cols in Gen.Int[4, 8]
        from rows in Gen.Int[4, 8]
        from colours in Gen.Int[4, 6]
        from seed in Gen.Int[1, 100_000]
        from cells in Cell.Array[cols * rows]
        from specials in Special.Array[cols * rows]
        from picks in Gen.Int[0, 10_000].Array[5]
        select new Case(cols, rows, colours, seed,
            Enumerable.Range(0, rows).Select(r => string.Join(' ', cells.Skip(r * cols).Take(cols))).ToArray(), specials, picks);

    /// <summary>
    /// One sample is an array of 60 cases, so the single iteration plays 60 boards, and the fixed
    /// seed draws the same ones each run. It stays on one thread because the checks read the static
    /// Engine.Current.
    /// </summary>
    [Fact]
    public void Every_move_settles_into_a_sound_board() =>
        Cases.Array[60].Sample(cases =>
        {
            foreach (var c in cases)
            {
                try
                {
                    Play(c);
                }
                catch (Exception e)
                {
                    throw new InvalidOperationException("failed on " + c + "\n" + e.Message, e);
                }
            }
        }, seed: Seed, iter: 1, threads: 1);

    internal static void Play(Case c)
    {
        using var b = new PlayBoard(c.EngineSeed);
        b.Start(TestLevels.Text(c.Cols, c.Rows, colours: c.Colours, grid: c.Grid, limit: 30));
        PaintSpecials(b, c);
        b.Settle();
        foreach (var pick in c.Picks)
        {
            var swaps = BoardMoves.Swaps(b.Level);
            if (swaps.Count == 0)
                break;
            var valid = swaps.FindAll(s => BoardMoves.Stands(b.Level, s));
            // mostly moves that stand, sometimes one that is played back
            var pool = valid.Count > 0 && pick % 5 != 0 ? valid : swaps;
            // The remainder keeps the index inside whichever pool was chosen: with 4 swaps, pick 7
            // takes index 3, while pick 10 is a multiple of five and so draws from all the swaps.
            var (from, to) = pool[pick % pool.Count];
            b.Swap(from.col, from.row, to.col, to.row);
            Assert.True(b.F.RunUntil(() => !b.Level.DragBlocked && b.Settled, 60f),
                $"the swap ({from.col}, {from.row}) to ({to.col}, {to.row}) did not settle: " + b.Unsettled() + "\n" + string.Join('\n', b.Colours()));
            AssertSound(b, c);
        }
    }

    private static void PaintSpecials(PlayBoard b, Case c)
    {
        for (var i = 0; i < c.Specials.Length; i++)
        {
            // Turns the flat index into a cell: on a board 5 wide, index 7 is column 2, row 1.
            // Holes and blocked cells may have no piece and are skipped.
            var piece = b.At(i % c.Cols, i / c.Cols);
            if (!piece || c.Specials[i] == '-')
                continue;
            // a special keeps the colour the fill gave its piece
            BoardText.PaintPiece(piece!, c.Specials[i] is 'B' or 'I' ? c.Specials[i].ToString() : piece!.color + c.Specials[i].ToString());
        }
    }

    /// <summary>
    /// Checks the links between cells and pieces from both ends, since a piece can point at a cell
    /// that no longer lists it, or a cell can list a piece that has moved on.
    /// </summary>
    private static void AssertSound(PlayBoard b, Case c)
    {
        var level = b.Level;
        var why = c + "\nboard now:\n" + string.Join('\n', b.Colours());
        Assert.False(level.DragBlocked, why);
        Assert.True(level.GetMatches().Count == 0, "a run of three is left\n" + why);
        foreach (var cell in level.squaresArray)
        {
            if (cell && cell!.item is { } piece)
                Assert.True(piece && piece.square == cell, $"cell ({cell.col}, {cell.row}) lists a piece that is not its own\n" + why);
        }
        var pieces = level.GetAllItems();
        foreach (var piece in pieces)
        {
            Assert.True(piece.square && piece.square.item == piece, $"a piece outside a cell, at ({piece.square.col}, {piece.square.row})\n" + why);
            Assert.False(piece.destroying, why);
        }
        // what is left running once the move's effects have faded: the pieces' idle squash, nothing else
        b.F.Run(1.2f);
        Assert.True(b.Settled, why);
        // Each idling piece accounts for one routine, so a higher count means that something from
        // the move is still running.
        Assert.Equal(level.GetAllItems().Count(static p => p.Idling), Engine.Current.Routines.Count);
    }
}
