using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform;

/// <summary>Starts a new engine on the fixture's data folder, as a second launch of the game would (with the packaged
/// assets of the test build unless a folder is given).</summary>
internal static class EngineRestart
{
    public static Engine Relaunch(this EngineFixture f, string? assetsPath = null)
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
            AssetsPath = assetsPath,
            Seed = 1234,
        });
    }
}
