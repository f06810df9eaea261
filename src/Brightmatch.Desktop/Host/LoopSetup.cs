using Brightmatch.Desktop.Automation;

namespace Brightmatch.Desktop.Host;

/// <summary>What a game loop is started with.</summary>
internal sealed record LoopSetup(string DataPath, int? Seed, List<ScriptCommand>? Script, FrameStats? Stats, bool SimulatedClock);
