using BenchmarkDotNet.Attributes;

namespace Brightmatch.Bench;

/// <summary>One whole move resolved headless: the swap, the cascade and the refill, simulated time stepped as fast
/// as the machine goes (60 frames per simulated second).</summary>
[MemoryDiagnoser]
public class MoveBenchmarks
{
    private BenchBoard _board = null!;

    [GlobalSetup]
    public void Setup() => _board = new BenchBoard();

    [GlobalCleanup]
    public void Cleanup() => _board.Dispose();

    [IterationSetup]
    public void Repaint() => _board.Reset();

    [Benchmark]
    public int WholeMove() => _board.PlayMove();
}
