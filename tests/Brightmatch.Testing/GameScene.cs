using Brightmatch.Content;
using Brightmatch.Platform;

namespace Brightmatch.Tests;

/// <summary>The whole game on a headless engine, as the desktop host starts it.</summary>
public static class GameScene
{
    /// <summary>Registers the game's content, loads its scene and runs the scene's first two frames.</summary>
    public static void Load(EngineFixture f)
    {
        GameContent.Register();
        SceneManager.LoadScene(GameContent.GameScene);
        f.Step();
        f.Step();
    }
}
