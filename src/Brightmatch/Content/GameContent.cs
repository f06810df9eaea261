using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>Everything the scene editor held: the scenes and templates, registered with the engine at start-up.</summary>
public static class GameContent
{
    public static void Register()
    {
        SceneManager.Register(ObjectNames.StartScene, StartSceneBuilder.Build);
        SceneManager.Register(ObjectNames.GameScene, GameSceneBuilder.Build);
        SceneManager.Register(EditorSession.SceneName, EditorSceneBuilder.Build);
        // the lower folders ask the upper ones through these, never directly
        KorvexNS.SDKManager.Player = new Progress.BridgePlayer();
        Progress.SessionLink.Session = static () => Board.LevelManager.THIS?.Session;
    }
}
