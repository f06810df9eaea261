namespace Brightmatch.Bench;

/// <summary>Bytes allocated on the frame thread per engine step while moves resolve, split into the frames in which
/// pieces are made or removed and the frames in which they only move.</summary>
internal static class FrameAllocations
{
    public static void Run(int moves)
    {
        using var board = new BenchBoard();
        var busy = new List<long>();
        var motion = new List<long>();
        for (var m = 0; m < moves; m++)
        {
            board.Reset();
            board.Step();
            var pieces = board.Level.GetAllItems().Count;
            board.StartMove();
            for (var frame = 0; frame < 100_000 && (board.Level.DragBlocked || !board.Idle); frame++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                board.Step();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                var now = board.Level.GetAllItems().Count;
                (now == pieces ? motion : busy).Add(bytes);
                pieces = now;
            }
        }
        var idle = new List<long>();
        for (var frame = 0; frame < 300; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            board.Step();
            idle.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Report("frames of a board at rest", idle);
        Report("frames that make or remove pieces", busy);
        Report("frames in which pieces only move", motion);
    }

    private static void Report(string what, List<long> bytes)
    {
        if (bytes.Count == 0)
            return;
        bytes.Sort();
        Console.WriteLine($"{what}: {bytes.Count} frames, median {bytes[bytes.Count / 2]} B, mean {bytes.Average():F0} B, max {bytes[^1]} B");
    }
}
