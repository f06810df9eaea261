/*
 * Drives SpriteBaker with a bake delegate that counts its calls per index, so a test can check how
 * often a picture was baked as well as what came back. Pictures are had either by Take or by
 * StartBackground, whose finished indexes are drained through TryFinished. Bakes may run on
 * several threads at once, hence the concurrent dictionary, and xUnit builds a new instance for
 * each test, so the counts start empty.
 */
using System.Collections.Concurrent;
using Brightmatch.Desktop.Art;

namespace Brightmatch.Tests.Desktop.Art;

/// <summary>Pictures baked once each: on the thread that needs one first, or behind, on background threads that
/// announce what they finish; a failed bake is no picture and a report.</summary>
public sealed class SpriteBakerTests
{
    private readonly ConcurrentDictionary<int, int> _bakes = new();

    /// <summary>
    /// The picture is one byte holding its own index, so a result shows which bake it came from;
    /// the cast keeps indexes below 256 apart.
    /// </summary>
    private byte[] Bake(int index)
    {
        _bakes.AddOrUpdate(index, 1, (_, n) => n + 1);
        return [(byte)index];
    }

    [Fact]
    public void A_picture_nobody_has_begun_is_baked_on_the_asking_thread_and_handed_out_once()
    {
        using var baker = new SpriteBaker(3, Bake, (_, e) => throw e);
        var thread = Environment.CurrentManagedThreadId;
        var bakedOn = 0;
        using var tracked = new SpriteBaker(1, _ => { bakedOn = Environment.CurrentManagedThreadId; return [1]; }, (_, e) => throw e);

        Assert.Equal(new byte[] { 1 }, baker.Take(1));
        Assert.Null(baker.Take(1));
        Assert.Equal(new byte[] { 1 }, tracked.Take(0));
        Assert.Equal(thread, bakedOn);
        Assert.Equal(1, _bakes[1]);
        Assert.False(baker.Complete);
        // A picture baked by Take is not announced; only background bakes are.
        Assert.False(baker.TryFinished(out _));
    }

    [Fact]
    public void The_background_bakes_the_rest_once_each_and_announces_every_one()
    {
        using var baker = new SpriteBaker(40, Bake, (_, e) => throw e);
        Assert.NotNull(baker.Take(7));

        baker.StartBackground(3);
        // The result is not looked at here: after a timeout the assertion on Complete fails
        // instead.
        SpinWait.SpinUntil(() => baker.Complete, TimeSpan.FromSeconds(30));

        var announced = new List<int>();
        while (baker.TryFinished(out var index))
            announced.Add(index);
        Assert.True(baker.Complete);
        // Index 7 was taken before the background began, so it is not announced; sorting is needed
        // because three threads finish in no fixed order.
        Assert.Equal(Enumerable.Range(0, 40).Where(i => i != 7), announced.Order());
        Assert.All(Enumerable.Range(0, 40), i => Assert.Equal(1, _bakes[i]));
        Assert.All(announced, i => Assert.Equal(new[] { (byte)i }, baker.Take(i)));
    }

    [Fact]
    public async Task Asking_for_a_picture_a_background_thread_is_baking_waits_for_that_one()
    {
        using var release = new ManualResetEventSlim();
        using var started = new ManualResetEventSlim();
        using var baker = new SpriteBaker(1, i =>
        {
            started.Set();
            release.Wait();
            return Bake(i);
        }, (_, e) => throw e);
        baker.StartBackground(1);
        Assert.True(started.Wait(TimeSpan.FromSeconds(30)));

        var take = Task.Run(() => baker.Take(0));
        // The delay winning the race shows that Take is still blocked on the unfinished bake.
        Assert.NotSame(take, await Task.WhenAny(take, Task.Delay(100)));
        release.Set();

        Assert.Equal(new byte[] { 0 }, await take);
        Assert.Equal(1, _bakes[0]);
    }

    [Fact]
    public void A_bake_that_throws_gives_no_picture_and_is_reported()
    {
        var failures = new List<(int, string)>();
        using var baker = new SpriteBaker(2, i => i == 0 ? throw new InvalidOperationException("bad paint") : Bake(i), (i, e) => failures.Add((i, e.Message)));

        Assert.Null(baker.Take(0));
        Assert.NotNull(baker.Take(1));
        Assert.Equal([(0, "bad paint")], failures);
        // A failed bake still counts as done, or Complete would stay false here.
        Assert.True(baker.Complete);
    }

    [Fact]
    public void The_background_leaves_a_picture_it_is_told_to_for_whoever_asks_for_it()
    {
        using var baker = new SpriteBaker(6, Bake, (_, e) => throw e, i => i != 4);

        baker.StartBackground(2);
        SpinWait.SpinUntil(() => _bakes.Count == 5, TimeSpan.FromSeconds(30));
        // That a bake does not happen cannot be waited for, so a wrongly begun bake of 4 gets a
        // moment to show up.
        Thread.Sleep(50);

        Assert.False(_bakes.ContainsKey(4));
        Assert.False(baker.Complete);
        Assert.Equal(new byte[] { 4 }, baker.Take(4));
        Assert.True(baker.Complete);
    }
}
