using BenchmarkDotNet.Running;
using Brightmatch.Bench;

// "alloc [moves]" measures the bytes each frame allocates while moves resolve, "scene-alloc SCRIPT [frames]" those of a
// screen reached by a script of bench/scripts, "alloc-check" fails when frames at rest or of falling pieces allocate;
// "studio-load" sends a playtest's event batches to the dev server's collector, "fill SCRIPT" reports what a screen
// fills, "rest-check" fails when a screen at rest is drawn; anything else goes to BenchmarkDotNet
if (args is ["studio-load"])
    StudioLoadBench.Run();
else if (args is ["fill", var fillScript])
    FillReport.Run(fillScript);
else if (args is ["rest-check"])
    Environment.Exit(RestCheck.Run());
else if (args is ["alloc-check"])
    Environment.Exit(AllocationCheck.Run());
else if (args is ["scene-alloc", var script, ..])
    SceneAllocations.Run(script, args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 600);
else if (args is ["alloc", ..])
    FrameAllocations.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
else
    BenchmarkSwitcher.FromAssembly(typeof(BoardBenchmarks).Assembly).Run(args);
