using BenchmarkDotNet.Attributes;

namespace Brightmatch.Bench;

/// <summary>One whole move resolved headless: the swap, the cascade and the refill, simulated time stepped as fast
/// as the machine goes (60 frames per simulated second); a plain line of three, and one that sets off a striped piece,
/// another striped piece and a package in turn. Each iteration is one move from the same layout.</summary>
[MemoryDiagnoser]
[Config(typeof(SteadyJobs.Moves))]
public class MoveBenchmarks
{
    private BenchBoard _board = null!;

    [Params(6, 9, 16)]
    public int Size { get; set; }

    [Params(BenchLayout.OneMove, BenchLayout.SpecialChain)]
    public BenchLayout Layout { get; set; }

    [GlobalSetup]
    public void Setup() => _board = new BenchBoard(Size, Layout);

    [GlobalCleanup]
    public void Cleanup() => _board.Dispose();

    [IterationSetup]
    public void Repaint() => _board.Reset();

    [Benchmark]
    public int WholeMove() => _board.PlayMove();
}
