using System.Diagnostics;

namespace Brightmatch.Desktop.Host;

/// <summary>Frame-time figures for --stats: update and draw measured separately.</summary>
internal sealed class FrameStats
{
    private readonly List<double> _update = new(4096);
    private readonly List<double> _draw = new(4096);
    private readonly int[] _gcAtStart = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
    private long _mark;

    public void BeginUpdate() => _mark = Stopwatch.GetTimestamp();

    public void EndUpdateBeginDraw()
    {
        var now = Stopwatch.GetTimestamp();
        _update.Add(Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds);
        _mark = now;
    }

    public void EndDraw() => _draw.Add(Stopwatch.GetElapsedTime(_mark).TotalMilliseconds);

    public string Report()
    {
        var gc = Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - _gcAtStart[g]).ToArray();
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        return string.Join(Environment.NewLine,
            $"frames: {_update.Count}",
            "update ms: " + Percentiles(_update),
            "draw ms: " + Percentiles(_draw),
            $"gc collections: gen0 {gc[0]}, gen1 {gc[1]}, gen2 {gc[2]}",
            $"peak working set: {peak:0.0} MiB");
    }

    private static string Percentiles(List<double> values)
    {
        if (values.Count == 0)
            return "none";
        var sorted = values.Order().ToArray();
        double At(double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
        return $"p50 {At(0.50):0.00}, p95 {At(0.95):0.00}, p99 {At(0.99):0.00}, max {sorted[^1]:0.00}";
    }
}
