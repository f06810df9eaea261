namespace Brightmatch.Desktop.Host;

/// <summary>
/// One figure of every measured frame, for its percentiles. It grows as a run gets longer; the bytes that growth
/// allocates on the frame thread are kept apart (<see cref="OwnBytes"/>), so that they are not counted as the game's.
/// </summary>
internal sealed class FrameSamples
{
    private double[] _values = new double[4096];

    public int Count { get; private set; }

    /// <summary>Bytes the samples' own growth has allocated on the calling thread.</summary>
    public long OwnBytes { get; private set; }

    public void Add(double value)
    {
        if (Count == _values.Length)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Array.Resize(ref _values, _values.Length * 2);
            OwnBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        _values[Count++] = value;
    }

    public void Clear()
    {
        Count = 0;
        OwnBytes = 0;
    }

    /// <summary>"p50 …, p95 …, p99 …, max …", or "none".</summary>
    public string Percentiles()
    {
        if (Count == 0)
            return "none";
        var sorted = _values[..Count];
        Array.Sort(sorted);
        double At(double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];
        return $"p50 {At(0.50):0.00}, p95 {At(0.95):0.00}, p99 {At(0.99):0.00}, max {sorted[^1]:0.00}";
    }
}
