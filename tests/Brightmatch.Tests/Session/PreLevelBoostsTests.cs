/*
 * Follows a boost chosen on the start dialog through its whole life: owned or bought, selected,
 * placed on the first board and paid for. Each test stocks the boosts, opens the dialog from the
 * map and taps choices, and most then press Play and count the specials on the settled board.
 * Units owned are compared before and after, since selecting is free and the filling of the board
 * takes the unit. The helpers look the dialog up afresh at each use, so they hold no state between
 * openings.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;
using static Brightmatch.Tests.Session.BoostStage;

namespace Brightmatch.Tests.Session;

/// <summary>The start dialog's boosts: a choice turns random pieces into specials when the board is first filled,
/// and costs a unit only then.</summary>
[Collection(EngineCollection.Name)]
public sealed class PreLevelBoostsTests
{
    private static Transform Dialog => SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay);

    /// <summary>
    /// Numbers run from 1: 1 is packages, 2 stripes and 3 the colour bomb, as the first test
    /// asserts.
    /// </summary>
    private static BoostIcon Choice(int number) => Dialog.Child("Image/Boost" + number).Get<BoostIcon>();

    /// <summary>
    /// Waits a tenth of a second longer than the pop-in lasts, so that the dialog is fully open
    /// before a test taps inside it.
    /// </summary>
    private static void OpenDialog(BoostStage s)
    {
        s.F.ClickWorld(LevelOnMap(1).Transform);
        s.F.Run(PopInPanel.ShowSeconds + 0.1f);
    }

    /// <summary>
    /// Waits in two steps, since the state can be Playing while pieces still move; counting
    /// specials needs the board at rest.
    /// </summary>
    private static void Play(BoostStage s)
    {
        s.F.Tap(Dialog.Child("Image/Play").GameObject);
        Assert.True(s.Game.RunUntil(GameState.Playing, 10f), $"the level did not start: {s.Level.gameStatus}");
        Assert.True(s.Settle(), "the board did not settle");
    }

    private static int OnBoard(BoostStage s, ItemsTypes kind) => s.Level.GetAllItems().Count(p => p.currentType == kind);

    [Fact]
    public void Chosen_boosts_become_specials_on_the_first_fill_and_cost_one_unit_each_once()
    {
        using var s = new BoostStage();
        Own(BoostType.Packages, 2);
        Own(BoostType.Colorful_bomb, 1);
        OpenDialog(s);
        Assert.Equal([BoostType.Packages, BoostType.Stripes, BoostType.Colorful_bomb], new[] { 1, 2, 3 }.Select(static n => Choice(n).type));

        s.Tap(Choice(1));
        s.Tap(Choice(3));
        Assert.True(Choice(1).Transform.Child("Indicator/Image/Check").GameObject.ActiveSelf);
        // The choice is marked but both units are still owned: nothing is paid before the board is
        // filled.
        Assert.Equal(2, Owned(BoostType.Packages));
        Play(s);

        Assert.Equal(5, OnBoard(s, ItemsTypes.PACKAGE));
        Assert.Equal(1, OnBoard(s, ItemsTypes.BOMB));
        // One unit buys five packages, so 2 owned become 1, while the single bomb takes the only
        // unit and leaves 0.
        Assert.Equal((1, 0), (Owned(BoostType.Packages), Owned(BoostType.Colorful_bomb)));

        // a regenerated board asks again: nothing more is placed or spent
        s.Boosts.PlacePreLevel(s.Level);
        s.F.Run(1f);
        Assert.Equal(5, OnBoard(s, ItemsTypes.PACKAGE));
        Assert.Equal(1, Owned(BoostType.Packages));
    }

    [Fact]
    public void A_boost_bought_from_the_start_dialog_is_chosen_at_once()
    {
        using var s = new BoostStage();
        InitScript.Instance!.SetGems(40);
        OpenDialog(s);

        // No package boost is owned here, so the tap opens the shop instead of selecting.
        s.Tap(Choice(1));
        s.F.Run(0.6f);
        Assert.True(Shown(ObjectNames.BoostShop));
        s.Tap(ObjectNames.BoostShop, "Image/Pack1");
        s.F.Run(0.6f);

        // Three units after the purchase and two after the level starts: the choice made by buying
        // costs one unit, just as a tapped one does.
        Assert.Equal(3, Owned(BoostType.Packages));
        Assert.True(Choice(1).selected);
        Assert.True(Choice(1).Transform.Child("Indicator/Image/Check").GameObject.ActiveInHierarchy, "no check on the chosen boost");
        Assert.False(Choice(1).Transform.Child("Indicator/Plus").GameObject.ActiveInHierarchy, "the buy sign stays on the chosen boost");
        Play(s);
        Assert.Equal(5, OnBoard(s, ItemsTypes.PACKAGE));
        Assert.Equal(2, Owned(BoostType.Packages));
    }

    [Fact]
    public void A_boost_shop_closed_without_a_purchase_chooses_nothing_and_a_later_gift_neither()
    {
        using var s = new BoostStage();
        OpenDialog(s);

        s.Tap(Choice(2));
        s.F.Run(0.6f);
        s.F.Input.TapKey(KeyCode.Escape);
        s.F.Run(0.6f);
        Assert.False(Shown(ObjectNames.BoostShop));
        // The unit arrives after the shop was closed empty-handed; a choice still waiting for a
        // purchase would wrongly take it as its own and select the boost.
        Own(BoostType.Stripes, 1);
        s.F.Run(0.2f);

        Assert.False(Choice(2).selected);
    }

    [Fact]
    public void A_bought_package_pops_in_with_its_own_look_once_the_board_has_slid_in()
    {
        using var s = new BoostStage();
        Own(BoostType.Packages, 1);
        OpenDialog(s);
        s.Tap(Choice(1));
        // the smallest the window ever drew each piece while it looked like a package
        var smallest = new Dictionary<Item, float>();
        float? boardXAtFirst = null;
        // Looks at every rendered frame while Play runs, because the small first scale is gone by
        // the time the board has settled.
        s.F.Renderer.OnRender = _ =>
        {
            foreach (var piece in s.Level.GetAllItems())
            {
                // Goes by the visible sprite, not the piece's type, so a piece counts only from
                // the frame in which it is drawn as a package.
                if (piece.sprRenderer is not { IsVisible: true } gem || piece.Sprite?.EndsWith("_package", StringComparison.Ordinal) != true)
                    continue;
                // A piece not yet recorded starts from float.MaxValue, so its first drawn scale
                // always replaces that, and later frames can only lower it.
                smallest[piece] = MathF.Min(smallest.GetValueOrDefault(piece, float.MaxValue), gem.Transform.LocalScale.X);
                // Only the first sighting sets the value; the last assertion compares it with the
                // field's resting place.
                boardXAtFirst ??= s.Level.GameField!.LocalPosition.X;
            }
        };
        Play(s);

        Assert.Equal(5, smallest.Count);
        Assert.All(smallest.Values, scale => Assert.True(scale < 0.5f, $"a package was first drawn at scale {scale}"));
        // they pop where the player sees them: on the board come to rest, not while it slides in
        Assert.Equal(s.Level.GameField!.LocalPosition.X, boardXAtFirst!.Value, 3);
    }

    [Fact]
    public void A_choice_not_played_costs_nothing_and_is_gone_at_the_next_opening()
    {
        using var s = new BoostStage();
        Own(BoostType.Stripes, 1);
        OpenDialog(s);
        s.Tap(Choice(2));
        s.F.Tap(Dialog.Child("Image/Close").GameObject);
        s.F.Run(0.5f);
        Assert.Equal(1, Owned(BoostType.Stripes));

        OpenDialog(s);
        // The earlier selection must not survive the closing, or this Play would place stripes and
        // spend the unit that the player kept.
        Assert.False(Choice(2).selected);
        Assert.False(Choice(2).Transform.Child("Indicator/Image/Check").GameObject.ActiveSelf);
        Play(s);

        Assert.Equal(0, s.Level.GetAllItems().Count(static p => Item.IsStriped(p)));
        Assert.Equal(1, Owned(BoostType.Stripes));
    }

    [Fact]
    public void Pressing_a_chosen_boost_again_takes_the_choice_back()
    {
        using var s = new BoostStage();
        Own(BoostType.Stripes, 1);
        OpenDialog(s);

        s.Tap(Choice(2));
        // The choice is held as the number of pieces to turn, 5, and the second tap must bring it
        // back to 0, not just clear the check mark.
        Assert.Equal(5, s.Boosts.BoostStriped);
        s.Tap(Choice(2));

        Assert.Equal(0, s.Boosts.BoostStriped);
        Assert.False(Choice(2).selected);
        Play(s);
        Assert.Equal(0, s.Level.GetAllItems().Count(static p => Item.IsStriped(p)));
    }
}
