using System.Collections;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    public const string NoMoreMatchesPath = "Canvas/NoMoreMatches";

    /// <summary>Praise words, one shown after a long cascade; each hides itself when its animation ends.</summary>
    public List<GameObject> gratzWords = [];

    /// <summary>No move is left: the message shows, the plain pieces fade and a new board fills in.</summary>
    public void NoMatches() => StartCoroutine(NoMatchesSequence());

    private IEnumerator NoMatchesSequence()
    {
        if (gameStatus != GameState.Playing)
            yield break;
        SoundBank.Play(SoundBank.Instance?.noMatch);
        ShowUiObject(NoMoreMatchesPath);
        gameStatus = GameState.RegenLevel;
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
