using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;

namespace Brightmatch.Bench;

/// <summary>
/// Jobs whose spread stays under 5 % on a machine shared with builds: a warm-up long enough for the tiered JIT to
/// have put the optimised code in place (three warm-ups of one call each measured mostly the first, unoptimised
/// code), and enough iterations that a few disturbed ones do not move the mean.
/// </summary>
internal static class SteadyJobs
{
    /// <summary>For calls of micro- to milliseconds, many to an iteration.</summary>
    public sealed class Searches : ManualConfig
    {
        public Searches() => AddJob(Job.Default.WithWarmupCount(20).WithIterationCount(40));
    }

    /// <summary>For whole moves, one to an iteration (each starts from the layout laid again).</summary>
    public sealed class Moves : ManualConfig
    {
        public Moves() => AddJob(Job.Default.WithWarmupCount(80).WithIterationCount(120).WithInvocationCount(1).WithUnrollFactor(1));
    }
}
