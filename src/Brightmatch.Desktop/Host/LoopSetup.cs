using Brightmatch.Desktop.Automation;

namespace Brightmatch.Desktop.Host;

/// <summary>What a game loop is started with.</summary>
internal sealed record LoopSetup(string DataPath, HostOptions Options, List<ScriptCommand>? Script, FrameStats? Stats, QuitSignals? Signals = null)
{
    /// <summary>A signal has asked the game to close: the loop ends after this frame, as on the window's close.</summary>
    public bool QuitSignalled => Signals?.Requested == true;

    public int? Seed => Options.Seed;
    public bool SimulatedClock => Options.SimulatedClock;
}
