/*
 * Checks what hits do to the layers of a board cell and how thriving blocks spread. Each test
 * builds a small board from two-digit cell codes, calls DestroyBlock or SpreadThriving directly
 * instead of playing a move, then reads cell types, counters and the engine objects of the layers.
 * Where timing or motion matters, it runs the headless engine for a set time first.
 */
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class BlockDamageTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own board. Sound
    /// is on because one test looks for a clip among the played sounds.
    /// </summary>
    private readonly BoardFixture _b = new(sound: true);

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    private Square Cell(int col, int row) => Level.SquareAt(col, row);

    /// <summary>
    /// The board's size comes from the grid: "11 14 11" gives three columns, and each string is one
    /// row, so rows must hold equally many codes.
    /// </summary>
    private void Build(params string[] grid) =>
        _b.Build(TestLevels.Text(cols: grid[0].Split(' ').Length, rows: grid.Length, grid: grid));

    [Theory]
    [InlineData("20")]
    [InlineData("13")]
    [InlineData("14")]
    [InlineData("17")]
    public void Breaking_a_block_a_wire_a_solid_or_a_spreading_block_scores_100(string code)
    {
        Build(code);
        // Score is static, so it is zeroed after the build to make the final 100 the work of this
        // hit alone.
        LevelManager.Score = 0;

        Cell(0, 0).DestroyBlock();

        Assert.Equal(100, LevelManager.Score);
    }

    /// <summary>
    /// The kinds list the cell's type before the first hit and after each one, so n kinds mean n -
    /// 1 hits. Code 54 takes three hits; two of them break a BLOCK layer, which lowers targetBlocks
    /// from 5 to 3. The last two rows take one hit that changes nothing.
    /// </summary>
    [Theory]
    [InlineData("20", new[] { "BLOCK", "EMPTY" }, 1)]
    [InlineData("50", new[] { "BLOCK", "BLOCK", "EMPTY" }, 2)]
    [InlineData("13", new[] { "WIREBLOCK", "EMPTY" }, 0)]
    [InlineData("23", new[] { "WIREBLOCK", "BLOCK", "EMPTY" }, 1)]
    [InlineData("14", new[] { "SOLIDBLOCK", "EMPTY" }, 0)]
    [InlineData("54", new[] { "SOLIDBLOCK", "BLOCK", "BLOCK", "EMPTY" }, 2)]
    [InlineData("17", new[] { "THRIVING", "EMPTY" }, 0)]
    [InlineData("16", new[] { "UNDESTROYABLE", "UNDESTROYABLE" }, 0)]
    [InlineData("10", new[] { "EMPTY", "EMPTY" }, 0)]
    public void Each_hit_takes_off_the_top_layer_until_the_cell_is_empty(string code, string[] kinds, int blockLayers)
    {
        Build(code);
        Level.targetBlocks = 5;
        var seen = new List<string> { Cell(0, 0).type.ToString() };

        for (var hit = 1; hit < kinds.Length; hit++)
        {
            Cell(0, 0).DestroyBlock();
            seen.Add(Cell(0, 0).type.ToString());
        }

        Assert.Equal(kinds, seen);
        Assert.Equal(5 - blockLayers, Level.targetBlocks);
    }

    [Fact]
    public void A_hit_on_an_empty_cell_breaks_the_solid_and_thriving_blocks_beside_it()
    {
        Build("11 14 11", "17 10 16", "11 14 11");

        Cell(1, 1).DestroyBlock();

        Assert.Equal(SquareTypes.EMPTY, Cell(1, 0).type);
        Assert.Equal(SquareTypes.EMPTY, Cell(1, 2).type);
        Assert.Equal(SquareTypes.EMPTY, Cell(0, 1).type);
        Assert.Equal(SquareTypes.UNDESTROYABLE, Cell(2, 1).type);
        Assert.True(Level.thrivingBlockDestroyed);
    }

    /// <summary>
    /// The neighbours on both sides must survive: a solid block absorbs the hit, while an empty or
    /// BLOCK cell passes it on.
    /// </summary>
    [Fact]
    public void A_hit_on_a_solid_block_does_not_spread_to_the_solid_block_beside_it()
    {
        Build("14 14 20");

        Cell(1, 0).DestroyBlock();

        Assert.Equal(SquareTypes.SOLIDBLOCK, Cell(0, 0).type);
        Assert.Equal(SquareTypes.EMPTY, Cell(1, 0).type);
        Assert.Equal(SquareTypes.BLOCK, Cell(2, 0).type);
    }

    [Fact]
    public void A_hit_on_a_block_cell_breaks_its_neighbours_and_its_own_layer()
    {
        Build("20 14");

        Cell(0, 0).DestroyBlock();

        Assert.Equal(SquareTypes.EMPTY, Cell(0, 0).type);
        Assert.Equal(SquareTypes.EMPTY, Cell(1, 0).type);
    }

    [Fact]
    public void A_broken_block_layer_is_hidden_and_removed_after_one_and_a_half_seconds()
    {
        Build("50");
        // Code 50 stacks two BLOCK layers and the last in the list is the top one. It is fetched
        // before the hit because the hit takes it off the list.
        var top = Cell(0, 0).block[1];

        Cell(0, 0).DestroyBlock();

        Assert.False(top.Get<SpriteRenderer>().Enabled);
        Assert.Null(top.GetComponent<Rigidbody2D>());
        Assert.True(top.Get<ParticleBurst>().IsPlaying);
        Assert.Single(Cell(0, 0).block);
        // The two runs bracket the delay: the layer's object still exists after 1.4 seconds and is
        // gone after 1.6.
        _b.F.Run(1.4f);
        Assert.True(top);
        _b.F.Run(0.2f);
        Assert.False(top);
    }

    [Fact]
    public void A_broken_obstacle_flies_off_spinning_in_front_with_a_sound()
    {
        Build("13");
        var wire = Cell(0, 0).block[0];
        var start = wire.Transform.Position;

        Cell(0, 0).DestroyBlock();
        _b.F.Run(0.1f);

        // The vertical bounds work out to about 0.92 (2 - 1.08) and 3, the sideways one to 4 in
        // either direction.
        var body = wire.GetComponent<Rigidbody2D>();
        Assert.NotNull(body);
        // thrown up by the one-off force of at least 100, pulled down by gravity
        Assert.InRange(body!.Velocity.Y, 100f * 0.02f - 9.81f * 0.11f, 150f * 0.02f);
        Assert.InRange(MathF.Abs(body.Velocity.X), 0f, 200f * 0.02f);
        Assert.True(wire.Transform.Position.Y > start.Y);
        Assert.Equal(4, wire.Get<SpriteRenderer>().SortingOrder);
        Assert.Equal("BrickRotate", wire.Get<Animator>().CurrentClip);
        Assert.NotEqual(0f, wire.Transform.LocalRotation);
        Assert.Contains(_b.F.Audio.OneShots, s => s.Clip == "block_destroy");
        // Together with the 0.1 seconds above this makes 1.6, just past the removal delay.
        _b.F.Run(1.5f);
        Assert.False(wire);
    }

    [Fact]
    public void A_thriving_block_grows_over_the_first_plain_piece_beside_it()
    {
        // columns from the left, rows from the bottom; neighbours bottom, top, left, right
        Build("11 11 11", "11 17 11", "11 11 17");
        _b.Paint("000", "0-0", "00-");
        // Making the top neighbour a package rules it out, which leaves the bottom one as the
        // first plain piece in the search order.
        Cell(1, 2).item!.currentType = ItemsTypes.PACKAGE;
        var overgrown = Cell(1, 0).item;

        Level.SpreadThriving();
        _b.F.Step();

        Assert.Equal(SquareTypes.THRIVING, Cell(1, 0).type);
        Assert.Null(Cell(1, 0).item);
        Assert.False(overgrown);
        // Two blocks stood at the start and both had a plain piece beside them, so a total of 3
        // shows that one call grows one cell, not one per block.
        Assert.Equal(3, _b.Cells.Count(c => c.type == SquareTypes.THRIVING));
        Assert.False(Level.thrivingBlockDestroyed);
    }

    [Fact]
    public void No_block_grows_after_a_thriving_block_was_broken_and_the_mark_is_cleared()
    {
        Build("17 11");
        _b.Paint("-0");
        // Set by hand in place of breaking a block. The first spread only uses up the mark; the
        // second grows.
        Level.thrivingBlockDestroyed = true;

        Level.SpreadThriving();

        Assert.Equal(SquareTypes.EMPTY, Cell(1, 0).type);
        Assert.False(Level.thrivingBlockDestroyed);
        Level.SpreadThriving();
        Assert.Equal(SquareTypes.THRIVING, Cell(1, 0).type);
    }

    /// <summary>
    /// The first row is the one case that grows; the others each change the piece, its kind or the
    /// cell to something that must stop it.
    /// </summary>
    [Theory]
    [InlineData("11", '0', ItemsTypes.NONE, true)]
    [InlineData("11", '.', ItemsTypes.NONE, false)]
    [InlineData("11", 'I', ItemsTypes.INGREDIENT, false)]
    [InlineData("11", '0', ItemsTypes.HORIZONTAL_STRIPPED, false)]
    [InlineData("11", '0', ItemsTypes.PACKAGE, false)]
    [InlineData("21", '0', ItemsTypes.NONE, false)]
    [InlineData("13", '0', ItemsTypes.NONE, false)]
    public void Thriving_grows_only_over_a_plain_piece_in_an_ordinary_cell(string code, char piece, ItemsTypes kind, bool grows)
    {
        Build("17 " + code);
        _b.Paint("-" + piece);
        if (Cell(1, 0).item is { } neighbour)
            neighbour.currentType = kind;
        // Kept because not all these cells start out EMPTY: code 13 is a WIREBLOCK, so "did not
        // grow" has to mean "type unchanged".
        var before = Cell(1, 0).type;

        Level.SpreadThriving();

        Assert.Equal(grows ? SquareTypes.THRIVING : before, Cell(1, 0).type);
    }
}
