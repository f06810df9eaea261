/*
 * Builds boards of 3 to 6 columns and rows, marks some of their pieces, and compares AI.FindMove
 * with BruteForce.AnyMove on each. Where both say there is a move, the hinted swap is checked once
 * more to make a line. Paint runs after PlayBoard.Start, because it alters pieces the first fill
 * has already placed. The boards are drawn as one batch, so the test can also demand that both
 * answers came up often enough.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using CsCheck;

namespace Brightmatch.Tests.Board;

/// <summary>The hint finder against a brute-force try of every swap on small random boards.</summary>
[Collection(EngineCollection.Name)]
public sealed class HintPropertyTests
{
    /// <summary>
    /// A fixed seed draws the same boards on each run, so the counts checked at the end do not
    /// drift.
    /// </summary>
    private const string Seed = "0000000000017";

    private static readonly Gen<string> Cell = Gen.Frequency(
        (20, Gen.Const("11")), (2, Gen.Const("00")), (2, Gen.Const("13")), (1, Gen.Const("14")), (1, Gen.Const("20")));

    /// <summary>
    /// The weights add up to 33, so about 30 cells in 33 keep the piece the fill gave them.
    /// </summary>
    private static readonly Gen<char> Piece = Gen.Frequency((30, Gen.Const('-')), (1, Gen.Const('h')), (1, Gen.Const('B')), (1, Gen.Const('I')));

    internal sealed record Case(int Cols, int Rows, int Colours, int EngineSeed, string[] Grid, char[] Pieces)
    {
        /// <summary>
        /// A record would print its arrays as type names; this writes out the cells and marks
        /// needed to rebuild a failing board.
        /// </summary>
        public override string ToString() => $"{Cols}x{Rows} colours {Colours} seed {EngineSeed}\n{string.Join('\n', Grid)}\npieces {new string(Pieces)}";
    }

    private static readonly Gen<Case> Cases =
        from cols in Gen.Int[3, 6]
        from rows in Gen.Int[3, 6]
        from colours in Gen.Int[3, 6]
        from seed in Gen.Int[1, 100_000]
        from cells in Cell.Array[cols * rows]
        from pieces in Piece.Array[cols * rows]
        select new Case(cols, rows, colours, seed,
            Enumerable.Range(0, rows).Select(r => string.Join(' ', cells.Skip(r * cols).Take(cols))).ToArray(), pieces);

    [Fact]
    public void The_finder_finds_a_move_exactly_when_one_exists_and_the_move_it_finds_makes_a_line()
    {
        var found = 0;
        var none = 0;
        // One sample holds all 150 boards, so the two counters cover the whole batch, and a single
        // thread updates them.
        Cases.Array[150].Sample(cases =>
        {
            foreach (var c in cases)
            {
                using var b = new PlayBoard(c.EngineSeed);
                b.Start(TestLevels.Text(c.Cols, c.Rows, colours: c.Colours, grid: c.Grid, limit: 30));
                Paint(b, c);
                var finder = new GameObject("finder").AddComponent<AI>();
                var exists = BruteForce.AnyMove(b.Level);
                var why = c + "\n" + string.Join('\n', b.Colours());
                Assert.True(exists == finder.FindMove(b.Level), (exists ? "a move was missed\n" : "a move was made up\n") + why);
                if (!exists)
                {
                    none++;
                    continue;
                }
                found++;
                var (col1, row1, col2, row2) = finder.HintMove()!.Value;
                Assert.True(BruteForce.MakesLine(b.Level, b.Level.SquareAt(col1, row1), b.Level.SquareAt(col2, row2)),
                    $"the hinted move ({col1}, {row1}) to ({col2}, {row2}) makes no line\n" + why);
                Assert.Equal(3, finder.GetCombine().Count);
            }
        }, seed: Seed, iter: 1, threads: 1);
        // the boards must exercise both answers
        Assert.True(found > 10 && none > 10, $"{found} boards with a move, {none} without");
    }

    private static void Paint(PlayBoard b, Case c)
    {
        for (var i = 0; i < c.Pieces.Length; i++)
        {
            // Marks run row by row: on 4 columns, index 6 is column 2, row 1. Cells without a
            // piece are skipped.
            if (b.At(i % c.Cols, i / c.Cols) is not { } piece || c.Pieces[i] == '-')
                continue;
            // a striped piece keeps the colour the fill gave it; any other mark is an ingredient
            BoardText.PaintPiece(piece, c.Pieces[i] switch
            {
                'h' => piece.color + "h",
                'B' => "B",
                _ => "I",
            });
        }
    }
}
