/*
 * Checks the fields of a KorvexLogItem and the queue of KorvexAnalytics when many threads use them
 * at once. Creating an item stamps it with the time and the next sequence number; AddLog then puts
 * it into a bounded queue and returns false when that is full. Numbering and queue are shared by
 * the whole process, and the tests count on both starting from zero.
 */
using System.Globalization;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

[Collection(EngineCollection.Name)]
public sealed class KorvexLogItemTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static int IndexOf(KorvexLogItem item) => int.Parse(item.Fields["logIndex"], CultureInfo.InvariantCulture);

    [Fact]
    public void A_record_holds_value_event_time_and_sequence_number_in_that_order()
    {
        // The clock may tick while the records are made, so the stamp is checked against readings
        // taken before and after.
        var before = KorvexBase.GetTimestamp();
        var first = new KorvexLogItem("first", [new("a", "1"), new("b", "two")]);
        var second = new KorvexLogItem("second");

        Assert.Equal(["value", "ev", "clientTs", "logIndex"], first.Fields.Keys);
        Assert.Equal("""{"a":"1","b":"two"}""", first.Fields["value"]);
        Assert.Equal("first", first.Fields["ev"]);
        Assert.InRange(int.Parse(first.Fields["clientTs"], CultureInfo.InvariantCulture), before, KorvexBase.GetTimestamp());
        Assert.Equal((0, 1), (IndexOf(first), IndexOf(second)));
    }

    [Theory]
    [InlineData(null, null, "{}")]
    [InlineData("k", null, "{}")]
    [InlineData(null, "v", "{}")]
    [InlineData("adtag", "", """{"adtag":""}""")]
    [InlineData("k", "v", """{"k":"v"}""")]
    public void Parameters_without_key_or_value_are_dropped_while_an_empty_value_stays(string? key, string? value, string expected)
    {
        // The second parameter has neither key nor value, so each case also checks that such a
        // pair is dropped next to another one.
        var item = new KorvexLogItem("ev", [new(key!, value), new(null!, null)]);

        Assert.Equal(expected, item.Fields["value"]);
    }

    [Fact]
    public void An_empty_field_is_left_out_of_the_record()
    {
        // An empty event name leaves out "ev" itself. Unlike the parameters inside "value", a
        // field of the record is dropped when its text is empty, not only when it is null.
        var item = new KorvexLogItem("");

        item.FilterAndAdd("uid", "");
        item.FilterAndAdd("attrid", null);
        item.FilterAndAdd("gameName", "brightmatch");

        Assert.Equal(["value", "clientTs", "logIndex", "gameName"], item.Fields.Keys);
    }

    [Fact]
    public void Records_added_from_many_threads_at_once_are_all_kept_with_unique_increasing_numbers()
    {
        // 8 × 120 makes 960 records, which must fit within maxQueueSize for each AddLog to return
        // true.
        const int threads = 8;
        const int perThread = 120;
        var made = new KorvexLogItem[threads][];
        var added = new bool[threads][];
        using var start = new Barrier(threads);

        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            made[t] = new KorvexLogItem[perThread];
            added[t] = new bool[perThread];
            // The barrier holds the threads until the last has started, so that they really
            // compete.
            start.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                made[t][i] = new KorvexLogItem("threaded", [new("thread", t.ToString(CultureInfo.InvariantCulture))]);
                // the threads are the queue's first users: they race to create it too
                added[t][i] = KorvexAnalytics.Instance.AddLog(made[t][i]);
            }
        })).ToArray();
        foreach (var worker in workers)
            worker.Start();
        foreach (var worker in workers)
            worker.Join();

        Assert.All(added.SelectMany(a => a), Assert.True);
        Assert.Equal(threads * perThread, KorvexAnalytics.Instance.Count);
        // Sorted, the numbers must be exactly 0 to 959, which rules out both duplicates and gaps.
        Assert.Equal(Enumerable.Range(0, threads * perThread), made.SelectMany(m => m).Select(IndexOf).Order());
        // each thread saw its own numbers rise
        Assert.All(made, m => Assert.Equal(m.Select(IndexOf).Order(), m.Select(IndexOf)));
    }

    [Fact]
    public void Threads_racing_at_the_bound_never_overfill_the_queue()
    {
        // 16 × 100 makes 1600 tries, so the test holds only while maxQueueSize is no greater than
        // that.
        const int threads = 16;
        const int perThread = 100;
        // Fetched before the threads start, so here they race for the bound and not for the
        // creation of the queue.
        var analytics = KorvexAnalytics.Instance;
        var accepted = 0;
        using var start = new Barrier(threads);

        var workers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < perThread; i++)
            {
                // A plain increment from several threads could lose counts, hence Interlocked.
                if (analytics.AddLog(new KorvexLogItem("flood")))
                    Interlocked.Increment(ref accepted);
            }
        })).ToArray();
        foreach (var worker in workers)
            worker.Start();
        foreach (var worker in workers)
            worker.Join();

        // Fewer accepted records would mean room was wasted, more that the bound was broken.
        Assert.Equal(analytics.maxQueueSize, accepted);
        Assert.Equal(analytics.maxQueueSize, analytics.Count);
        Assert.False(analytics.AddLog(new KorvexLogItem("one more")));
    }
}
