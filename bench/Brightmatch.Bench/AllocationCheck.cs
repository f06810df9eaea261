namespace Brightmatch.Bench;

/// <summary>
/// Fails (exit code 1) when frames that should make no garbage do: the map and a level at rest, where at most one
/// frame in twenty may allocate (the services SDK's uploads, the simulated ad network's reports and the level's hint
/// search come now and then; garbage made every frame shows in all of them), and a board whose pieces are all
/// falling in, where no frame may.
/// </summary>
internal static class AllocationCheck
{
    public static int Run()
    {
        var ok = true;
        foreach (var script in (ReadOnlySpan<string>)["map", "level"])
        {
            using var scene = new BenchScene(script);
            for (var i = 0; i < 120; i++)
                scene.Step();
            var frames = FrameBytes.Each(3000, scene.Step);
            ok &= Report($"{script} at rest", frames, frames.Count(static b => b > 0) <= frames.Count / 20);
        }
        using (var board = new BenchBoard())
        {
            var falling = FrameAllocations.Falling(board);
            ok &= Report("pieces falling in", falling, falling.TrueForAll(static b => b == 0));
        }
        return ok ? 0 : 1;
    }

    private static bool Report(string what, List<long> frames, bool passed)
    {
        Console.WriteLine((passed ? "ok      " : "FAILED  ") + FrameBytes.Summary(what, frames));
        return passed;
    }
}
