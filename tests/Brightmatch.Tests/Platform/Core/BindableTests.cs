/*
 * Compares the two ways to listen: Bind calls the listener with the current value straight away,
 * while ValueChanged reports only later changes. No engine is involved, so there is no fixture and
 * no shared collection.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Core;

/// <summary>A value that announces itself: a bound listener hears the value at once and every change after it.</summary>
public sealed class BindableTests
{
    [Fact]
    public void A_bound_listener_hears_the_current_value_at_once_then_each_change_until_disposed()
    {
        var value = new Bindable<int>(3);
        var heard = new List<int>();

        var binding = value.Bind(heard.Add);
        value.Value = 4;
        // Setting an equal value announces nothing, so 4 is heard once.
        value.Value = 4;
        value.Value = 9;
        binding.Dispose();
        // Disposing a second time must do no harm.
        binding.Dispose();
        value.Value = 12;

        Assert.Equal([3, 4, 9], heard);
        Assert.Equal(12, value.Value);
    }

    [Fact]
    public void Reset_restores_the_initial_value_silently_and_drops_every_listener()
    {
        var value = new Bindable<string>("start");
        var heard = new List<string>();
        value.ValueChanged += heard.Add;
        value.Value = "changed";

        value.Reset();
        value.Value = "after";

        Assert.Equal(["changed"], heard);
        Assert.Equal("after", value.Value);
        value.Reset();
        Assert.Equal("start", value.Value);
    }

    [Fact]
    public void A_listener_that_changes_the_value_again_leaves_no_listener_with_the_older_value()
    {
        var value = new Bindable<int>();
        var heard = new List<int>();
        // Setting 8 calls this listener first, which sets 5 and so announces 5 to both. The outer
        // round must then not go on to give 8 to the second listener. The test for more than 5
        // ends the recursion.
        value.ValueChanged += v =>
        {
            if (v > 5)
                value.Value = 5;
        };
        value.ValueChanged += heard.Add;

        value.Value = 8;

        Assert.Equal(5, value.Value);
        Assert.Equal([5], heard);
    }
}
