/*
 * Presses the boost buttons of a running level and checks what the board or the limit does, how
 * many boosts are left and which one is armed. Own sets the stock, Button finds a button and Tap
 * presses it. ExtraMoves and ExtraTime act in that tap; Bomb, Hand and Random_color only become
 * armed, and for Bomb and Hand the stock falls with the tap or swap that follows. With no bomb in
 * stock, its button opens the shop instead. Tests of animations step the clock by set times, while
 * those that change the board wait with Settle until it has come to rest.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Board;
using static Brightmatch.Tests.Session.BoostStage;

namespace Brightmatch.Tests.Session;

/// <summary>The level bar's boosts: the extra moves and time used at once, the bomb, hand and colour boosts armed
/// and used on the next tap or swap, the locks while one is armed, and the boost shop when none is owned.</summary>
[Collection(EngineCollection.Name)]
public sealed class InGameBoostsTests
{
    /// <summary>
    /// The last number is what one boost adds: 5 moves or 30 seconds. The bar shows the button that
    /// fits the kind of level and hides the other.
    /// </summary>
    [Theory]
    [InlineData(0, 20, BoostType.ExtraMoves, BoostType.ExtraTime, 5)]
    [InlineData(1, 90, BoostType.ExtraTime, BoostType.ExtraMoves, 30)]
    public void The_extra_limit_boost_of_the_level_kind_adds_at_once_and_spends_one(int limitType, int limit, BoostType shown, BoostType hidden, int added)
    {
        using var s = new BoostStage(limitType, limit);
        Own(shown, 3);
        s.Game.PlayLevel(1);
        Assert.False(Button(hidden).GameObject.ActiveSelf);
        // limitType also serves as the tolerance in the range below: 0 asks for exactly 5 moves, 1
        // accepts 29 or 30 seconds.
        var before = s.Level.Limit;

        s.Tap(Button(shown));

        // a second of a timed level may run out during the tap
        Assert.InRange(s.Level.Limit - before, added - limitType, added);
        Assert.Equal(2, Owned(shown));
        Assert.Equal(BoostType.None, s.Boosts.Armed);
        Assert.All(s.Boosts.InGameBoosts, static b => Assert.False(b.IsLocked()));
    }

    [Fact]
    public void Extra_moves_fly_to_the_limit_ball_which_counts_up_to_them()
    {
        using var s = new BoostStage();
        Own(BoostType.ExtraMoves, 1);
        s.Game.PlayLevel(1);
        var limit = SessionGame.Panel(ObjectNames.Canvas, "Panel/LimitBadge/Limit").Get<Text>();
        var before = s.Level.Limit;

        s.Tap(Button(BoostType.ExtraMoves));
        s.F.Step();

        // The level's own limit has risen already, but the label keeps the old number until the
        // pictures arrive; the 1.2 s below covers both the flight and the count.
        Assert.Equal(before.ToString(System.Globalization.CultureInfo.InvariantCulture), limit.Value);
        Assert.Contains(GameObject.Find(ObjectNames.Canvas)!.Transform.Children, static c => c.GameObject.Name == "Gain");
        s.F.Run(1.2f);
        Assert.Equal((before + 5).ToString(System.Globalization.CultureInfo.InvariantCulture), limit.Value);
        Assert.Contains("coin", s.Game.Sounds);
    }

    [Fact]
    public void A_bought_boost_flies_to_its_button_which_pops()
    {
        // No bomb is owned here, so the tap on its button opens the shop, and the 1000 coins cover
        // the price.
        using var s = new BoostStage();
        s.Game.PlayLevel(1);
        s.Record.AddResource(ResourceType.GOLD, 1000);
        s.Tap(Button(BoostType.Bomb));
        s.F.Run(0.6f);
        var button = Button(BoostType.Bomb).Transform;

        s.Tap(Shop(ObjectNames.BoostShop).Child("Image/GoldButton").Get<Button>());
        s.F.Step();

        Assert.True(Owned(BoostType.Bomb) > 0);
        Assert.Contains(GameObject.Find(ObjectNames.Canvas)!.Transform.Children, static c => c.GameObject.Name == "Gain");
        // The boost is owned as soon as it is bought; only the look comes later. The pop is caught
        // after 0.7 s and must be over 0.6 s after that.
        s.F.Run(0.7f);
        Assert.True(button.LocalScale.X > 1.05f, "the button does not pop as the boost lands");
        s.F.Run(0.6f);
        Assert.Equal(1f, button.LocalScale.X, 3);
    }

    [Fact]
    public void The_boost_shop_shows_the_coins_and_gems_live_while_it_is_open()
    {
        using var s = new BoostStage();
        s.Game.PlayLevel(1);
        s.Tap(Button(BoostType.Bomb));
        Assert.True(Shown(ObjectNames.BoostShop));
        var coins = Shop(ObjectNames.BoostShop).Child("Image/Balances/BalanceCoins/Text").Get<Text>();
        s.F.Run(0.5f);

        s.Record.AddResource(ResourceType.GOLD, 1200);
        s.F.Run(1.2f);

        Assert.Equal("1200", coins.Value);
    }

    [Fact]
    public void A_boost_shop_opened_while_the_winning_move_plays_out_closes_as_the_bonus_phase_starts()
    {
        using var s = new BoostStage();
        s.Game.PlayLevel(1);
        s.Tap(Button(BoostType.Bomb));
        Assert.True(Shown(ObjectNames.BoostShop));

        s.Level.Session.StartBonus();
        s.F.Run(0.6f);

        Assert.Equal(GameState.PreWinAnimations, s.Game.State);
        Assert.False(Shown(ObjectNames.BoostShop), "the shop stays over the bonus phase");
    }

    [Fact]
    public void An_armed_boost_locks_the_others_and_pressing_it_again_disarms_it_for_free()
    {
        using var s = new BoostStage();
        Own(BoostType.Bomb, 3);
        Own(BoostType.Hand, 1);
        s.Game.PlayLevel(1);

        s.Tap(Button(BoostType.Bomb));
        Assert.Equal(BoostType.Bomb, s.Boosts.Armed);
        Assert.False(Button(BoostType.Bomb).IsLocked());
        Assert.All([BoostType.ExtraMoves, BoostType.Hand, BoostType.Random_color], static k => Assert.True(Button(k).IsLocked(), $"{k} is not locked"));
        s.Tap(Button(BoostType.Hand));
        Assert.Equal(BoostType.Bomb, s.Boosts.Armed);

        s.Tap(Button(BoostType.Bomb));

        Assert.Equal(BoostType.None, s.Boosts.Armed);
        // Arming alone spends nothing, so the stock is 3 before and after.
        Assert.Equal(3, Owned(BoostType.Bomb));
        Assert.All(s.Boosts.InGameBoosts, static b => Assert.False(b.IsLocked()));
    }

    [Theory]
    [InlineData(BoostType.Bomb, "Tap a piece to blast it!")]
    [InlineData(BoostType.Random_color, "Tap a piece to change its colour!")]
    [InlineData(BoostType.Hand, "Swap any two pieces!")]
    public void An_armed_boost_says_what_to_do_frames_the_board_and_the_back_key_puts_it_down_for_free(BoostType kind, string words)
    {
        using var s = new BoostStage();
        Own(kind, 2);
        s.Game.PlayLevel(1);
        var prompt = SessionGame.Panel(ObjectNames.Canvas, "ArmedPrompt");

        s.Tap(Button(kind));
        s.F.Step();

        Assert.Equal(words, prompt.Child("Prompt/Text").Get<Text>().Value);
        Assert.True(prompt.Child("Prompt").GameObject.ActiveSelf);
        // the frame's four sides stand round the board's pieces, the words above them
        var pieces = s.Level.GetAllItems().Select(static i => i.Transform.Position).ToArray();
        var camera = Camera.Main!;
        var canvas = GameObject.Find(ObjectNames.Canvas)!.Get<Canvas>();
        // World heights go through the screen into canvas units, so that they can be compared with
        // the frame's corners. X is 0 because only the height is used.
        float CanvasY(float worldY) => canvas.ScreenToCanvas(camera.WorldToScreenPoint(new System.Numerics.Vector3(0f, worldY, 0f))).Y;
        var (top, bottom) = (CanvasY(pieces.Max(static p => p.Y)), CanvasY(pieces.Min(static p => p.Y)));
        Assert.True(Centre(prompt.Child("Top")).Y > top && Centre(prompt.Child("Bottom")).Y < bottom, "the frame does not stand round the board");
        Assert.True(Centre(prompt.Child("Prompt")).Y > Centre(prompt.Child("Top")).Y, "the words are not above the board");

        s.F.Input.TapKey(KeyCode.Escape);
        s.F.Step();
        s.F.Step();

        Assert.Equal(BoostType.None, s.Boosts.Armed);
        Assert.Equal(2, Owned(kind));
        Assert.False(prompt.Child("Prompt").GameObject.ActiveSelf);
        Assert.False(prompt.Child("Top").GameObject.ActiveSelf);
        Assert.Equal(GameState.Playing, s.Game.State);
        // Escape can also open the pause menu during play, so putting the boost down has to use up
        // the key press.
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPause), "the back key that put the boost down also paused");
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so half their sum is the centre: (0, 0) and (4, 2)
    /// give (2, 1).
    /// </summary>
    private static System.Numerics.Vector2 Centre(Transform ui)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        ui.GameObject.RectTransform!.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    /// <summary>
    /// One kind that is armed and one that acts at once, since both must refuse while DragBlocked
    /// is set: no arming, no added moves and nothing spent.
    /// </summary>
    [Theory]
    [InlineData(BoostType.Bomb)]
    [InlineData(BoostType.ExtraMoves)]
    public void A_boost_pressed_while_the_board_is_busy_does_nothing(BoostType kind)
    {
        using var s = new BoostStage();
        Own(kind, 3);
        s.Game.PlayLevel(1);
        var limit = s.Level.Limit;
        // the last cascade of a move is still running: five more moves now could rescue a level already lost
        s.Level.DragBlocked = true;

        s.Tap(Button(kind));

        Assert.Equal(BoostType.None, s.Boosts.Armed);
        Assert.Equal((limit, 3), (s.Level.Limit, Owned(kind)));
    }

    [Fact]
    public void An_armed_bomb_blows_the_tapped_piece_away_and_the_board_refills()
    {
        using var s = new BoostStage();
        Own(BoostType.Bomb, 3);
        s.Game.PlayLevel(1);
        s.Tap(Button(BoostType.Bomb));
        var piece = s.Piece(3, 3);
        var limit = s.Level.Limit;

        var score = LevelManager.Score;
        s.F.ClickWorld(piece.Transform);
        Assert.True(s.Level.DragBlocked, "the board waits for the bomb");
        // A destroyed object converts to false, so !piece turns true when the bomb has taken it.
        // The reference is kept to tell the old piece from the one that refills its cell.
        Assert.True(s.F.RunUntil(() => !piece, 2f), "the bomb did not take the piece");
        // the bomb's own piece scores nothing: only what the cascade after it matches does
        Assert.Equal(score, LevelManager.Score);

        Assert.True(s.Settle(), "the board did not settle after the bomb");
        Assert.False(piece, "the tapped piece is gone");
        Assert.NotNull(BoardText.PieceAt(s.Level, 3, 3));
        Assert.Equal(2, Owned(BoostType.Bomb));
        Assert.Equal(BoostType.None, s.Boosts.Armed);
        Assert.Equal(limit, s.Level.Limit);
        // Assert.Subset takes the larger set first: both sounds must be among those played, and
        // others may be too.
        Assert.Subset(s.Game.Sounds.ToHashSet(), new HashSet<string> { "bomb", "explosion" });
    }

    [Fact]
    public void The_bomb_s_blast_stays_on_the_one_cell_it_clears()
    {
        using var s = new BoostStage();
        Own(BoostType.Bomb, 3);
        s.Game.PlayLevel(1);
        s.Tap(Button(BoostType.Bomb));
        // The width of a cell in world units with the board's scale included, to match the
        // effect's widths, which are multiplied by LossyScale as well.
        var cell = s.Level.squareWidth * s.Level.GameField!.LossyScale.X;

        s.F.ClickWorld(s.Piece(3, 3).Transform);
        var effect = s.Level.GameField.Children.Single(static c => c.Name.StartsWith("bomb", StringComparison.Ordinal));
        // Starts at 0, so an effect that never shows a flash or ring fails the lower bound of 0.8
        // cells.
        var widest = 0f;
        while (effect.GameObject)
        {
            // Parts faded to an alpha of 0.05 or less no longer count as seen. The widest flash or
            // ring over the effect's whole life is kept, since it grows or shrinks from frame to
            // frame.
            foreach (var look in effect.GameObject.GetComponentsInChildren<SpriteRenderer>())
                if (look.Color.A > 0.05f && look.GameObject.Name is "Flash" or "Ring")
                    widest = MathF.Max(widest, look.Size.X * look.Transform.LossyScale.X);
            s.F.Step();
        }

        // the rule clears one piece: a blast much past its cell would promise its neighbours too
        Assert.InRange(widest, 0.8f * cell, 1.15f * cell);
    }

    [Fact]
    public void An_armed_hand_keeps_a_swap_without_a_match_and_costs_no_move()
    {
        using var s = new BoostStage();
        Own(BoostType.Hand, 2);
        s.Game.PlayLevel(1);
        // no runs anywhere and none made by swapping the top row's first two; the bottom row keeps a move, so the
        // board is not reshuffled
        string[] rows = [.. Enumerable.Range(0, 6).Select(static r => string.Join(' ', Enumerable.Range(0, 7).Select(c => ((c + 2 * r) % 5).ToString())))];
        // The formula (c + 2r) % 5 gives 0 1 2 3 4 0 1, then 2 3 4 0 1 2 3, so neighbours across
        // and down differ within those six rows. In the bottom row, exchanging the third and
        // fourth pieces gives 3 3 3, the move that stays open.
        BoardText.Paint(s.F, s.Level, [.. rows, "3 3 4 3 1 2 4"]);
        s.F.Step();
        var left = s.Piece(0, 0);
        var right = s.Piece(1, 0);
        var limit = s.Level.Limit;
        s.Tap(Button(BoostType.Hand));
        Assert.Equal(BoostType.Hand, s.Boosts.Armed);

        s.Swap(0, 0, 1, 0);

        Assert.True(s.Settle());
        Assert.Same(right, s.Piece(0, 0));
        Assert.Same(left, s.Piece(1, 0));
        Assert.Equal(limit, s.Level.Limit);
        Assert.Equal(1, Owned(BoostType.Hand));
        Assert.Equal(BoostType.None, s.Boosts.Armed);
    }

    [Fact]
    public void With_none_owned_a_button_opens_the_shop_twice_a_level_and_then_only_says_so()
    {
        using var s = new BoostStage();
        // The two purchases take 1000 of these 2000 coins in total, and the refused third tap
        // takes nothing, which leaves the 1000 checked at the end.
        s.Record.AddResource(ResourceType.GOLD, 2000);
        s.Game.PlayLevel(1);

        for (var bought = 1; bought <= 2; bought++)
        {
            // The bomb from the purchase before is taken away, or the tap would arm it and not
            // open the shop.
            Own(BoostType.Bomb, 0);
            s.Tap(Button(BoostType.Bomb));
            Assert.True(Shown(ObjectNames.BoostShop));
            s.F.Run(0.6f);
            s.Tap(ObjectNames.BoostShop, "Image/GoldButton");
            Assert.Null(SessionGame.Tip);
            Assert.False(Shown(ObjectNames.BoostShop));
            Assert.Equal(1, Owned(BoostType.Bomb));
            // The level counts down the purchases still allowed: 1 after the first, 0 after the
            // second.
            Assert.Equal(2 - bought, s.Level.itemBuyCount[BoostType.Bomb]);
        }
        Own(BoostType.Bomb, 0);

        s.Tap(Button(BoostType.Bomb));

        Assert.False(Shown(ObjectNames.BoostShop));
        Assert.Equal("This tool can be got 2 times in this level!", SessionGame.Tip);
        Assert.Equal(1000, s.Record.GetResouce(ResourceType.GOLD));
    }

    [Fact]
    public void The_colour_boost_recolours_the_plain_pieces_around_the_cell_and_nothing_else()
    {
        using var s = new BoostStage();
        s.Game.PlayLevel(1);
        var centre = s.Level.SquareAt(3, 3);
        var striped = s.Piece(2, 2);
        striped.SetKind(ItemsTypes.HORIZONTAL_STRIPPED);
        var before = BoardText.Read(s.Level);
        var stripedColour = striped.color;

        // Applied straight to the cell without button or tap; no frame is stepped before the
        // second reading, so no cascade can change other colours.
        BoostAnimation.Apply(BoostType.Random_color, centre);

        var after = BoardText.Read(s.Level);
        for (var row = 0; row < 7; row++)
        {
            for (var col = 0; col < 7; col++)
            {
                // Columns and rows 2 to 4 are near, less the striped piece at (2, 2), so eight
                // cells have to change. Comparing near with changed works both ways: a near piece
                // that kept its colour fails, and so does a far one that lost it.
                var near = Math.Abs(col - 3) <= 1 && Math.Abs(row - 3) <= 1 && (col, row) != (2, 2);
                var changed = Cell(before, col, row) != Cell(after, col, row);
                Assert.True(near == changed, $"({col}, {row}) {(near ? "kept" : "changed")} its colour");
            }
        }
        Assert.Equal(stripedColour, striped.color);
    }

    /// <summary>
    /// A row is one text with its cells parted by single spaces, so in 3 3 4 column 2 is 4.
    /// </summary>
    private static string Cell(string[] rows, int col, int row) => rows[row].Split(' ')[col];
}
