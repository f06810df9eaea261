using BenchmarkDotNet.Attributes;

namespace Brightmatch.Bench;

/// <summary>The board's searches on square boards of five colours from 6 × 6 to 16 × 16, with a move and without one
/// (where the hint search must look at every swap).</summary>
[MemoryDiagnoser]
[Config(typeof(SteadyJobs.Searches))]
public class BoardBenchmarks
{
    private BenchBoard _board = null!;

    [Params(6, 9, 12, 16)]
    public int Size { get; set; }

    [Params(BenchLayout.OneMove, BenchLayout.NoMove)]
    public BenchLayout Layout { get; set; }

    [GlobalSetup]
    public void Setup() => _board = new BenchBoard(Size, Layout);

    [GlobalCleanup]
    public void Cleanup() => _board.Dispose();

    [Benchmark]
    public int GetMatches() => _board.Level.GetMatches().Count;

    [Benchmark]
    public int GetCombine() => _board.Level.combineManager.GetCombine().Count;

    [Benchmark]
    public bool HintSearch() => _board.Finder.FindMove(_board.Level);
}
