using System.Collections;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Most remaining moves the bonus phase turns into striped pieces; a timed level always gets this many.</summary>
    public const int MaxBonusPieces = 15;
    public const int TimedBonusPieces = 8;

    // the completion sounds: the first as the bonus phase ends, the second with the result panel
    public string[] completeSounds = [];

    private Routine? _bonusPhase;

    /// <summary>
    /// Whether the pause menu may open: only in play with the board at rest and a move or second left. While a move
    /// plays out, a collected piece flies or the limit is used up, the level's end is still being decided.
    /// </summary>
    public bool CanPause => Session.IsPlaying && !DragBlocked && !CascadeRunning && !collectFlightActive && Limit > 0;

    internal void StopBonusPhase()
    {
        _bonusPhase?.Stop();
        _bonusPhase = null;
    }

    /// <summary>Decides, after a settled board, a landed flight or a second of a timed level, how the level goes on.</summary>
    public void CheckWinLose()
    {
        // a level without goal records has nothing to complete: only its limit ends it
        var allDone = targetObject.Length > 0 && Array.TrueForAll(targetObject, static t => t.Done());
        if (Limit > 0)
        {
            if (allDone)
                Session.StartBonus();
            return;
        }
        Limit = 0;
        // goals done but short of the first star with nothing left to play could never end: that is lost too, and
        // the continue offer's extra moves give the player the chance to score the rest
        if (!allDone || Score < star1)
            Session.OfferContinue();
        else
            Session.StartBonus();
    }

    internal void StartBonusPhase()
    {
        StopBonusPhase();
        EndOfLevelMenus.CloseOpen();
        _bonusPhase = StartCoroutine(PreWinRoutine());
    }

    /// <summary>The bonus phase: the remaining moves become striped pieces, then every special on the board is set off
    /// in turn until none is left and the board has settled.</summary>
    private IEnumerator PreWinRoutine()
    {
        ShowPanel(ObjectNames.Canvas, ObjectNames.CompleteLabel);
        yield return new WaitForSeconds(1f);
        var count = Math.Clamp(limitType == LIMIT.TIME ? TimedBonusPieces : Limit, 0, MaxBonusPieces);
        foreach (var piece in GetRandomItems(count))
        {
            if (limitType == LIMIT.MOVES)
                Limit--;
            piece.NextType = GameRandom.Range(0, 2) == 0 ? ItemsTypes.VERTICAL_STRIPPED : ItemsTypes.HORIZONTAL_STRIPPED;
            piece.ChangeType();
            yield return new WaitForSeconds(0.5f);
        }
        yield return new WaitForSeconds(0.3f);

        while (Session.State != GameState.Win && GetSpecialItems() is [var special, ..])
        {
            special.DestroyItem(false, "", false);
            DragBlocked = true;
            yield return new WaitForSeconds(0.1f);
            FindMatches();
            yield return new WaitForSeconds(1f);
            while (DragBlocked)
                yield return WaitForFixedUpdate.Next;
        }
        yield return new WaitForSeconds(1f);
        while (DragBlocked || GetMatches(FindSeparating.NONE, 3).Count > 0)
        {
            // the bonus phase's cascades do not wait for travelling pieces, so a run can come to rest after the
            // last cascade ended: it is cleared by another, or the phase would wait for it for ever
            if (!DragBlocked)
            {
                DragBlocked = true;
                FindMatches();
            }
            yield return new WaitForSeconds(0.2f);
        }

        HidePanel(ObjectNames.Canvas, ObjectNames.CompleteLabel);
        SoundBank.Play(completeSounds.ElementAtOrDefault(0));
        ShowPanel(ObjectNames.Canvas, ObjectNames.PreCompleteBanner);
        yield return new WaitForSeconds(3f);
        HidePanel(ObjectNames.Canvas, ObjectNames.PreCompleteBanner);
        Session.Win();
    }

    /// <summary>A tap in the bonus phase plays the rest of it faster; what it pays stays the same.</summary>
    private static void HurryBonusPhase() => Time.TimeScale = HurriedBonusTimeScale;

    private const float HurriedBonusTimeScale = 6f;

    /// <summary>The result: the life back, the stars and best score kept when better, the result panel.</summary>
    internal void EnterWin()
    {
        Time.TimeScale = 1f;
        // the life back, the stars and the best score are one write: a crash keeps all of them or none
        SavePolicy.Change(SaveReason.LevelEnd, () =>
        {
            if (InitScript.Instance is { losingLifeEveryGame: false } lives)
                lives.AddLife(1);
            OnMenuComplete?.Invoke();
            StoreResult(currentLevel, stars, Score);
        });
        PanelRewards.OfferWinCash();
        ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.MenuComplete);
        SoundBank.Play(completeSounds.ElementAtOrDefault(1));
        OnWin?.Invoke();
    }

    /// <summary>Keeps a level's best stars and best score; a poorer replay changes nothing.</summary>
    public static void StoreResult(int level, int stars, int score) => InitScript.StoreLevelResult(level, stars, score);
}
