using System.Runtime;
using Brightmatch.Platform;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// The start-up's milestones for the log: fonts, the first frame (with the sprites it painted), and the end of the
/// painting and synthesis behind it, when the garbage they left is compacted away once.
/// </summary>
internal sealed class StartUpTimes(Stopwatch watch, TimeSpan fonts)
{
    private TimeSpan _firstFrame;

    public bool BackgroundStarted { get; private set; }

    public bool Finished { get; private set; }

    public void FirstFrame()
    {
        BackgroundStarted = true;
        _firstFrame = watch.Elapsed;
    }

    public void Finish()
    {
        Finished = true;
        var done = watch.Elapsed;
        // the painter's canvases and the synthesiser's buffers are garbage now: their memory goes back once
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        Debug.Log($"start-up: fonts {fonts.TotalMilliseconds:0} ms, first frame at {_firstFrame.TotalMilliseconds:0} ms, " +
            $"sprites and sound done at {done.TotalMilliseconds:0} ms, compaction {(watch.Elapsed - done).TotalMilliseconds:0} ms");
    }
}
