using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>The score bar: it fills towards the third star, with the marks of the first two stars placed along it.</summary>
public sealed class ProgressBarScript : Behaviour
{
    public static ProgressBarScript? Instance { get; private set; }

    /// <summary>Clear room between two neighbouring star marks, so that close thresholds never make them touch.</summary>
    public const float MarkSpacing = 8f;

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

    private void PlaceStarMarks()
    {
        PlaceMarks();
        foreach (var star in stars)
        {
            if (star.Transform.ChildCount > 0)
                star.Transform.GetChild(0).GameObject.SetActive(false);
        }
    }

    /// <summary>Marks 1 and 2 stand at their thresholds' share of the bar (in whole percent), mark 3 at its end; marks
    /// of close thresholds are pushed left so that each stands clear of the next, with room between them.</summary>
    public void PlaceMarks()
    {
        if (LevelManager.THIS is not { } level || GameObject.RectTransform is not { } bar)
            return;
        var width = bar.Size.X;
        Span<float> xs = [MarkX(width, level.star1, level.star3), MarkX(width, level.star2, level.star3), width / 2f];
        SpreadMarks(xs, stars.Length > 0 && stars[0].RectTransform is { } first ? first.SizeDelta.X + MarkSpacing : 0f);
        for (var k = 0; k < stars.Length && k < xs.Length; k++)
        {
            if (stars[k].RectTransform is { } mark)
                mark.AnchoredPosition = new Vector2(xs[k], mark.AnchoredPosition.Y);
        }
    }

    /// <summary>Moves each mark left, from the last one down, until it stands at least <paramref name="gap"/> before the next.</summary>
    internal static void SpreadMarks(Span<float> xs, float gap)
    {
        for (var k = xs.Length - 2; k >= 0; k--)
            xs[k] = MathF.Min(xs[k], xs[k + 1] - gap);
    }

    internal static float MarkX(float width, int threshold, int star3)
    {
        var percent = star3 == 0 ? 0 : (long)threshold * 100 / star3;
        return width * percent / 100f - width / 2f;
    }

    internal static void Reset() => Instance = null;
}
