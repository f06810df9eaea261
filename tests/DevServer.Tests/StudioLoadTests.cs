using Brightmatch.Tests;

namespace DevServer.Tests;

/// <summary>A playtest's worth of installs sending at once, against the SQLite file: nothing lost, nothing twice.
/// (How fast is measured by the bench's "studio-load", not here.)</summary>
public sealed class StudioLoadTests : IDisposable
{
    private const int Installs = 200;
    private const int Attempts = 10;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Two_hundred_installs_sending_together_have_every_event_stored_exactly_once()
    {
        await using var server = await RunningServer.StartAsync(null, "--db", _folder.File("load.sqlite"));
        var batches = StudioLoad.Batches(Installs, Attempts, eventsPerBatch: 5);

        var run = await StudioLoad.RunAsync(server.Client.BaseAddress!, batches, maxInFlight: 32);
        // a second wave of the same batches, as games whose answers were lost would send them
        await StudioLoad.RunAsync(server.Client.BaseAddress!, [.. batches.Select(static b => b[..2])], maxInFlight: 32);

        Assert.Equal(800, run.Requests);
        var kept = await server.EventsAsync();
        Assert.Equal(4000, kept.Length);
        Assert.All(kept.GroupBy(static e => e.Item1), static install =>
            Assert.Equal(Enumerable.Range(1, 20).Select(static s => (long)s), install.Select(static e => e.Item3).Order()));
        Assert.Equal(200, kept.Select(static e => e.Item1).Distinct().Count());
    }
}
