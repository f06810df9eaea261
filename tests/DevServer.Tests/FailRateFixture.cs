/*
 * Runs the shared test server with a quarter of batches failing, repeatably seeded.
 */
namespace DevServer.Tests;

public sealed class FailRateFixture : ServerFixture
{
    public static readonly DevServerOptions Seeded = new() { FailRate = 0.25, Seed = 7 };

    protected override DevServerOptions Options => Seeded;
}
