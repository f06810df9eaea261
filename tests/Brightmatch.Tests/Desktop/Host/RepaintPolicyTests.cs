using System.Numerics;
using Brightmatch.Desktop.Host;
using Brightmatch.Desktop.Rendering;

namespace Brightmatch.Tests.Desktop.Host;

/// <summary>The window draws every frame while things move, a drift of under two pixels twenty times a second, a
/// screen at rest after the window changed and otherwise every ten seconds, and on a simulated clock only what a
/// screenshot looks at.</summary>
public sealed class RepaintPolicyTests
{
    private static DrawList List(float x, string sprite = "gem", int count = 3)
    {
        var list = new DrawList();
        for (var i = 0; i < count; i++)
        {
            ref var cmd = ref list.Add();
            cmd.Kind = DrawKind.Sprite;
            cmd.Sprite = i == 0 ? sprite : "tile";
            cmd.Center = new Vector2(i == 0 ? x : 10f * i, 20f);
            cmd.Size = new Vector2(30f, 30f);
        }
        return list;
    }

    [Theory]
    [InlineData(100.3f, "gem", 3, FrameChange.None)]
    [InlineData(101f, "gem", 3, FrameChange.Slight)]
    [InlineData(103f, "gem", 3, FrameChange.Large)]
    [InlineData(100f, "bomb", 3, FrameChange.Large)]
    [InlineData(100f, "gem", 4, FrameChange.Large)]
    public void A_new_list_is_told_apart_from_the_one_on_the_screen_by_how_far_things_moved(float x, string sprite, int count, FrameChange expected)
    {
        var onScreen = new PaintedFrame();
        onScreen.Keep(List(100f));

        Assert.Equal(expected, onScreen.Compare(List(x, sprite, count)));
    }

    [Theory]
    // seconds since the last frame drawn, where the gem is now, and whether this frame is drawn
    [InlineData(0.017, 100f, false)]
    [InlineData(0.6, 100f, false)]
    [InlineData(10.1, 100f, true)]
    [InlineData(0.017, 101f, false)]
    [InlineData(0.06, 101f, true)]
    [InlineData(0.017, 110f, true)]
    public void On_the_real_clock_what_moves_is_drawn_at_once_a_drift_now_and_then_and_a_still_screen_seldom(double after, float x, bool paints)
    {
        var policy = new RepaintPolicy(simulated: false, everyFrame: false);
        Assert.True(policy.Paints(List(100f), now: 1.0, screenshot: false), "the first frame is always drawn");
        policy.Painted(List(100f), now: 1.0);

        Assert.Equal(paints, policy.Paints(List(x), 1.0 + after, screenshot: false));
        Assert.True(policy.Paints(List(100f), 1.0 + after, screenshot: true), "a screenshot always gets its frame");
    }

    [Theory]
    // seconds since the last input, since the last frame drawn, and whether a frame where the gem jumped is drawn
    [InlineData(1.0, 0.017, true)]
    [InlineData(6.0, 0.017, false)]
    [InlineData(6.0, 0.034, true)]
    public void With_nobody_at_the_game_for_five_seconds_what_moves_is_drawn_thirty_times_a_second(double sinceInput, double after, bool paints)
    {
        var policy = new RepaintPolicy(simulated: false, everyFrame: false);
        policy.Painted(List(100f), now: 10.0);

        Assert.Equal(paints, policy.Paints(List(110f), 10.0 + after, screenshot: false, lastInput: 10.0 - sinceInput));
    }

    [Fact]
    public void A_still_screen_is_drawn_again_once_the_window_has_changed()
    {
        var policy = new RepaintPolicy(simulated: false, everyFrame: false);
        policy.Painted(List(100f), now: 1.0);
        Assert.False(policy.Paints(List(100f), 2.0, screenshot: false));

        policy.Invalidate();

        Assert.True(policy.Paints(List(100f), 2.0, screenshot: false));
        policy.Painted(List(100f), now: 2.0);
        Assert.False(policy.Paints(List(100f), 2.1, screenshot: false));
    }

    [Fact]
    public void On_a_simulated_clock_only_screenshots_are_collected_and_drawn_and_measuring_draws_every_frame()
    {
        var simulated = new RepaintPolicy(simulated: true, everyFrame: false);
        Assert.False(simulated.Collects(screenshot: false));
        Assert.False(simulated.Paints(List(100f), 1.0, screenshot: false));
        Assert.True(simulated.Collects(screenshot: true));
        Assert.True(simulated.Paints(List(100f), 1.0, screenshot: true));

        var measuring = new RepaintPolicy(simulated: false, everyFrame: true);
        measuring.Painted(List(100f), 1.0);
        Assert.True(measuring.Paints(List(100f), 1.001, screenshot: false));
    }
}
