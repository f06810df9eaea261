using Brightmatch.Desktop.Automation;

namespace Brightmatch.Desktop.Host;

/// <summary>What a game loop is started with.</summary>
internal sealed record LoopSetup(string DataPath, HostOptions Options, List<ScriptCommand>? Script, FrameStats? Stats)
{
    public int? Seed => Options.Seed;
    public bool SimulatedClock => Options.SimulatedClock;
}
