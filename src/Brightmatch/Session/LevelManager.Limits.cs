using System.Collections;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>What one continue adds in a moves level and in a timed level.</summary>
    public int ExtraFailedMoves = 5;
    public int ExtraFailedSecs = 30;

    /// <summary>Continues still offered in this level.</summary>
    public int failCount = 1;

    private Routine? _timeLimit;

    /// <summary>The clock the countdown and the hint count on; panels over the level in play hold it.</summary>
    public readonly LevelClock Clock = new();

    /// <summary>The level is on the board and not yet decided: a panel opened now covers it.</summary>
    public bool IsInPlay => Session.IsInPlay;

    /// <summary>A continue: the moves or seconds of one more try.</summary>
    public void AddContinueLimit() => Limit += limitType == LIMIT.TIME ? ExtraFailedSecs : ExtraFailedMoves;

    /// <summary>Starts the countdown of a timed level; one from an earlier level is stopped first.</summary>
    private void StartTimeLimit()
    {
        _timeLimit?.Stop();
        _timeLimit = StartCoroutine(TimeLimitRoutine());
    }

    /// <summary>One second off every second of the level's clock while the level is played.</summary>
    public IEnumerator TimeLimitRoutine()
    {
        while (true)
        {
            if (Session.IsPlaying && limitType == LIMIT.TIME)
            {
                Limit--;
                if (!IsAnyPieceFalling())
                    CheckWinLose();
            }
            if (Session.IsOnMap)
                yield break;
            yield return Clock.Wait(1f);
        }
    }

    private bool IsAnyPieceFalling() => GetAllItems().Exists(static i => i.falling);
}
