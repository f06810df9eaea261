using System.Collections;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>Survives the reload of the game scene and starts the level of "OpenLevel" again in it.</summary>
public sealed class RestartLevel : Behaviour
{
    protected override void OnEnable() => SceneManager.SceneLoaded += OnSceneLoaded;

    protected override void OnDisable() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene) => StartCoroutine(RestartAfterLoad());

    private IEnumerator RestartAfterLoad()
    {
        yield return new WaitUntil(static () => LevelManager.THIS is not null);
        if (SceneManager.ActiveSceneName == ObjectNames.GameScene)
        {
            Debug.Log("restart");
            StartGame(LevelManager.THIS!);
        }
        Destroy(GameObject);
    }

    /// <summary>A level start from the failure panel: a life for the level, or the life shop without one.</summary>
    private static void StartGame(LevelManager level)
    {
        if (InitScript.lifes > 0)
        {
            level.PlayForALife();
            return;
        }
        SoundBank.Play(AnimationManager.ClickSound);
        if (InitScript.lifes < (InitScript.Instance?.CapOfLife ?? 0))
            LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.LiveShop);
    }
}
