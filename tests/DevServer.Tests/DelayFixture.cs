/*
 * Runs a server that delays answers by 500 ms on a hand-driven clock.
 */
namespace DevServer.Tests;

public sealed class DelayFixture : ServerFixture
{
    public ManualClock Clock { get; } = new(DateTimeOffset.Parse("2024-02-29T12:00:00Z"));

    protected override DevServerOptions Options => new() { DelayMs = 500, Clock = Clock };
}
