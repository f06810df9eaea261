/*
 * Plays a level with two collect goals and sends one piece to each icon, the second only after the
 * first copy has landed and gone. CheckCollectedTarget is called directly, so no match is needed,
 * and Flying searches the score canvas afresh at each call.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The copies flying to the goal icons are used again: a later one flies its own way from its start.</summary>
[Collection(EngineCollection.Name)]
public sealed class CollectFlightReuseTests
{
    private static CollectFlight? Flying() =>
        Find(ObjectNames.CanvasScore).GameObject.GetComponentInChildren<CollectFlight>();

    [Fact]
    public void A_later_flight_leaves_from_its_own_piece_for_its_own_icon_and_lands_once()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect),
            TestLevels.Targets(TestLevels.CollectGoal(1, 30), TestLevels.CollectGoal(2, 30)))]);
        game.PlayLevel(1);
        var icons = TargetsGroup.Instance!.icons;
        var pieces = game.Level.GetAllItems().Where(static i => i.currentType == ItemsTypes.NONE).Take(2).ToList();
        pieces[0].SetColor(1);
        pieces[1].SetColor(2);

        game.Level.CheckCollectedTarget(pieces[0]);
        var first = Flying()!;
        // Both conditions matter: a copy still found under the canvas is still in use, so the
        // second piece could not show a reuse.
        Assert.True(game.F.RunUntil(() => first.Landed && Flying() is null, 5f));

        game.Level.CheckCollectedTarget(pieces[1]);
        var second = Flying()!;

        Assert.Same(first, second);
        Assert.False(second.Landed);
        Assert.Equal(pieces[1].sprRenderer!.Sprite, second.Get<Image>().Sprite);
        Assert.Equal((0, 1), (icons[0].flying, icons[1].flying));
        Assert.True(game.F.RunUntil(() => second.Landed, 5f));
        game.F.Step();
        // Each goal starts at 30, so one landing each leaves 29; a second landing of the reused
        // copy would show 28.
        Assert.Equal(("29", "29"), (icons[0].textObj!.Value, icons[1].textObj!.Value));
        Assert.Equal((0, 0), (icons[0].flying, icons[1].flying));
        Assert.Null(Flying());
    }
}
