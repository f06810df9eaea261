/*
 * Steps a scripted screen and prints its garbage in two ways: exact bytes, counted around each
 * game step, and types, from the runtime's sampled events. The sampler starts after the settling
 * frames, so loading stays out of its counts. It listens to the whole process, so its types can
 * include the script's work and other threads, which the byte figures leave out.
 */
using System.Diagnostics.Tracing;

namespace Brightmatch.Bench;

/// <summary>Bytes allocated per frame on a screen (the map, a level), and which types the allocations sampled were.</summary>
internal static class SceneAllocations
{
    public static void Run(string script, int frames)
    {
        using var scene = new BenchScene(script);
        for (var i = 0; i < 120; i++)
            scene.Step();
        using var sampler = new AllocationSampler();
        var each = FrameBytes.Each(frames, scene.StepGame);
        Console.WriteLine($"{script}: {each.Sum() / (double)frames:0} bytes allocated per frame over {frames} frames, {scene.Draw.Count} draw commands");
        Console.WriteLine("  " + FrameBytes.Summary("frames", each));
        foreach (var (type, count) in sampler.Types.OrderByDescending(static t => t.Value).Take(12))
            Console.WriteLine($"  {count,5} samples  {type}");
    }

    /// <summary>The runtime's allocation samples (one about every 100 KB) by type.</summary>
    private sealed class AllocationSampler : EventListener
    {
        public Dictionary<string, int> Types { get; } = [];

        /// <summary>
        /// The base constructor can call this for sources that already exist; Types is ready by
        /// then, because field initialisers run first.
        /// </summary>
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            // Matching the prefix also accepts names with a version suffix.
            if (e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
                return;
            var type = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
            lock (Types)
                Types[type] = Types.GetValueOrDefault(type) + 1;
        }
    }
}
