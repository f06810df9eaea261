using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

/// <summary>Starts a new engine on the fixture's data folder, as a second launch of the game would.</summary>
internal static class EngineRestart
{
    public static Engine Relaunch(this EngineFixture f)
    {
        StaticState.ResetAll();
        PlatformLog.AddSink(f.Log);
        return new Engine(new EngineOptions
        {
            Clock = f.Clock,
            Input = f.Input,
            Audio = f.Audio,
            Renderer = f.Renderer,
            DataPath = f.DataPath,
            Seed = 1234,
        });
    }
}
