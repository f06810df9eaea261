using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Ads;

/// <summary>The network's load queue is ticked every frame: while loads wait it must make no garbage, and each load is
/// still answered once, when its latency has passed.</summary>
public sealed class AdInventoryTests
{
    [Fact]
    public void Waiting_loads_tick_without_allocating_and_are_answered_once_when_due()
    {
        var inventory = new AdInventory();
        var answers = new List<(string, bool)>();
        inventory.Request("early", filled => answers.Add(("early", filled)));
        inventory.Request("late", filled => answers.Add(("late", filled)));
        Func<bool> fill = Fill;
        inventory.Tick(0, 2, fill);
        inventory.Request("late2", filled => answers.Add(("late2", filled)));
        inventory.Tick(1, 2, fill);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            inventory.Tick(1.5, 2, fill);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(answers);

        inventory.Tick(2, 2, fill);
        inventory.Tick(2.5, 2, fill);
        Assert.Equal([("early", true), ("late", true)], answers);
        Assert.True(inventory.IsReady("late"));
        inventory.Tick(3, 2, fill);
        Assert.Equal([("early", true), ("late", true), ("late2", true)], answers);

        static bool Fill() => true;
    }
}
