namespace Brightmatch.Tests;

/// <summary>What a <see cref="StudioLoad"/> run sent and how fast the collector took it.</summary>
public sealed record StudioLoadResult(int Installs, int Requests, long Bytes, TimeSpan Elapsed, double P50Ms, double P99Ms)
{
    public double RequestsPerSecond => Requests / Elapsed.TotalSeconds;
}
