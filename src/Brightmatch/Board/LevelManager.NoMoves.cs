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

    public const string NoMovesLeftText = "No moves left! The level is over.";

    /// <summary>Reshuffles since the hint search last found a move.</summary>
    public int reshufflesWithoutMove;

    /// <summary>Praise words, one shown after a long cascade; each hides itself when its animation ends.</summary>
    public List<GameObject> gratzWords = [];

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
            Session.Fail();
            yield break;
        }
        reshufflesWithoutMove++;
        SoundBank.Play(SoundBank.Instance?.noMatch);
        ShowUiObject(NoMoreMatchesPath);
        Session.Regenerate();
        yield return new WaitForSeconds(1f);
        ReGenLevel();
    }

    private void ShowPraise()
    {
        var words = gratzWords.FindAll(static w => w);
        if (words.Count > 0)
            words[GameRandom.Range(0, words.Count)].SetActive(true);
    }

    private static void ShowUiObject(string path)
    {
        var slash = path.IndexOf('/');
        var root = GameObject.Find(path[..slash]);
        if (root?.Transform.Find(path[(slash + 1)..]) is { } shown)
            shown.GameObject.SetActive(true);
        else
            Debug.LogWarning($"No UI object '{path}' to show");
    }
}
