namespace Brightmatch.Bench;

/// <summary>Bytes the frame thread allocates in each of a run of frames, and what the allocation figures print.</summary>
internal static class FrameBytes
{
    public static long During(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public static List<long> Each(int frames, Action step) => Each(frames, () => During(step));

    /// <summary>The bytes of each of <paramref name="frames"/> steps, as each step counts its own.</summary>
    public static List<long> Each(int frames, Func<long> step)
    {
        var bytes = new List<long>(frames);
        for (var i = 0; i < frames; i++)
            bytes.Add(step());
        return bytes;
    }

    /// <summary>"what: N frames, median …, mean …, max …, K frames allocate".</summary>
    public static string Summary(string what, List<long> bytes)
    {
        if (bytes.Count == 0)
            return $"{what}: no frames";
        var sorted = bytes.Order().ToList();
        return $"{what}: {bytes.Count} frames, median {sorted[sorted.Count / 2]} B, mean {bytes.Average():F0} B, max {sorted[^1]} B, "
            + $"{bytes.Count(static b => b > 0)} frames allocate";
    }
}
