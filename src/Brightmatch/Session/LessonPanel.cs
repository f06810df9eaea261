using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>
/// The lesson of a new obstacle or goal: a picture and one sentence, opened over a level that has kinds the player
/// has not met yet, one after the other. "Got it" marks the lesson shown as seen and shows the next; "Skip" (or the
/// back key) marks them all seen. While it is open the level's clock stands still.
/// </summary>
public sealed class LessonPanel : UIBasePanel<LessonPanel>
{
    public Image? picture;
    public Text? title;
    public Text? sentence;

    private readonly Queue<LessonKind> _due = new();

    /// <summary>The lesson on show, if any.</summary>
    public LessonKind? Showing => _due.Count > 0 ? _due.Peek() : null;

    /// <summary>Opens with the level's lessons not seen yet; nothing happens when there are none.</summary>
    public static void ShowDue(LevelManager level)
    {
        var due = Lesson.Due(level);
        if (due.Count > 0)
            Instance?.ButtonOpen([.. due.Cast<object?>()]);
    }

    /// <summary>Opens with [kind, kind, …].</summary>
    public override void ButtonOpen(object?[] args)
    {
        _due.Clear();
        foreach (var kind in args.OfType<LessonKind>())
            _due.Enqueue(kind);
        if (_due.Count == 0)
            return;
        base.ButtonOpen(args);
        LevelManager.THIS?.Clock.Hold(this);
        ShowFirst();
    }

    public void GotIt()
    {
        if (_due.TryDequeue(out var seen))
            Lesson.MarkSeen(seen);
        if (_due.Count > 0)
            ShowFirst();
        else
            CloseByPlayer();
    }

    public void Skip()
    {
        while (_due.TryDequeue(out var seen))
            Lesson.MarkSeen(seen);
        CloseByPlayer();
    }

    protected override void OnBackKey() => Skip();

    public override void ButtonClose(Action? onClosed)
    {
        LevelManager.THIS?.Clock.Release(this);
        base.ButtonClose(onClosed);
    }

    private void ShowFirst()
    {
        var kind = _due.Peek();
        if (picture is not null)
            picture.Sprite = Lesson.Picture(kind);
        if (title is not null)
            TextLabel.Show(title, Lesson.Title(kind));
        if (sentence is not null)
            TextLabel.Show(sentence, Lesson.Sentence(kind));
    }
}

/// <summary>Opens the lessons a level calls for as it is entered from the map (the level designer's shortcut, which
/// goes straight to a level, shows none).</summary>
public sealed class LessonHook : Behaviour
{
    private bool _fromMap;

    protected override void OnEnable()
    {
        LevelManager.OnMapState += OnMap;
        LevelManager.OnEnterGame += OnEnterGame;
    }

    protected override void OnDisable()
    {
        LevelManager.OnMapState -= OnMap;
        LevelManager.OnEnterGame -= OnEnterGame;
    }

    private void OnMap() => _fromMap = true;

    private void OnEnterGame()
    {
        if (_fromMap && LevelManager.THIS is { } level)
            LessonPanel.ShowDue(level);
    }
}
