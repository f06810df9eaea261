/*
 * Checks the server's simulated failures: their share, their repeatability under one seed, and the
 * two end rates. The counting test uses the fixture's server, while the other tests start a fresh
 * one per run through OutcomesAsync, so each run begins at the start of its seed's sequence.
 * UploadAsync turns uploads into an array of status codes that the tests count or compare.
 */
using System.Net;

namespace DevServer.Tests;

public sealed class FailRateTests(FailRateFixture fixture) : IClassFixture<FailRateFixture>
{
    [Fact]
    public async Task About_the_set_fraction_of_batches_fails_and_failed_batches_are_not_kept()
    {
        var server = fixture.Server;

        var outcomes = await UploadAsync(server, "fraction", 400);

        var failed = outcomes.Count(code => code == HttpStatusCode.InternalServerError);
        // A rate of 0.25 over 400 batches gives about 100 failures; the range leaves 25 either
        // way.
        Assert.InRange(failed, 75, 125);
        Assert.Equal(400 - failed, outcomes.Count(code => code == HttpStatusCode.OK));
        Assert.Equal(400 - failed, (await server.RecordsOfSessionAsync("fraction")).Length);
        // Exact counter values hold because no other test uploads to the fixture's server.
        Assert.Equal(failed, await server.CounterAsync("failed"));
        Assert.Equal(400 - failed, await server.CounterAsync("accepted"));
    }

    [Fact]
    public async Task The_seed_decides_which_batches_fail()
    {
        var first = await OutcomesAsync(FailRateFixture.Seeded);
        var again = await OutcomesAsync(FailRateFixture.Seeded);
        var otherSeed = await OutcomesAsync(FailRateFixture.Seeded with { Seed = 8 });

        Assert.Equal(first, again);
        Assert.NotEqual(first, otherSeed);
    }

    [Theory]
    [InlineData(0.0, HttpStatusCode.OK)]
    [InlineData(1.0, HttpStatusCode.InternalServerError)]
    public async Task The_end_rates_fail_no_batch_or_every_batch(double rate, HttpStatusCode everyAnswer)
    {
        var outcomes = await OutcomesAsync(new DevServerOptions { FailRate = rate, Seed = 7 });

        Assert.All(outcomes, code => Assert.Equal(everyAnswer, code));
    }

    private static async Task<HttpStatusCode[]> OutcomesAsync(DevServerOptions options)
    {
        await using var server = await RunningServer.StartAsync(options);
        return await UploadAsync(server, "outcomes", 40);
    }

    private static async Task<HttpStatusCode[]> UploadAsync(RunningServer server, string sessionId, int count)
    {
        var outcomes = new HttpStatusCode[count];
        // Sends one at a time, so outcome i belongs to batch i and two runs can be compared
        // position by position.
        for (var i = 0; i < count; i++)
            outcomes[i] = (await server.SendAsync(LogBatches.Request(LogBatches.Record(sessionId, i)))).StatusCode;
        return outcomes;
    }
}
