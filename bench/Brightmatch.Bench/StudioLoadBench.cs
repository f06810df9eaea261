using System.Globalization;
using Brightmatch.Tests;

namespace Brightmatch.Bench;

/// <summary>
/// The dev server's collector under a playtest's load on this machine: 200 installs, each sending a day of play
/// (<see cref="AttemptsPerDay"/> attempts, two events each) in the game's batches of 50, 32 requests in flight, into a
/// SQLite file. Prints the throughput, the latency of a request and the size of a player's day of events.
/// </summary>
internal static class StudioLoadBench
{
    public const int Installs = 200;
    public const int AttemptsPerDay = 30;
    public const int BatchSize = 50;
    public const int InFlight = 32;

    public static void Run()
    {
        var folder = Directory.CreateTempSubdirectory("studio-load").FullName;
        try
        {
            var server = DevServerHost.StartAsync(null, "--db", Path.Combine(folder, "load.sqlite"), "--Logging:LogLevel:Default=Warning")
                .GetAwaiter().GetResult();
            var url = new Uri(server.Urls.Single());
            // a first round of other installs warms the server and the connection pool up
            StudioLoad.RunAsync(url, StudioLoad.Batches(Installs, AttemptsPerDay, BatchSize, "warm"), InFlight).GetAwaiter().GetResult();
            var batches = StudioLoad.Batches(Installs, AttemptsPerDay, BatchSize);
            var run = StudioLoad.RunAsync(url, batches, InFlight).GetAwaiter().GetResult();
            server.StopAsync().GetAwaiter().GetResult();

            var events = Installs * AttemptsPerDay * 2;
            var dayBytes = (double)run.Bytes / Installs;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Installs} installs, {run.Requests} batches, {events} events in {run.Elapsed.TotalSeconds:0.00} s: " +
                $"{run.RequestsPerSecond:0} batches/s, {events / run.Elapsed.TotalSeconds:0} events/s; " +
                $"latency p50 {run.P50Ms:0.0} ms, p99 {run.P99Ms:0.0} ms; " +
                $"a day of {AttemptsPerDay} attempts is {dayBytes / 1024:0.0} KiB a player ({run.Bytes / (double)events:0} bytes an event)"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
