using System.Runtime;
using Brightmatch.Desktop.Art;
using Brightmatch.Desktop.Audio;
using Brightmatch.Platform;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// What the start-up leaves until after the first frame: the sprites that frame did not need and the sound, made on
/// background threads and taken in on the window's thread frame by frame; once all is in, the garbage they left is
/// compacted away once and the log says how long each part took.
/// </summary>
internal sealed class StartUp(SpriteAtlas atlas, SynthesisedAudio? audio, Stopwatch watch, TimeSpan fonts)
{
    private TimeSpan _firstFrame;
    private bool _started;
    private bool _finished;

    /// <summary>Called after every frame on the window's thread.</summary>
    public void AfterFrame()
    {
        if (!_started)
        {
            _started = true;
            _firstFrame = watch.Elapsed;
            atlas.StartBackground();
            audio?.StartSynthesis();
        }
        atlas.UploadFinished();
        if (!_finished && atlas.Complete && (audio?.Ready ?? true))
            Finish();
    }

    private void Finish()
    {
        _finished = true;
        var done = watch.Elapsed;
        // the painter's canvases and the synthesiser's buffers are garbage now: their memory goes back once
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        Debug.Log($"start-up: fonts {fonts.TotalMilliseconds:0} ms, first frame at {_firstFrame.TotalMilliseconds:0} ms, " +
            $"sprites and sound done at {done.TotalMilliseconds:0} ms, compaction {(watch.Elapsed - done).TotalMilliseconds:0} ms");
    }
}
