/*
 * Tests the prize wheel: its prize table, the timing and landing of a spin, the free spins and the
 * videos that grant them. Open sets the number of free spins in the player's record and opens the
 * wheel; a test then calls Run or VideoButton and moves time on through the stage. A spin takes
 * its free turn at the start and pays through RewardPanel after a short delay, so the tests check
 * before and after that moment. Adverts are recorded by the stage, which also lets a test choose a
 * video's result.
 */
using System.Numerics;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Tests.Progress.Panels;

[Collection(EngineCollection.Name)]
public sealed class LuckTrunPanelTests : IDisposable
{
    private readonly PanelStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private LuckTrunPanel Open(int freeSpins)
    {
        // Written before the wheel opens, so that the opened wheel starts from this count.
        _stage.Record.freeLuckTurn = freeSpins;
        var wheel = LuckTrunPanel.Instance!;
        wheel.ButtonOpen([]);
        return wheel;
    }

    /// <summary>
    /// Even segments pay gold, 150 more for each step of two: 0 gives 150 and 6 gives 600. Odd
    /// segments pay one or two of an item drawn from a range, item1 to item3 for 1 and 3, item4 to
    /// item7 for 5 and 7.
    /// </summary>
    [Theory]
    [InlineData(0, ResourceType.GOLD, ResourceType.GOLD, 150)]
    [InlineData(2, ResourceType.GOLD, ResourceType.GOLD, 300)]
    [InlineData(4, ResourceType.GOLD, ResourceType.GOLD, 450)]
    [InlineData(6, ResourceType.GOLD, ResourceType.GOLD, 600)]
    [InlineData(1, ResourceType.item1, ResourceType.item3, 1)]
    [InlineData(3, ResourceType.item1, ResourceType.item3, 2)]
    [InlineData(5, ResourceType.item4, ResourceType.item7, 1)]
    [InlineData(7, ResourceType.item4, ResourceType.item7, 2)]
    public void Each_segment_pays_its_row_of_the_prize_table(int segment, ResourceType lowest, ResourceType highest, int amount)
    {
        // The item type is random, so many draws are needed to see the whole range. With 200,
        // missing one of at most four evenly drawn types is next to impossible.
        var prizes = Enumerable.Range(0, 200).Select(_ => LuckTrunPanel.Prize(segment)).ToList();

        Assert.All(prizes, p => Assert.Equal(amount, p.Amount));
        var types = prizes.Select(p => p.Type).Distinct().Order().ToList();
        // Builds the expected types from consecutive enum values, for example item4 to item7 as
        // four values. Types outside the range fail the test just as missing ones do.
        Assert.Equal(Enumerable.Range((int)lowest, highest - lowest + 1).Select(v => (ResourceType)v), types);
    }

    [Fact]
    public void A_spin_turns_ten_times_lands_on_the_drawn_segment_and_pays_it_out_half_a_second_later()
    {
        var wheel = Open(freeSpins: 1);

        wheel.Run();
        Assert.True(wheel.spinning);
        // The free spin is taken when the wheel starts, not when it pays.
        Assert.Equal("0", wheel.goCount!.Value);
        _stage.Run(2f);
        var halfway = wheel.zhuanpan!.Rotation;
        _stage.Run(2.1f);

        // Ten turns are 3600 degrees, and seven segments of 45 degrees add 315, so the bounds are
        // -3285 and -400: well under way but not yet at rest.
        Assert.InRange(halfway, -3600f + 45f * 7f, -400f);
        // The resting angle is ten turns short of up to seven segments, plus 5 to 39 degrees
        // within a segment, so the pointer does not stop on a dividing line. That gives -3595 to
        // -3246.
        Assert.InRange(wheel.zhuanpan.Rotation, -3600f + 5f, -3600f + 39f + 45f * 7f);
        Assert.Equal("Segment" + wheel.resultSegment, TopSegment(wheel));
        // IsInstance is asked first, so the panel is not reached for when there is none yet.
        Assert.False(RewardPanel.IsInstance() && RewardPanel.Instance!.IsShow());
        _stage.Run(0.5f);
        var reward = RewardPanel.Instance!;
        Assert.True(reward.IsShow());
        // Only the amount is compared: Prize draws the item type anew on each call, while the
        // amount is fixed for a segment.
        Assert.Equal(LuckTrunPanel.Prize(wheel.resultSegment).Amount, reward.amount);
        Assert.False(wheel.spinning);
    }

    [Fact]
    public void A_second_spin_is_refused_until_the_first_has_paid_out()
    {
        var wheel = Open(freeSpins: 3);
        wheel.Run();
        var first = wheel.resultSegment;

        wheel.Run();
        wheel.VideoButton();

        // The first spin took one of three. Neither the second Run nor the video button may change
        // the count or start a video while the wheel turns.
        Assert.Equal(2, _stage.Record.freeLuckTurn);
        Assert.Empty(_stage.Adverts.Videos);
        _stage.Run(LuckTrunPanel.SpinSeconds + LuckTrunPanel.PayOutDelaySeconds + 0.1f);
        Assert.Equal(first, wheel.resultSegment);
        wheel.Run();
        // Going from 2 to 1 shows that the wheel accepts a spin again once the first has been
        // paid.
        Assert.Equal(1, _stage.Record.freeLuckTurn);
    }

    [Fact]
    public void Without_free_spins_the_wheel_offers_two_for_a_video()
    {
        var wheel = Open(freeSpins: 0);

        // With nothing left to spend, Run opens the offer instead of turning the wheel.
        wheel.Run();

        Assert.False(wheel.spinning);
        Assert.True(wheel.bg!.ActiveSelf && wheel.videoPanel!.ActiveSelf);
        wheel.VideoButton();
        Assert.Equal(["luckTrun"], _stage.Adverts.Videos);
        Assert.Equal((2, "2"), (_stage.Record.freeLuckTurn, wheel.goCount!.Value));
        Assert.False(wheel.bg.ActiveSelf || wheel.videoPanel.ActiveSelf);
    }

    [Fact]
    public void A_failed_video_gives_no_spins_and_tells_why()
    {
        var wheel = Open(freeSpins: 0);
        // Set before the video is asked for, as it decides how that video ends.
        _stage.Adverts.NextResult = RewardVideo.NoVideo;

        wheel.RunVideo();
        wheel.VideoButton();

        Assert.Equal(0, _stage.Record.freeLuckTurn);
        Assert.Equal("No Ads Now!", _stage.Tip);
        // The offer stays up after the failure, so the player can try again.
        Assert.True(wheel.videoPanel!.ActiveSelf);
    }

    [Fact]
    public void Closed_mid_spin_the_wheel_still_pays_the_spin_it_took()
    {
        var wheel = Open(freeSpins: 1);
        wheel.Run();
        _stage.Run(1f);

        // One second in, the wheel is still turning. No frames are run after the close, so the
        // prize must be shown by the close itself and not by the spin's timer.
        wheel.ButtonClose();

        Assert.False(wheel.spinning);
        Assert.True(RewardPanel.Instance!.IsShow());
    }

    [Fact]
    public void The_tripling_video_marks_the_wheels_own_prize()
    {
        var wheel = Open(freeSpins: 0);

        wheel.DoubleReceive();

        Assert.Equal(["doubleGift"], _stage.Adverts.Videos);
        // The tripling button goes once it has been used, so the same prize cannot be tripled
        // twice.
        Assert.False(PanelStage.At(wheel.rewardPanel!.Transform, "Button").ActiveSelf);
        Assert.Equal("X3", PanelStage.TextAt(wheel.rewardPanel.Transform, "GetNum").Value);
    }

    /// <summary>The segment whose prize stands nearest the pointer at the top of the wheel.</summary>
    private static string TopSegment(LuckTrunPanel wheel)
    {
        // Compares directions from the centre, not positions: normalising removes the distance, so
        // the segment pointing most nearly straight up has the largest Y. The factor -1 puts that
        // one first in the ascending sort.
        var centre = wheel.zhuanpan!.Position;
        return wheel.zhuanpan.Children.Where(c => c.GameObject.Name.StartsWith("Segment", StringComparison.Ordinal))
            .OrderBy(c => Vector2.Normalize(new Vector2(c.Position.X - centre.X, c.Position.Y - centre.Y)).Y * -1f)
            .First().GameObject.Name;
    }
}
