using System.Diagnostics;

namespace Brightmatch.Desktop.Host;

/// <summary>
/// Figures for --stats: full frame time, update and draw (draw includes EndDrawing, where a software renderer
/// rasterises), CPU per frame on all threads and on the frame thread, draw commands and bytes allocated per frame.
/// </summary>
internal sealed class FrameStats
{
    private readonly FrameSamples _frame = new();
    private readonly FrameSamples _update = new();
    private readonly FrameSamples _draw = new();
    private readonly FrameSamples _commands = new();
    private readonly FrameSamples _textureChanges = new();
    private readonly FrameSamples _spriteChanges = new();
    private Totals _atStart;
    private Totals _atLastFrame;
    private long _frameStart;
    private long _mark;
    private double? _firstFrameSeconds;

    public FrameStats() => Reset();

    /// <summary>Starts the figures afresh (a script leaves out start-up and scene changes this way).</summary>
    public void Reset()
    {
        _frame.Clear();
        _update.Clear();
        _draw.Clear();
        _commands.Clear();
        _textureChanges.Clear();
        _spriteChanges.Clear();
        _atStart = Totals.Now();
        _atLastFrame = _atStart;
        _frameStart = 0;
    }

    public void BeginUpdate()
    {
        var now = Stopwatch.GetTimestamp();
        if (_frameStart != 0)
            _frame.Add(Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds);
        _frameStart = now;
        _mark = now;
    }

    public void EndUpdateBeginDraw()
    {
        var now = Stopwatch.GetTimestamp();
        _update.Add(Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds);
        _mark = now;
    }

    /// <summary>The frame is on screen (or, unseen, done): <paramref name="commands"/> were drawn.</summary>
    public void EndDraw(int commands)
    {
        _draw.Add(Stopwatch.GetElapsedTime(_mark).TotalMilliseconds);
        _commands.Add(commands);
        _firstFrameSeconds ??= (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        // the figures end with the last frame: what the game does on the way out is no frame's
        _atLastFrame = Totals.Now();
    }

    /// <summary>A drawn frame changed texture so often, where a texture for every sprite would have changed so often.</summary>
    public void Textures(int changes, int oneTextureEachChanges)
    {
        _textureChanges.Add(changes);
        _spriteChanges.Add(oneTextureEachChanges);
    }

    public string Report()
    {
        var (end, start) = (_atLastFrame, _atStart);
        var frames = Math.Max(1, _update.Count);
        var cpu = (end.Cpu - start.Cpu).TotalMilliseconds / frames;
        var threadCpu = ThreadCpu.Known ? $"{(end.ThreadCpu - start.ThreadCpu) / frames:0.00}" : "unknown";
        var own = _frame.OwnBytes + _update.OwnBytes + _draw.OwnBytes + _commands.OwnBytes + _textureChanges.OwnBytes + _spriteChanges.OwnBytes;
        var allocated = (end.Allocated - start.Allocated - own) / (double)frames;
        var seconds = Math.Max(1e-9, Stopwatch.GetElapsedTime(start.At, end.At).TotalSeconds);
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        string[] textures = _textureChanges.Count == 0 ? [] :
            ["texture changes per drawn frame: " + _textureChanges.Percentiles() + "; with a texture a sprite: " + _spriteChanges.Percentiles()];
        string[] lines =
        [
            $"frames: {_update.Count}",
            $"measured over {seconds:0.00} s: {(end.Cpu - start.Cpu).TotalMilliseconds / seconds / 10:0.00} % of a core (all threads)",
            $"start to first frame: {_firstFrameSeconds ?? 0:0.00} s",
            "frame ms: " + _frame.Percentiles(),
            "update ms: " + _update.Percentiles(),
            "draw ms: " + _draw.Percentiles(),
            $"cpu ms per frame: all threads {cpu:0.00}, frame thread {threadCpu}",
            "draw commands per frame: " + _commands.Percentiles(),
            $"bytes allocated per frame (frame thread): {allocated:0}",
            $"gc collections: gen0 {end.Gen0 - start.Gen0}, gen1 {end.Gen1 - start.Gen1}, gen2 {end.Gen2 - start.Gen2}",
            $"peak working set: {peak:0.0} MiB",
            .. textures,
        ];
        return string.Join(Environment.NewLine, lines);
    }

    /// <summary>The running counts the per-frame figures are differences of.</summary>
    private readonly record struct Totals(long Allocated, TimeSpan Cpu, double ThreadCpu, int Gen0, int Gen1, int Gen2, long At)
    {
        public static Totals Now() => new(GC.GetAllocatedBytesForCurrentThread(), Environment.CpuUsage.TotalTime,
            Host.ThreadCpu.Milliseconds(), GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), Stopwatch.GetTimestamp());
    }
}
