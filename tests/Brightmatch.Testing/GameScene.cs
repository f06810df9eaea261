using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests;

/// <summary>The whole game on a headless engine, as the desktop host starts it.</summary>
public static class GameScene
{
    /// <summary>Registers the game's content, loads its game scene and runs the scene's first two frames.</summary>
    public static void Load(EngineFixture f) => Load(ObjectNames.GameScene, () => f.Step());

    /// <summary>Registers the game's content, loads a scene and runs its first two frames with <paramref name="step"/>.</summary>
    public static void Load(string scene, Action step)
    {
        GameContent.Register();
        SceneManager.LoadScene(scene);
        step();
        step();
    }
}
