using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>One goal icon of the HUD: the goal's picture with its remaining count, a tick once done and a cross
/// while the level is failing.</summary>
public sealed class TargetIcon : Behaviour
{
    public Image? imageRenderer;
    public Text? textObj;
    public int count;

    /// <summary>Mark pictures: entry 0 the tick, entry 1 the cross.</summary>
    public string[] checkUncheck = ["icon_check", "icon_cross"];
    public Image? checkObject;
    public TargetObject? cachedTarget;

    /// <summary>Collected copies still flying here: the count drops, and the tick shows, as each one arrives.</summary>
    public int flying;

    public void SetTarget(TargetObject record)
    {
        checkObject?.GameObject.SetActive(false);
        if (imageRenderer is not null)
            imageRenderer.Sprite = record.icon;
        count = record.targetCount;
        SetText(record.targetCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // a score goal counts down the points still to make, so it reads the same as the goal panel
        if (record.type == Target.SCORE && LevelManager.THIS is { } level)
        {
            count = ScoreGoal.Points(level);
            SetText(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (textObj?.GetComponent<TargetText>() is { } text)
            text.TextUpdate = RemainingText;
    }

    // the text is asked for every frame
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

    protected override void Update()
    {
        if (LevelManager.THIS is not { } level)
            return;
        cachedTarget ??= Array.Find(level.targetObject, t => t.icon == imageRenderer?.Sprite);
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
