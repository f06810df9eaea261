using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Everything the scene editor held: the scenes and templates, registered with the engine at start-up.</summary>
public static class GameContent
{
    public const string StartScene = "main";
    public const string GameScene = "game";

    public static void Register()
    {
        SceneManager.Register(StartScene, StartSceneBuilder.Build);
        SceneManager.Register(GameScene, GameSceneBuilder.Build);
    }
}
