using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>The score bar: it fills towards the third star, with the marks of the first two stars placed along it.</summary>
public sealed class ProgressBarScript : Behaviour
{
    public static ProgressBarScript? Instance { get; private set; }

    public Image? fillImage;
    public float maxFill = 1f;

    /// <summary>The three star marks along the bar; child 0 of each is its lit overlay.</summary>
    public GameObject[] stars = [];

    protected override void OnEnable()
    {
        Instance = this;
        maxFill = 1f;
        ResetBar();
        PlaceStarMarks();
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    public void UpdateDisplay(float fraction) => SetFill(Math.Min(maxFill * fraction, maxFill));

    public void InitBar()
    {
        ResetBar();
        PlaceStarMarks();
    }

    public void ResetBar() => SetFill(0f);

    public void AddValue(float a) => SetFill(Fill / maxFill + a);

    /// <summary>True once the bar is full, which also empties it.</summary>
    public bool IsFull()
    {
        if (Fill < maxFill)
            return false;
        ResetBar();
        return true;
    }

    private float Fill => fillImage?.FillAmount ?? 0f;

    private void SetFill(float value)
    {
        if (fillImage is not null)
            fillImage.FillAmount = value;
    }

    /// <summary>Marks 1 and 2 stand at their thresholds' share of the bar (in whole percent); mark 3 stays at its end.</summary>
    private void PlaceStarMarks()
    {
        if (LevelManager.THIS is not { } level || GameObject.RectTransform is not { } bar)
            return;
        var width = bar.Size.X;
        ReadOnlySpan<int> thresholds = [level.star1, level.star2];
        for (var k = 0; k < stars.Length; k++)
        {
            if (k < thresholds.Length && stars[k].RectTransform is { } mark)
                mark.AnchoredPosition = new Vector2(MarkX(width, thresholds[k], level.star3), mark.AnchoredPosition.Y);
            if (stars[k].Transform.ChildCount > 0)
                stars[k].Transform.GetChild(0).GameObject.SetActive(false);
        }
    }

    internal static float MarkX(float width, int threshold, int star3)
    {
        var percent = star3 == 0 ? 0 : (long)threshold * 100 / star3;
        return width * percent / 100f - width / 2f;
    }

    internal static void Reset() => Instance = null;
}
