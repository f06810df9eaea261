/*
 * Drives GarbageBudget with a made-up allocation counter and a callback that only counts, so no
 * real collection runs. The first test moves the counter around the limit. The second holds one
 * thread inside the callback while another calls Check.
 */
using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

/// <summary>The painters' garbage given back whenever a budget of allocations is spent, counted from the last collection.</summary>
public sealed class GarbageBudgetTests
{
    [Fact]
    public void It_collects_once_the_budget_is_spent_and_counts_again_from_there()
    {
        long allocated = 1_000;
        var collections = 0;
        var budget = new GarbageBudget(100, () => allocated, () => collections++);

        // Exactly 100 since the start is still within the budget; only 1,101 exceeds it.
        allocated = 1_100;
        budget.Check();
        Assert.Equal(0, collections);

        allocated = 1_101;
        budget.Check();
        budget.Check();
        Assert.Equal(1, collections);

        // Counted from the collection at 1,101, this is exactly 100 again.
        allocated = 1_201;
        budget.Check();
        Assert.Equal(1, collections);
        allocated = 1_202;
        budget.Check();
        Assert.Equal(2, collections);
    }

    [Fact]
    public async Task A_thread_that_finds_another_collecting_does_not_collect_too()
    {
        long allocated = 0;
        var collections = 0;
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var budget = new GarbageBudget(10, () => Interlocked.Read(ref allocated), () =>
        {
            Interlocked.Increment(ref collections);
            inside.Set();
            release.Wait();
        });
        Interlocked.Exchange(ref allocated, 50);

        var first = Task.Run(budget.Check);
        // Without this wait the test's own thread might collect first and block before it reaches
        // release.Set.
        inside.Wait();
        budget.Check();
        release.Set();
        await first;

        Assert.Equal(1, collections);
    }
}
