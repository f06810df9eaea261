/*
 * Checks the panel that offers a prize in return for a video: what it shows, when it can be closed
 * and what follows each way out. Tests open it with a type and value, then call GetReward or
 * ButtonClose and look at the panels, the player record and the requests noted by the fake
 * adverts. The fake answers inside the request itself, so results can be asserted without a time
 * step.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Tests.Progress.Panels;

[Collection(EngineCollection.Name)]
public sealed class PlayVideoPanelTests : IDisposable
{
    private readonly PanelStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Passes the prize as an untyped pair in the order type, value. If the panel is already
    /// showing, the call leaves its first prize in place.
    /// </summary>
    private static PlayVideoPanel Open(ResourceType type, int value)
    {
        var panel = PlayVideoPanel.Instance!;
        panel.ButtonOpen([type, value]);
        return panel;
    }

    private static GameObject Close(PlayVideoPanel panel) => PanelStage.At(panel, "Image/Close");

    [Theory]
    [InlineData(ResourceType.MONEY, 1234, "cash_1", "$1.23")]
    [InlineData(ResourceType.GOLD, 300, "tb_hongbaobig", "300")]
    public void The_offer_shows_the_prize_with_its_icon(ResourceType type, int value, string icon, string text)
    {
        var panel = Open(type, value);

        Assert.Equal((icon, text), (panel.RewardTypeIcon!.Sprite, panel.txtValue!.Value));
    }

    [Fact]
    public void Opened_again_while_showing_it_keeps_its_first_prize()
    {
        var panel = Open(ResourceType.MONEY, 1234);

        panel.ButtonOpen([ResourceType.GOLD, 300]);

        Assert.Equal((ResourceType.MONEY, 1234), (panel.type, panel.value));
        Assert.Equal("$1.23", panel.txtValue!.Value);
    }

    [Fact]
    public void The_close_button_appears_after_three_seconds_even_while_the_game_is_paused()
    {
        // Time is stopped before opening, so the close button can appear only if its delay runs on
        // unscaled time. The checks fall at 2.9 s and 3.1 s.
        Time.TimeScale = 0f;
        var panel = Open(ResourceType.GOLD, 300);

        _stage.Run(2.9f);
        Assert.False(Close(panel).ActiveSelf);
        _stage.Run(0.2f);
        Assert.True(Close(panel).ActiveSelf);
    }

    [Fact]
    public void A_watched_video_hands_the_prize_to_the_reward_panel_without_an_interstitial()
    {
        // Closing by hand shows an interstitial on about 31 in 100 draws, so one quiet round would
        // prove little; twenty in a row would pass by luck less than once in a thousand runs.
        for (var i = 0; i < 20; i++)
        {
            var panel = Open(ResourceType.MONEY, 900);
            panel.GetReward();
            Assert.False(panel.IsShow());
            // Claims the prize that GetReward handed over, so the record ends at 20 times 900, or
            // 18,000.
            RewardPanel.Instance!.Get();
        }

        Assert.Equal(Enumerable.Repeat("getRes", 20), _stage.Adverts.Videos);
        Assert.Empty(_stage.Adverts.Interstitials);
        Assert.Equal(20 * 900, _stage.Record.GetResouce(ResourceType.MONEY));
    }

    [Theory]
    [InlineData(RewardVideo.ClosedEarly, "Ads isn't completed!")]
    [InlineData(RewardVideo.NoVideo, "No Ads Now!")]
    public void A_video_not_watched_leaves_the_offer_open_and_tells_why(int result, string tip)
    {
        // Must be set before GetReward, because the fake reads it at the moment of the request.
        _stage.Adverts.NextResult = result;
        var panel = Open(ResourceType.GOLD, 300);

        panel.GetReward();

        Assert.True(panel.IsShow());
        Assert.False(RewardPanel.IsInstance() && RewardPanel.Instance!.IsShow());
        Assert.Equal(tip, _stage.Tip);
    }

    [Fact]
    public void About_31_closings_in_100_show_the_closing_interstitial()
    {
        for (var i = 0; i < 2000; i++)
            Open(ResourceType.GOLD, 300).ButtonClose();

        Assert.All(_stage.Adverts.Interstitials, entry => Assert.Equal("closeVideo", entry));
        // Draws 0 to 30 are 31 of 100, so about 620 of 2000 closings are expected; 540 to 700 are
        // accepted.
        Assert.InRange(_stage.Adverts.Interstitials.Count, 2000 * 0.27, 2000 * 0.35);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    [InlineData(99, false)]
    public void A_closing_whose_draw_of_0_to_99_is_30_or_less_shows_the_interstitial(int draw, bool shown)
    {
        // Pins the draw to test the edge exactly: 30 still shows the advert and 31 does not.
        GameRandom.Use(new PinnedRandom(draw));

        Open(ResourceType.GOLD, 300).ButtonClose();

        Assert.Equal(shown ? ["closeVideo"] : [], _stage.Adverts.Interstitials);
    }
}
