using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>One goal icon of the HUD: the goal's picture with its remaining count, a tick once done and a cross
/// while the level is failing. It is rewritten when its goal's count, the score, a flight to it or the session's state
/// changes.</summary>
public sealed class TargetIcon : Behaviour
{
    public Image? imageRenderer;
    public Text? textObj;
    public int count;

    /// <summary>Mark pictures: entry 0 the tick, entry 1 the cross.</summary>
    public string[] checkUncheck = ["icon_check", "icon_cross"];
    public Image? checkObject;
    public TargetObject? cachedTarget;

    /// <summary>The words under a score goal's number, which counts the points still to make.</summary>
    public GameObject? pointsCaption;

    private int _flying;
    private readonly List<IDisposable> _bindings = [];

    /// <summary>Collected copies still flying here: the count drops, and the tick shows, as each one arrives.</summary>
    public int flying
    {
        get => _flying;
        set
        {
            _flying = value;
            Refresh();
        }
    }

    public void SetTarget(TargetObject record)
    {
        checkObject?.GameObject.SetActive(false);
        if (imageRenderer is not null)
            imageRenderer.Sprite = record.icon;
        count = record.targetCount;
        SetText(record.targetCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        pointsCaption?.SetActive(record.type == Target.SCORE);
        // a score goal counts down the points still to make, so it reads the same as the goal panel
        if (record.type == Target.SCORE && LevelManager.THIS is { } level)
        {
            count = ScoreGoal.Points(level);
            SetText(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private readonly NumberText _remaining = new();

    /// <summary>What is left of the icon's goal, nothing while it has none.</summary>
    public string RemainingText()
    {
        if (cachedTarget is null)
            return "";
        var left = cachedTarget.type == Target.SCORE && LevelManager.THIS is { } level
            ? ScoreGoal.PointsLeft(level)
            : Math.Max(0, cachedTarget.GetCount() + flying);
        return _remaining.Of(left);
    }

    // the level's own goal records are read once the level is loaded: the icon starts after that
    protected override void Start()
    {
        if (LevelManager.THIS is not { } level)
            return;
        cachedTarget ??= Array.Find(level.targetObject, t => t.icon == imageRenderer?.Sprite);
        if (cachedTarget is not null)
            cachedTarget.Changed += OnGoalChanged;
        _bindings.Add(LevelManager.ScoreValue.Bind(_ => Refresh()));
        _bindings.Add(level.Session.BindState(_ => Refresh()));
    }

    protected override void OnDestroy()
    {
        if (cachedTarget is not null)
            cachedTarget.Changed -= OnGoalChanged;
        foreach (var binding in _bindings)
            binding.Dispose();
        _bindings.Clear();
    }

    private void OnGoalChanged(TargetObject target) => Refresh();

    private void Refresh()
    {
        if (LevelManager.THIS is not { } level)
            return;
        if (cachedTarget is not null)
            SetText(RemainingText());
        if (cachedTarget is { } target && target.Done() && flying == 0)
            ShowMark(0);
        else if (level.Session.IsFailing)
            ShowMark(1);
        else if (cachedTarget is { } open && open.GetCount() + flying > 0 && checkObject is { } mark && mark.GameObject.ActiveSelf)
            ShowCount();
    }

    private void ShowMark(int entry)
    {
        if (checkObject is null)
            return;
        checkObject.Sprite = checkUncheck[entry];
        checkObject.GameObject.SetActive(true);
        textObj?.GameObject.SetActive(false);
    }

    private void ShowCount()
    {
        checkObject?.GameObject.SetActive(false);
        textObj?.GameObject.SetActive(true);
    }

    private void SetText(string value)
    {
        if (textObj is not null)
            textObj.Value = value;
    }
}
