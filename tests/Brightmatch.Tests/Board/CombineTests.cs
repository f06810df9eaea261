/*
 * Checks how combineManager groups matching pieces into combinations and which special piece each
 * one leaves behind. Tests paint a pattern and call GetCombine directly, with no cascade running,
 * so that the combinations and the NextType marks can be read before anything is destroyed. The
 * direction of a striped piece depends on the last dragged piece and its moveDirection, which must
 * be set before the call.
 */
using System.Numerics;
using Brightmatch.Board;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class CombineTests : IDisposable
{
    private readonly PlayBoard _b = new();

    public CombineTests() => _b.Start(TestLevels.Text(7, 7, colours: 6, limit: 30));

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    /// <summary>
    /// Each entry is a label for the failure message, the board, and the combinations in the order
    /// they are found, written as hCount x vCount and the special left behind. An empty string
    /// means that no combination may be found.
    /// </summary>
    public static TheoryData<string, string[], string> Shapes => new()
    {
        { "three in a row", ["*******", "*******", "*000***", "*******", "*******", "*******", "*******"], "3x1 NONE" },
        { "three in a column", ["*******", "**0****", "**0****", "**0****", "*******", "*******", "*******"], "1x3 NONE" },
        { "five in a row", ["*******", "*******", "00000**", "*******", "*******", "*******", "*******"], "5x1 BOMB" },
        { "five in a column", ["0******", "0******", "0******", "0******", "0******", "*******", "*******"], "1x5 BOMB" },
        { "an L of two threes", ["*******", "*0*****", "*0*****", "*000***", "*******", "*******", "*******"], "3x3 PACKAGE" },
        { "a T", ["*******", "*000***", "**0****", "**0****", "*******", "*******", "*******"], "3x3 PACKAGE" },
        { "a cross", ["*******", "**0****", "*000***", "**0****", "*******", "*******", "*******"], "3x3 PACKAGE" },
        { "four across three", ["*******", "0000***", "0******", "0******", "*******", "*******", "*******"], "4x3 PACKAGE" },
        { "five across three", ["*******", "00000**", "**0****", "**0****", "*******", "*******", "*******"], "5x3 BOMB" },
        { "two separate lines", ["000****", "*******", "***1***", "***1***", "***1***", "*******", "*******"], "3x1 NONE, 1x3 NONE" },
        { "a column crossing two rows", ["000****", "0******", "000****", "*******", "*******", "*******", "*******"], "3x3 PACKAGE, 5x3 BOMB" },
        { "a colour bomb beside two of a colour", ["*******", "*******", "B00****", "*******", "*******", "*******", "*******"], "" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Combinations_are_found_and_leave_their_special(string shape, string[] pattern, string expected)
    {
        _b.Paint(pattern);

        Level.combineManager.GetCombine();

        var found = Level.combineManager.foundCombines.Select(static c => $"{c.hCount}x{c.vCount} {c.nextType}");
        Assert.True(expected == string.Join(", ", found), $"{shape}: {string.Join(", ", found)}");
        // Each combination that earns a special must mark exactly one piece, so the two counts
        // agree; a plain three marks none.
        var marked = Level.GetAllItems().Count(static p => p.NextType != ItemsTypes.NONE);
        Assert.Equal(Level.combineManager.foundCombines.Count(static c => c.nextType != ItemsTypes.NONE), marked);
    }

    /// <summary>
    /// A sideways swap leaves a horizontal stripe and a vertical swap a vertical one, although the
    /// line of four lies in a row both times.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, ItemsTypes.HORIZONTAL_STRIPPED)]
    [InlineData(0f, -1f, ItemsTypes.VERTICAL_STRIPPED)]
    public void Four_in_a_line_leave_a_striped_piece_of_the_swap_direction_on_the_dragged_piece(float x, float y, ItemsTypes kind)
    {
        _b.Paint("*******", "*******", "*0000**", "*******", "*******", "*******", "*******");
        var dragged = _b.Piece(3, 2);
        dragged.moveDirection = new Vector2(x, y);
        // Links the line to the swap. The dragged piece is part of the four and must be the one
        // marked.
        Level.lastDraggedItem = dragged;

        Level.combineManager.GetCombine();

        Assert.Equal(kind, Assert.Single(Level.combineManager.foundCombines).nextType);
        Assert.Equal(kind, dragged.NextType);
    }

    [Fact]
    public void Without_a_swap_four_in_a_line_leave_a_striped_piece_of_either_direction_somewhere_in_the_line()
    {
        var kinds = new List<ItemsTypes>();
        // Forty fair tosses have a standard deviation of about 3.2, so three of them around 20
        // give 10.5 to 29.5, which is the range of 11 to 29 checked at the end.
        for (var i = 0; i < 40; i++)
        {
            // GetCombine leaves its mark on a piece, and the board is used again, so old marks are
            // wiped or the next round would count more than one special.
            foreach (var piece in Level.GetAllItems())
                piece.NextType = ItemsTypes.NONE;
            _b.Paint("*******", "*******", "*0000**", "*******", "*******", "*******", "*******");
            Level.combineManager.GetCombine();
            var special = Assert.Single(Level.GetAllItems(), static p => p.NextType != ItemsTypes.NONE);
            // The choice of piece is open, but it must belong to the line, which lies in row 2.
            Assert.Equal(2, special.square.row);
            kinds.Add(special.NextType);
        }
        // a fair coin: 40 tosses land within three standard deviations of 20 each
        Assert.InRange(kinds.Count(static k => k == ItemsTypes.HORIZONTAL_STRIPPED), 11, 29);
        Assert.All(kinds, static k => Assert.True(k is ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.VERTICAL_STRIPPED));
    }

    [Fact]
    public void A_merged_combination_lists_both_lines_with_the_shared_piece_twice()
    {
        _b.Paint("*******", "*0*****", "*0*****", "*000***", "*******", "*******", "*******");

        var combine = Assert.Single(Level.combineManager.GetCombine());

        // The column and the row have three pieces each and share the corner at (1, 3): six
        // entries, five different pieces. Code that counts pieces from the list must allow for the
        // repeat.
        Assert.Equal(6, combine.Count);
        Assert.Equal(5, combine.Distinct().Count());
    }
}
