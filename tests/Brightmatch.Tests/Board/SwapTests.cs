/*
 * Makes one swap at a time on a painted 6 × 6 board and checks whether it stands, what it costs
 * and which piece becomes a special; a last test covers the reward badges. Start fills the board,
 * waits for rest and then paints Board over it, while the tests for runs of four paint their own
 * patterns. Most tests swap, call Settle and read the counters on Level, where moveID tells
 * whether the swap stood.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Progress;

namespace Brightmatch.Tests.Board;

/// <summary>
/// Tests of one xUnit collection run one after another, which these need because they share statics
/// such as GameDataManager.showMoney.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SwapTests : IDisposable
{
    // a stable 6 × 6 board: (2, 2) down to (2, 3) lines up three 0s in row 3, and nothing else matches
    internal static readonly string[] Board =
    [
        "******",
        "******",
        "**0***",
        "00*1**",
        "******",
        "******",
    ];

    private readonly PlayBoard _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    /// <summary>
    /// A limitType of 0 counts moves and 1 is a timed level. Painting comes last, since filling the
    /// board would replace the pattern.
    /// </summary>
    private void Start(int limitType = 0)
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limitType: limitType, limit: 30));
        _b.Paint(Board);
    }

    [Fact]
    public void A_swap_that_makes_a_line_stands_costs_a_move_and_the_cascade_clears_the_line()
    {
        Start();
        // Kept from before the swap, so the test can see that this piece was cleared with the
        // line.
        var dragged = _b.Piece(2, 2);

        _b.Swap(2, 2, 2, 3);
        _b.Settle();

        Assert.Equal(29, Level.Limit);
        Assert.Equal(1, Level.moveID);
        Assert.False(dragged);
        Assert.Empty(Level.GetMatches());
        Assert.Equal("swap", _b.Sounds.First());
        Assert.DoesNotContain("wrongMatch", _b.Sounds);
    }

    [Fact]
    public void A_swap_without_a_match_goes_there_and_back_in_four_tenths_and_costs_nothing()
    {
        Start();
        var a = _b.Piece(0, 0);
        var b = _b.Piece(1, 0);
        var home = a.Transform.LocalPosition;
        var there = b.Transform.LocalPosition;

        _b.Swap(0, 0, 1, 0);
        Assert.True(Level.DragBlocked);
        _b.F.Run(0.2f);
        // Depth is left out by taking the partner's Z, so only the place on the board is compared.
        Assert.True(Vector3.Distance(there, a.Transform.LocalPosition with { Z = there.Z }) < 0.05f, "the dragged piece is at its partner's place");
        _b.F.Run(0.2f);
        // a frame or two of slack: each way ends on the first frame at or past its fifth of a second
        Assert.True(_b.F.RunUntil(() => !Level.DragBlocked, 0.05f));
        Assert.Equal(home, a.Transform.LocalPosition);
        // Cells and pieces refer to each other, so undoing the swap has to restore both sides, not
        // just the positions.
        Assert.Same(a, Level.SquareAt(0, 0).item);
        Assert.Same(b, Level.SquareAt(1, 0).item);
        Assert.Same(Level.GetSquare(0, 0), a.square);
        Assert.Equal(30, Level.Limit);
        Assert.Equal(0, Level.moveID);
        Assert.Equal(["swap", "wrongMatch"], _b.Sounds);
        Assert.False(a.dragThis);
    }

    /// <summary>
    /// Dragged kind, partner kind, and whether the swap stands. A bomb and a plain piece appear in
    /// both orders, as either may be the one dragged.
    /// </summary>
    public static TheoryData<string, string, bool> Pairs => new()
    {
        { "plain", "plain", false },
        { "bomb", "plain", true },
        { "plain", "bomb", true },
        { "bomb", "bomb", true },
        { "bomb", "ingredient", false },
        { "striped", "striped", true },
        { "striped", "package", true },
        { "package", "package", true },
        { "striped", "plain", false },
        { "ingredient", "plain", false },
        { "ingredient", "ingredient", false },
        { "ingredient", "striped", false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Specials_swapped_together_stand_without_a_match(string dragged, string partner, bool stands)
    {
        Start();
        // The swap of (0, 0) and (1, 0) makes no line on Board, so if it stands, the kinds alone
        // are the reason.
        Kind(_b.Piece(0, 0), dragged);
        Kind(_b.Piece(1, 0), partner);

        _b.Swap(0, 0, 1, 0);
        _b.Settle();

        Assert.Equal(stands ? 1 : 0, Level.moveID);
    }

    [Fact]
    public void An_ingredient_swapped_with_a_plain_piece_stands_when_the_plain_piece_makes_a_line()
    {
        Start();
        // The ingredient takes the place of the 1 at (2, 3). The 0 coming down from (2, 2) still
        // completes 0 0 0 in row 3, so this swap stands where the ingredient and plain pair above
        // does not.
        Kind(_b.Piece(2, 3), "ingredient");

        _b.Swap(2, 2, 2, 3);
        _b.Settle();

        Assert.Equal(1, Level.moveID);
    }

    [Fact]
    public void On_a_timed_level_a_move_counts_but_takes_no_moves_away()
    {
        Start(limitType: 1);

        _b.Swap(2, 2, 2, 3);
        _b.Settle();

        Assert.Equal(30, Level.Limit);
        Assert.Equal(1, Level.moveID);
    }

    /// <summary>
    /// Both swaps end at (2, 2): the first completes column 2 over rows 0 to 3, the second row 2
    /// over columns 0 to 3.
    /// </summary>
    public static TheoryData<string[], int, int, ItemsTypes> FourRuns => new()
    {
        // a swap across fills a column of four, and the striped piece clears a row
        { ["**0***", "**0***", "***0**", "**0***", "******", "******"], 3, 2, ItemsTypes.HORIZONTAL_STRIPPED },
        // a swap down fills a row of four, and the striped piece clears a column
        { ["******", "**0***", "00*0**", "******", "******", "******"], 2, 1, ItemsTypes.VERTICAL_STRIPPED },
    };

    [Theory]
    [MemberData(nameof(FourRuns))]
    public void Four_made_at_the_dragged_pieces_new_place_leave_a_striped_piece_there_by_the_swaps_direction(
        string[] pattern, int fromCol, int fromRow, ItemsTypes kind)
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint(pattern);
        var dragged = _b.Piece(fromCol, fromRow);

        _b.Swap(fromCol, fromRow, 2, 2);
        // NextType marks the piece before it changes, so it is caught here while the move is still
        // running; the finished kind is read after Settle.
        Assert.True(_b.F.RunUntil(() => dragged.NextType != ItemsTypes.NONE, 1f));
        Assert.Equal(kind, dragged.NextType);
        Assert.Same(dragged, Level.lastDraggedItem);
        _b.Settle();

        var special = Assert.Single(Level.GetAllItems(), static p => p.currentType != ItemsTypes.NONE);
        Assert.Equal(kind, special.currentType);
        Assert.Equal(0, special.color);
    }

    [Fact]
    public void When_the_partner_makes_the_four_the_partner_takes_the_mark_and_becomes_the_dragged_piece()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        // The dragged piece is not a 0. Its partner at (1, 3) moves up to (1, 2) and completes row
        // 2 over columns 0 to 3; the swap is vertical, hence the column-clearing kind.
        _b.Paint("******", "******", "0*00**", "*0****", "******", "******");
        var partner = _b.Piece(1, 3);

        _b.Swap(1, 2, 1, 3);
        Assert.True(_b.F.RunUntil(() => partner.NextType != ItemsTypes.NONE, 1f));

        Assert.Equal(ItemsTypes.VERTICAL_STRIPPED, partner.NextType);
        Assert.Same(partner, Level.lastDraggedItem);
    }

    [Fact]
    public void Reward_badges_are_topped_up_to_three_of_each_and_never_put_without_the_cash_switch()
    {
        Start();
        for (var i = 0; i < 5; i++)
            Level.PlaceRewardBadges();
        var pieces = Level.GetAllItems();
        Assert.InRange(pieces.Count(static p => p.HasCashBadge), 1, 3);
        Assert.InRange(pieces.Count(static p => p.HasGoldBadge), 1, 4);

        // Every badge is switched off first, so one found after the next rolls must have been put
        // by them.
        foreach (var piece in pieces)
        {
            piece.sprRendererCash!.Enabled = false;
            piece.sprRendererGold!.Enabled = false;
        }
        GameDataManager.showMoney = false;
        for (var i = 0; i < 60; i++)
            Level.RewardBadgeRoll();
        Assert.DoesNotContain(Level.GetAllItems(), static p => p.HasCashBadge || p.HasGoldBadge);

        // Switched back on for the rolls below, and because the setting is static and would
        // outlast this test.
        GameDataManager.showMoney = true;
        for (var i = 0; i < 400; i++)
            Level.RewardBadgeRoll();
        Assert.Contains(Level.GetAllItems(), static p => p.HasCashBadge);
        // 15 moves in 100 put badges: 400 rolls land within three standard deviations (7) of 60
        Assert.InRange(_b.F.Log.Messages.Count(static m => m == "ShowCash Move--"), 39, 81);
    }

    /// <summary>
    /// "plain" leaves the piece as it is. Striped and package pieces keep their own colour, so a
    /// piece of colour 3 is painted as "3h" or "3p" and the board gains no new line.
    /// </summary>
    private static void Kind(Item piece, string kind)
    {
        if (kind != "plain")
            BoardText.PaintPiece(piece, kind switch
            {
                "bomb" => "B",
                "ingredient" => "I",
                "striped" => piece.color + "h",
                "package" => piece.color + "p",
                _ => throw new ArgumentException($"unknown kind '{kind}'"),
            });
    }
}
