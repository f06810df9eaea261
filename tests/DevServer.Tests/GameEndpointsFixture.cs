/*
 * Fixes the options and clock behind the expected answers, exposing the clock to tests.
 */
namespace DevServer.Tests;

public sealed class GameEndpointsFixture : ServerFixture
{
    public ManualClock Clock { get; } = new(DateTimeOffset.Parse("2024-02-29T12:34:56.789Z"));

    protected override DevServerOptions Options => new() { ShowMoney = true, Country = "DE", Clock = Clock };
}
