namespace Brightmatch.Bench;

/// <summary>
/// Fails (exit code 1) when frames make garbage: on the title, the map at rest and dragged, the settings panel open,
/// a level waiting for a move and a level played move after move (cascades), at most one frame in a hundred may
/// allocate (the services SDK's heartbeat records come now and then: garbage made every frame, or every second, shows
/// in many more), and a board whose pieces are all falling in, where no frame may. The script that plays a scene stands
/// in for a player: its own garbage is not the frames'.
/// </summary>
internal static class AllocationCheck
{
    /// <summary>The screens of bench/scripts, each measured for 10 s of frames after 2 s more to settle.</summary>
    private static readonly string[] Scenes = ["title", "map", "map-drag", "panel", "level", "cascade"];

    public static int Run()
    {
        var ok = true;
        foreach (var script in Scenes)
        {
            using var scene = new BenchScene(script);
            for (var i = 0; i < 120; i++)
                scene.Step();
            var frames = FrameBytes.Each(600, scene.StepGame);
            scene.CheckScript();
            ok &= Report(script, frames, frames.Count(static b => b > 0) <= frames.Count / 100);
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
