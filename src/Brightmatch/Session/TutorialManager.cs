using System.Collections;
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>
/// The first level's lesson: once the hint finder has a move, a dark overlay comes up with the move's pieces drawn
/// above it and a hand showing the swap; the first touch ends it for as long as the game scene lives.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    public const int TutorialLevel = 1;
    /// <summary>Drawing order of the cells above the overlay; the pieces draw two above their cells.</summary>
    public const int HighlightOrder = 4;
    /// <summary>Seconds the veil and the hand take to fade when the lesson ends.</summary>
    public const float FadeOutSeconds = 0.25f;

    public List<Item> items = [];
    public GameObject? tutorial;
    public bool tutorialDone;

    private Routine? _showing;
    private LevelSession? _session;

    protected override void OnEnable()
    {
        LevelManager.OnLevelLoaded += OnTutorialLevelLoaded;
        LevelManager.OnStartPlay += OnTutorialTouch;
        _session = LevelManager.THIS?.Session;
        if (_session is not null)
            _session.StateChanged += OnSessionState;
    }

    protected override void OnDisable()
    {
        LevelManager.OnLevelLoaded -= OnTutorialLevelLoaded;
        LevelManager.OnStartPlay -= OnTutorialTouch;
        if (_session is not null)
            _session.StateChanged -= OnSessionState;
        _session = null;
    }

    private static bool OnTutorialLevel => LevelManager.THIS is { currentLevel: TutorialLevel };

    public void OnTutorialLevelLoaded()
    {
        if (!OnTutorialLevel || tutorialDone)
            return;
        // a reshuffle loads the board again: one wait for the hint is enough
        _showing?.Stop();
        _showing = StartCoroutine(ShowWhenHinted());
    }


    private IEnumerator ShowWhenHinted()
    {
        yield return new WaitUntil(() => tutorialDone || AI.THIS?.GetCombine() is { Count: > 0 });
        items = [.. AI.THIS?.GetCombine() ?? []];
        if (items.Count == 0)
            yield break;
        var first = items[0].Transform.Position;
        // a stable sort: the first piece (distance 0) stays first
        items = [.. items.OrderBy(i => Vector3.Distance(i.Transform.Position, first))];
        if (OnTutorialLevel && !tutorialDone)
        {
            tutorial?.SetActive(true);
            SetHighlightOrder(HighlightOrder);
        }
    }

    /// <summary>The lesson belongs to its level: once the level is decided or left untouched, the veil and the hand go
    /// with it. The lesson is not done then, so the next start of level 1 shows it again.</summary>
    private void OnSessionState(GameState state)
    {
        if (state is not (GameState.Map or GameState.GameOver or GameState.PreWinAnimations or GameState.Win))
            return;
        _showing?.Stop();
        _showing = null;
        FadeOut();
    }

    /// <summary>Every pointer press while the level is played.</summary>
    public void OnTutorialTouch()
    {
        if (tutorialDone || !OnTutorialLevel)
            return;
        tutorialDone = true;
        FadeOut();
    }

    /// <summary>The veil and the hand fade away quickly rather than vanish in one frame; the move's pieces stay above
    /// the veil until it is gone. On real time, so a paused or hurried level fades the same.</summary>
    private void FadeOut()
    {
        if (tutorial is not { ActiveSelf: true } lesson)
        {
            SetHighlightOrder(0);
            return;
        }
        Tween? last = null;
        foreach (var look in lesson.GetComponentsInChildren<SpriteRenderer>())
            last = Tween.Color(look, look.Color.WithAlpha(0f), FadeOutSeconds).SetTime(TweenTime.Unscaled).SetEase(Ease.Linear);
        if (last is null)
            Hide();
        else
            last.OnComplete(Hide);
    }

    private void Hide()
    {
        SetHighlightOrder(0);
        tutorial?.SetActive(false);
    }

    /// <summary>The hinted pieces' cells draw at <paramref name="order"/>, the pieces themselves two above.</summary>
    public void SetHighlightOrder(int order)
    {
        foreach (var item in items)
        {
            if (!item)
                continue;
            if (item.square is { } cell && cell)
                foreach (var look in CellLooks(cell))
                    look.SortingOrder = order;
            foreach (var look in item.GameObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
                look.SortingOrder = order + 2;
        }
    }

    /// <summary>The cell's own picture and rim; its block layers keep their order.</summary>
    private static IEnumerable<SpriteRenderer> CellLooks(Square cell)
    {
        foreach (var look in cell.GameObject.GetComponents<SpriteRenderer>())
            yield return look;
        if (cell.Transform.Find("Rim")?.GameObject.GetComponent<SpriteRenderer>() is { } rim)
            yield return rim;
    }
}
