/*
 * Checks the panel that presents a prize and credits it when claimed, including the video that
 * doubles it. Tests open the panel with a type and amount, may press the video button, and then
 * call Get. Where the credit lands depends on the type: cash, gems and item8 go to the player
 * record, while item4 goes to a stored boost count. The stage's fake adverts decide how a video
 * ends, and can hold the answer back.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Tests.Progress.Panels;

[Collection(EngineCollection.Name)]
public sealed class RewardPanelTests : IDisposable
{
    private readonly PanelStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static RewardPanel Open(ResourceType type, int amount)
    {
        var panel = RewardPanel.Instance!;
        panel.ButtonOpen([type, amount]);
        return panel;
    }

    [Fact]
    public void A_cash_prize_doubled_by_a_video_is_credited_twice()
    {
        var panel = Open(ResourceType.MONEY, 1234);
        Assert.Equal("Cash $1.23", panel.showContents!.Value);
        Assert.True(panel.videoButton!.ActiveSelf);

        panel.VideoButton();

        Assert.Equal(["rewardDouble"], _stage.Adverts.Videos);
        // The amount doubles from 1234 to 2468 thousandths, shown rounded as $2.47 and not as
        // twice the rounded $1.23.
        Assert.Equal("Cash $2.47", panel.showContents.Value);
        Assert.False(panel.videoButton.ActiveSelf);
        panel.Get();
        Assert.Equal(2468, _stage.Record.GetResouce(ResourceType.MONEY));
        Assert.False(panel.IsShow());
    }

    [Fact]
    public void An_item_prize_adds_to_the_owned_count_of_its_boost()
    {
        // Owned boosts are stored as preferences under the boost's name. Starting from 5 shows
        // that the claim adds its 2 and does not overwrite, while the record's own item4 balance
        // stays at 0.
        Preferences.SetInt(nameof(BoostType.ExtraMoves), 5);

        Open(ResourceType.item4, 2).Get();

        Assert.Equal(7, Preferences.GetInt(nameof(BoostType.ExtraMoves)));
        Assert.Equal(0, _stage.Record.GetResouce(ResourceType.item4));
    }

    [Theory]
    [InlineData(ResourceType.item1, BoostType.Colorful_bomb)]
    [InlineData(ResourceType.item2, BoostType.Stripes)]
    [InlineData(ResourceType.item3, BoostType.Packages)]
    [InlineData(ResourceType.item5, BoostType.Hand)]
    [InlineData(ResourceType.item6, BoostType.Random_color)]
    [InlineData(ResourceType.item7, BoostType.Bomb)]
    public void Each_item_becomes_its_own_boost(ResourceType item, BoostType boost) => Assert.Equal(boost, RewardPanel.BoostOf(item));

    [Theory]
    [InlineData(ResourceType.GOLD, 300, "icon_coin_2", "Coins X300", true)]
    [InlineData(ResourceType.TILI, 2, "icon_heart", "Lives X2", false)]
    [InlineData(ResourceType.diamond, 12345, "tb_zuanshi", "Gems X12K", false)]
    [InlineData(ResourceType.item2, 1, "boost_stripes", "Item X1", true)]
    [InlineData(ResourceType.item8, 3, "icon_gift", "Item X3", true)]
    public void Each_kind_of_prize_shows_its_picture_and_text(ResourceType type, int amount, string picture, string text, bool doubling)
    {
        // Doubling is offered for coins and items but not for lives or gems, and amounts in the
        // thousands are shortened, so 12345 reads X12K.
        var panel = Open(type, amount);

        Assert.Equal((picture, text, doubling), (panel.resourceTypeImg!.Sprite, panel.showContents!.Value, panel.videoButton!.ActiveSelf));
    }

    [Fact]
    public void Gems_and_the_last_item_are_credited_as_resources()
    {
        Open(ResourceType.diamond, 5).Get();
        Open(ResourceType.item8, 3).Get();

        Assert.Equal(5, _stage.Record.GetResouce(ResourceType.diamond));
        Assert.Equal(3, _stage.Record.GetResouce(ResourceType.item8));
        // The gem total kept by InitScript starts at 20 here and must rise together with the
        // record.
        Assert.Equal(20 + 5, InitScript.Gems);
    }

    [Theory]
    [InlineData(RewardVideo.ClosedEarly, "Ads isn't completed!")]
    [InlineData(RewardVideo.NoVideo, "No Ads Now!")]
    public void A_video_not_watched_doubles_nothing_tells_why_and_may_be_tried_again(int result, string tip)
    {
        var panel = Open(ResourceType.GOLD, 150);
        _stage.Adverts.NextResult = result;

        panel.VideoButton();

        Assert.Equal(tip, _stage.Tip);
        Assert.Equal(150, panel.amount);
        // The try is not used up by a failed video, so the second press may ask again and take 150
        // to 300.
        Assert.False(panel.videoUsed);
        _stage.Adverts.NextResult = RewardVideo.Watched;
        panel.VideoButton();
        Assert.Equal(300, panel.amount);
    }

    [Fact]
    public void The_doubling_is_asked_for_once_per_opening()
    {
        var panel = Open(ResourceType.GOLD, 150);
        // Holding the answer leaves the first request pending, so the second press comes while a
        // video is running and the third after it was watched. Both must be ignored: one request,
        // and 300 rather than 600.
        _stage.Adverts.Hold = true;

        panel.VideoButton();
        panel.VideoButton();
        _stage.Adverts.Held!(RewardVideo.Watched);
        panel.VideoButton();

        Assert.Single(_stage.Adverts.Videos);
        Assert.Equal(300, panel.amount);
    }

    [Theory]
    [InlineData(ResourceType.GOLD, -140f)]
    [InlineData(ResourceType.TILI, 0f)]
    public void Claim_stands_beside_the_doubling_video_or_alone_in_the_middle(ResourceType type, float claimX)
    {
        var panel = Open(type, 2);
        _stage.Step();

        // Coins can be doubled, so the claim button moves 140 left of the middle to leave room for
        // the video button; lives cannot, so it stays centred.
        Assert.Equal(claimX, ((RectTransform)PanelStage.At(panel, "Image/Buttons/Get").Transform).AnchoredPosition.X, 1);
    }
}
