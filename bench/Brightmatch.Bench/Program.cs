using BenchmarkDotNet.Running;
using Brightmatch.Bench;

// "alloc [moves]" measures the bytes each frame allocates while moves resolve; anything else goes to BenchmarkDotNet
if (args is ["alloc", ..])
    FrameAllocations.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 20);
else
    BenchmarkSwitcher.FromAssembly(typeof(BoardBenchmarks).Assembly).Run(args);
