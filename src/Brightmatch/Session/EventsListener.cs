using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>While enabled, reports entering a level, a win and a loss to the analytics service, each with the level
/// number under the event's own name. The other session events have nothing to report.</summary>
public sealed class EventsListener : Behaviour
{
    protected override void OnEnable()
    {
        LevelManager.OnEnterGame += OnEnterGame;
        LevelManager.OnWin += OnWin;
        LevelManager.OnLose += OnLose;
    }

    protected override void OnDisable()
    {
        LevelManager.OnEnterGame -= OnEnterGame;
        LevelManager.OnWin -= OnWin;
        LevelManager.OnLose -= OnLose;
    }

    private void OnEnterGame() => Report(nameof(OnEnterGame));

    private void OnWin() => Report(nameof(OnWin));

    private void OnLose() => Report(nameof(OnLose));

    private static void Report(string name) =>
        Analytics.CustomEvent(name, new Dictionary<string, object?> { [name] = LevelManager.THIS?.currentLevel ?? 0 });
}
