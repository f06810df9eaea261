/*
 * Opens the reward panels on the map and presses the back key to see which one closes and what is
 * heard. The constructor starts the game and lets it settle; Back then taps the key and runs long
 * enough for a closing panel to go, so that each press meets the layer below. QuitAsked tells
 * whether a press got through to the question about leaving.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Tests.Progress.Panels;

/// <summary>The reward side's panels are heard, and the back key on the map closes the one on top, one step a press, and only that: the
/// question about leaving the game waits for a press with nothing open.</summary>
[Collection(EngineCollection.Name)]
public sealed class BackKeyTests : IDisposable
{
    private readonly ProgressGame _game = new(levels: 2);

    public BackKeyTests()
    {
        _game.Start();
        F.Run(1f);
    }

    public void Dispose() => _game.Dispose();

    private EngineFixture F => _game.Fixture;

    private bool QuitAsked => _game.Global.Transform.Child(ObjectNames.QuitConfirm).GameObject.ActiveSelf;

    private void Back()
    {
        F.Input.TapKey(KeyCode.Escape);
        // Longer than a panel takes to close. With a shorter wait the next press could meet a
        // panel that is still on its way out.
        F.Run(0.6f);
    }

    [Fact]
    public void The_wheel_closes_its_own_offer_first_then_itself_and_only_then_the_map_asks_to_quit()
    {
        var wheel = LuckTrunPanel.Instance!;
        wheel.ButtonOpen([]);
        // Puts the video offer on top of the open wheel, which gives three layers to go through:
        // the offer, the wheel and then the map.
        wheel.RunVideo();
        F.Run(0.6f);

        Back();
        Assert.False(wheel.videoPanel!.ActiveSelf);
        Assert.False(wheel.bg!.ActiveSelf);
        // The same press must not reach the wheel beneath the offer.
        Assert.True(wheel.IsShow());

        Back();
        Assert.False(wheel.IsShow());
        Assert.False(QuitAsked);

        Back();
        Assert.True(QuitAsked);
    }

    [Fact]
    public void The_cash_out_panel_closes_and_the_video_offer_only_once_its_close_button_shows()
    {
        PayPanel.Instance!.ButtonOpen([]);
        F.Run(0.6f);
        Back();
        Assert.False(PayPanel.Instance.IsShow());
        // The last sound played is the one of the panel leaving, so closing by key is heard like
        // closing by button.
        Assert.Equal("swish2", F.Audio.OneShots[^1].Clip);

        var offer = PlayVideoPanel.Instance!;
        offer.ButtonOpen([ResourceType.GOLD, 300]);
        F.Run(0.6f);
        // Comes before the offer's close button has appeared, so the press must do nothing. After
        // the delay has run, the same key closes it.
        Back();
        Assert.True(offer.IsShow());
        F.Run(PlayVideoPanel.CloseDelaySeconds);
        Back();
        Assert.False(offer.IsShow());
        Assert.False(QuitAsked);
    }

    [Fact]
    public void A_prize_waits_to_be_claimed()
    {
        RewardPanel.Instance!.ButtonOpen([ResourceType.GOLD, 300]);
        F.Run(0.6f);

        // The press is swallowed: it neither closes the prize nor goes on to the quit question.
        Back();

        Assert.True(RewardPanel.Instance.IsShow());
        Assert.False(QuitAsked);
    }

    [Fact]
    public void The_reward_side_buttons_are_heard()
    {
        var pay = PayPanel.Instance!;
        pay.ButtonOpen([]);
        F.Run(0.6f);

        // Records goes first because Close takes the panel away. Close adds no click of its own
        // here, only the panel's "swish2"; an extra click would shift the last three sounds and
        // fail the check.
        foreach (var button in new[] { "Image/Records", "Image/Close" })
        {
            F.Tap(pay.Transform.Child(button).GameObject);
            F.Step();
        }

        // the records' click, the tip that answers it sliding in, the panel going
        Assert.Equal(["click", "swish1", "swish2"], F.Audio.OneShots.ConvertAll(static s => s.Clip)[^3..]);
    }
}
