/*
 * Checks the queue that carries work from any thread to the frame thread. Enqueue takes a lock and
 * adds an item, and each engine step drains the queue while holding that lock, so items run in the
 * order they were added. The tests start real threads, step the fixture by hand and compare what
 * ran, on which thread and in which frame. Routines, tasks and the lifetime of the single instance
 * are covered too.
 */
using System.Collections;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class MainThreadDispatcherTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Instance only looks up an existing dispatcher, so the component has to be added first.
    /// </summary>
    private MainThreadDispatcher Create()
    {
        new GameObject("Korvex").AddComponent<MainThreadDispatcher>();
        return MainThreadDispatcher.Instance();
    }

    [Fact]
    public void Items_from_several_threads_all_run_in_the_next_drain_in_the_order_they_took_the_lock()
    {
        var dispatcher = Create();
        const int threads = 8;
        const int perThread = 250;
        var order = new object();
        var next = 0;
        var ran = new List<(int Seq, int Thread, int Item, int RunOn)>();
        // The barrier holds the threads back until all eight are running, so that they really
        // compete for the lock.
        using var start = new Barrier(threads);

        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                // The loop variable is shared by all closures of the loop; without this copy the
                // items would report a later value of i.
                var item = i;
                // the sequence number is taken together with the enqueue, so it records the lock order
                lock (order)
                {
                    var seq = next++;
                    dispatcher.Enqueue(() => ran.Add((seq, t, item, Environment.CurrentManagedThreadId)));
                }
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        Assert.Empty(ran);
        _f.Step();

        Assert.Equal(threads * perThread, ran.Count);
        // The sequence numbers must come out as 0 to 1999 with no gap and no swap.
        Assert.Equal(Enumerable.Range(0, threads * perThread), ran.Select(r => r.Seq));
        Assert.All(ran, r => Assert.Equal(_f.Engine.FrameThreadId, r.RunOn));
        foreach (var group in ran.GroupBy(r => r.Thread))
            Assert.Equal(Enumerable.Range(0, perThread), group.Select(r => r.Item));
    }

    [Fact]
    public void Threads_enqueuing_while_frames_drain_lose_nothing()
    {
        var dispatcher = Create();
        // A plain int is enough, because the increments run only inside drains, on the frame
        // thread.
        var count = 0;
        var workers = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 2000; i++)
                dispatcher.Enqueue(() => count++);
        })).ToList();
        workers.ForEach(w => w.Start());
        while (workers.Exists(w => w.IsAlive))
            _f.Step();
        // The last thread may have added items after the final drain of the loop, so one more step
        // collects them.
        _f.Step();

        Assert.Equal(8000, count);
    }

    [Fact]
    public void A_foreign_thread_enqueuing_during_a_drain_waits_for_the_drain_to_end()
    {
        var dispatcher = Create();
        var log = new List<string>();
        var enqueued = new ManualResetEventSlim();
        Thread? foreign = null;
        var blockedDuringDrain = false;
        // The wait inside this item needs its time limit: the foreign thread cannot finish Enqueue
        // until the drain ends, so an unlimited wait would hang both threads.
        dispatcher.Enqueue(() =>
        {
            log.Add("first");
            foreign = new Thread(() =>
            {
                dispatcher.Enqueue(() => log.Add("foreign"));
                enqueued.Set();
            });
            foreign.Start();
            // the foreign thread is blocked on the queue's lock for as long as this drain runs
            blockedDuringDrain = !enqueued.Wait(200);
        });

        _f.Step();
        Assert.True(blockedDuringDrain);
        // Once the drain is over the lock is free and the enqueue completes, but its item waits
        // for the next step.
        Assert.True(enqueued.Wait(5000));
        Assert.Equal(["first"], log);

        _f.Step();
        Assert.Equal(["first", "foreign"], log);
    }

    /// <summary>
    /// The drain goes on until the queue is empty, so an item that kept enqueuing itself would
    /// never let the frame end.
    /// </summary>
    [Fact]
    public void An_item_enqueued_by_an_item_runs_in_the_same_drain()
    {
        var dispatcher = Create();
        var log = new List<string>();
        dispatcher.Enqueue(() =>
        {
            log.Add("outer");
            dispatcher.Enqueue(() => log.Add("inner"));
        });

        _f.Step();

        Assert.Equal(["outer", "inner"], log);
    }

    [Fact]
    public void An_empty_queue_drains_to_nothing()
    {
        Create();
        _f.Step();
        _f.Step();
        Assert.Empty(_f.Log.Lines);
    }

    /// <summary>
    /// An iterator's body does not run until it is started, so both entries show frame numbers from
    /// the drain onward: started in frame 1, resumed after the yield in frame 2.
    /// </summary>
    [Fact]
    public void A_queued_routine_starts_in_the_drain_and_goes_on_in_later_frames()
    {
        var dispatcher = Create();
        var log = new List<string>();
        IEnumerator Steps()
        {
            log.Add($"start@{Time.FrameCount}");
            yield return null;
            log.Add($"next@{Time.FrameCount}");
        }
        dispatcher.Enqueue(Steps());

        _f.Step();
        _f.Step();

        Assert.Equal(["start@1", "next@2"], log);
    }

    /// <summary>
    /// The action's error is stored in its task instead of leaving the drain, so the item queued
    /// behind it still runs.
    /// </summary>
    [Fact]
    public async Task EnqueueAsync_ends_with_true_or_with_the_action_error_and_the_drain_goes_on()
    {
        var dispatcher = Create();
        var after = false;
        var good = dispatcher.EnqueueAsync(() => { });
        var bad = dispatcher.EnqueueAsync(() => throw new InvalidOperationException("item failed"));
        dispatcher.Enqueue(() => after = true);
        Assert.False(good.IsCompleted);

        _f.Step();

        Assert.True(await good);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => bad);
        Assert.Equal("item failed", error.Message);
        Assert.True(after);
    }

    /// <summary>
    /// Exists is the way to ask without risking the exception that Instance throws.
    /// </summary>
    [Fact]
    public void Instance_raises_before_a_dispatcher_exists_and_after_it_is_destroyed()
    {
        Assert.False(MainThreadDispatcher.Exists());
        var missing = Assert.Throws<InvalidOperationException>(MainThreadDispatcher.Instance);
        Assert.Contains("could not find", missing.Message);

        var dispatcher = Create();
        Assert.True(MainThreadDispatcher.Exists());
        EngineObject.Destroy(dispatcher.GameObject);
        _f.Step();

        Assert.False(MainThreadDispatcher.Exists());
        Assert.Throws<InvalidOperationException>(MainThreadDispatcher.Instance);
    }

    [Fact]
    public void A_second_dispatcher_does_not_replace_the_first_which_survives_scene_loads()
    {
        SceneManager.Register("game", () => { });
        var first = Create();
        new GameObject("another").AddComponent<MainThreadDispatcher>();
        Assert.Same(first, MainThreadDispatcher.Instance());

        // The load is followed by a step so that the scene change has been carried out before the
        // instance is compared.
        SceneManager.LoadScene("game");
        _f.Step();

        Assert.Same(first, MainThreadDispatcher.Instance());
    }
}
