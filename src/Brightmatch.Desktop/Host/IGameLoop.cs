namespace Brightmatch.Desktop.Host;

/// <summary>Runs the game until it quits or its script ends; returns the exit code.</summary>
internal interface IGameLoop
{
    int Run(LoopSetup setup);
}
