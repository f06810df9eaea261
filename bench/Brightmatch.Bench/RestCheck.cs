using Brightmatch.Desktop.Rendering;

namespace Brightmatch.Bench;

/// <summary>
/// Fails (exit code 1) when a screen left alone keeps changing: after the title, the map or a level has waited
/// <see cref="Calm"/> seconds without input, no frame of the next <see cref="Watched"/> seconds may look different
/// from the one before it (what would have to be drawn again), except while the level's hint shows. Names what moved.
/// </summary>
internal static class RestCheck
{
    private const int Calm = 8;
    private const int Watched = 20;

    public static int Run()
    {
        var ok = true;
        foreach (var script in (ReadOnlySpan<string>)["title", "map", "level"])
        {
            using var scene = new BenchScene(script);
            for (var i = 0; i < Calm * 60; i++)
                scene.Step();
            var onScreen = new PaintedFrame();
            onScreen.Keep(scene.Draw);
            var changed = 0;
            var moved = new SortedSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < Watched * 60; i++)
            {
                scene.Step();
                if (onScreen.Compare(scene.Draw) == FrameChange.None)
                    continue;
                changed++;
                foreach (var name in onScreen.Differences(scene.Draw))
                    moved.Add(name);
                onScreen.Keep(scene.Draw);
            }
            var passed = changed == 0;
            Console.WriteLine($"{(passed ? "ok      " : "FAILED  ")}{script} at rest: {changed} of {Watched * 60} frames changed"
                + (moved.Count == 0 ? "" : ": " + string.Join(", ", moved)));
            ok &= passed;
        }
        return ok ? 0 : 1;
    }
}
