using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;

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
    private const string HintClip = "tip";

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
            var (changed, hinting) = (0, 0);
            var moved = new SortedSet<string>(StringComparer.Ordinal);
            var hintShown = false;
            for (var i = 0; i < Watched * 60; i++)
            {
                scene.Step();
                // the hint's frames are those of its pieces' hint animation, and the one after, which ends it
                var hint = Hinting(scene.Engine);
                var change = onScreen.Compare(scene.Draw);
                if (change != FrameChange.None && (hint || hintShown))
                    hinting++;
                else if (change != FrameChange.None)
                {
                    changed++;
                    foreach (var name in onScreen.Differences(scene.Draw))
                        moved.Add(name);
                }
                if (change != FrameChange.None)
                    onScreen.Keep(scene.Draw);
                hintShown = hint;
            }
            var passed = changed == 0;
            Console.WriteLine($"{(passed ? "ok      " : "FAILED  ")}{script} at rest: {changed} of {Watched * 60} frames changed"
                + (hinting == 0 ? "" : $", {hinting} more while the hint showed")
                + (moved.Count == 0 ? "" : ": " + string.Join(", ", moved)));
            ok &= passed;
        }
        return ok ? 0 : 1;
    }

    private static bool Hinting(Engine engine)
    {
        foreach (var root in engine.Roots)
            foreach (var animator in root.GetComponentsInChildren<Animator>())
                if (animator.CurrentClip == HintClip)
                    return true;
        return false;
    }
}
