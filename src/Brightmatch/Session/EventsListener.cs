using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>While enabled, reports entering a level, a win and a loss to the analytics service, each with the level
/// number under the event's own name and the attempt it belongs to (with its outcome for a win or a loss). The other
/// session events have nothing to report.</summary>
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

    private void OnEnterGame() => Report(nameof(OnEnterGame), null);

    private void OnWin() => Report(nameof(OnWin), true);

    private void OnLose() => Report(nameof(OnLose), false);

    private static void Report(string name, bool? won)
    {
        // a level tried out in the level editor is nobody's attempt
        if (LevelTrial.Current is not null)
            return;
        var level = LevelManager.THIS;
        Analytics.CustomEvent(name, new Dictionary<string, object?> { [name] = level?.currentLevel ?? 0 }, level?.Attempt.Report(level, won));
    }
}
