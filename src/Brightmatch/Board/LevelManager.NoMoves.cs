using System.Collections;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const string NoMoreMatchesPath = "Canvas/NoMoreMatches";

    /// <summary>Reshuffles in a row that leave the board without a move before the level gives up on it: a board too
    /// small for a run, or one of specials only, never gets a move however often it is filled.</summary>
    public const int MaxReshufflesWithoutMove = 3;

    public const string NoMovesLeftText = "tip_no_moves_left";

    /// <summary>Reshuffles since the hint search last found a move.</summary>
    public int reshufflesWithoutMove;

    /// <summary>No move is left: the message shows, the plain pieces fade and a new board fills in.</summary>
    public void NoMatches() => StartCoroutine(NoMatchesSequence());

    private IEnumerator NoMatchesSequence()
    {
        if (!Session.IsPlaying)
            yield break;
        if (reshufflesWithoutMove >= MaxReshufflesWithoutMove)
        {
            // reshuffling again would lock the player out for ever: the level is lost, and says why
            TipPanel.Show(NoMovesLeftText);
            BoardStuck?.Invoke();
            yield break;
        }
        reshufflesWithoutMove++;
        SoundBank.Play(SoundBank.Instance?.noMatch);
        ShowUiObject(NoMoreMatchesPath);
        Reshuffling?.Invoke();
        yield return new WaitForSeconds(1f);
        ReGenLevel();
    }
}
