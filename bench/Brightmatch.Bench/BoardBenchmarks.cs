using BenchmarkDotNet.Attributes;

namespace Brightmatch.Bench;

/// <summary>The board's hot paths on a 9 × 9 board of five colours.</summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private BenchBoard _board = null!;

    [GlobalSetup]
    public void Setup() => _board = new BenchBoard();

    [GlobalCleanup]
    public void Cleanup() => _board.Dispose();

    [Benchmark]
    public int GetMatches() => _board.Level.GetMatches().Count;

    [Benchmark]
    public int GetCombine() => _board.Level.combineManager.GetCombine().Count;

    [Benchmark]
    public bool HintSearch() => _board.Finder.FindMove(_board.Level);
}
