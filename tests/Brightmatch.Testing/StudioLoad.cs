using System.Collections.Concurrent;
using System.Diagnostics;
using DevServer;

namespace Brightmatch.Tests;

/// <summary>
/// Many installs' event batches sent at once to a collector on this machine: each install plays its attempts and
/// sends them in order, one batch at a time as the game does, with at most a bounded number of requests in flight.
/// </summary>
public static class StudioLoad
{
    /// <summary>The batches of every install, built before the clock starts: install → bodies in sending order.</summary>
    public static IReadOnlyList<byte[][]> Batches(int installs, int attemptsPerInstall, int eventsPerBatch, string prefix = "install") =>
    [
        .. Enumerable.Range(0, installs).Select(i =>
        {
            var install = $"{prefix}-{i:0000}";
            var lines = Enumerable.Range(0, attemptsPerInstall)
                .SelectMany(a => StudioEvents.Attempt(install, "session-1", 1 + 2L * a, 1 + a / 2, 1 + a % 2, won: a % 2 == 1, left: a % 7))
                .ToArray();
            return lines.Chunk(eventsPerBatch).Select(chunk => StudioEvents.Batch(chunk)).ToArray();
        }),
    ];

    public static async Task<StudioLoadResult> RunAsync(Uri server, IReadOnlyList<byte[][]> batches, int maxInFlight)
    {
        if (!server.IsLoopback)
            throw new ArgumentException($"the load goes to this machine only, not to {server}", nameof(server));
        using var client = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = maxInFlight })
        {
            BaseAddress = server,
            Timeout = TimeSpan.FromMinutes(2),
        };
        using var inFlight = new SemaphoreSlim(maxInFlight);
        var latencies = new ConcurrentBag<double>();
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(batches.Select(install => Task.Run(async () =>
        {
            foreach (var body in install)
            {
                await inFlight.WaitAsync();
                try
                {
                    var started = Stopwatch.GetTimestamp();
                    using var answer = await client.PostAsync(DevServerApp.EventsPath, StudioEvents.Content(body));
                    latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                    if (!answer.IsSuccessStatusCode)
                        throw new HttpRequestException($"the collector answered {(int)answer.StatusCode}: {await answer.Content.ReadAsStringAsync()}");
                }
                finally
                {
                    inFlight.Release();
                }
            }
        })));
        clock.Stop();
        var sorted = latencies.Order().ToArray();
        return new StudioLoadResult(batches.Count, sorted.Length, batches.Sum(static i => i.Sum(static b => (long)b.Length)),
            clock.Elapsed, Percentile(sorted, 0.50), Percentile(sorted, 0.99));
    }

    private static double Percentile(double[] sorted, double share) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
}
