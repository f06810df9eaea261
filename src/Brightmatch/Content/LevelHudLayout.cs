/*
 * Each late step compares the root's size and the number of active goals with those of the last
 * layout, and stops there when both match. Otherwise HudLayout.Arrange works out the boxes, Put
 * writes them to the rects, and the boost row, the bar's fill and the progress marks follow. Parts
 * left null are skipped.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>Keeps the level HUD's boxes where <see cref="HudLayout"/> puts them, whenever the window's shape or the
/// number of goals changes.</summary>
public sealed class LevelHudLayout : Behaviour
{
    public RectTransform? panel;
    public RectTransform? limit;
    public RectTransform? score;
    public RectTransform? bar;
    public RectTransform? fill;
    public RectTransform? goals;
    public ProgressBarScript? progress;
    public RectTransform? boosts;
    public LineLayout? boostRow;

    private Vector2 _laidFor;
    /// <summary>
    /// No count is ever -1, so the first pass with a root lays out even at zero goals.
    /// </summary>
    private int _goalsLaidFor = -1;

    protected override void LateUpdate()
    {
        if (GameObject.RectTransform is not { } root)
            return;
        var size = root.Size;
        var count = ShownGoals();
        if (size == _laidFor && count == _goalsLaidFor)
            return;
        (_laidFor, _goalsLaidFor) = (size, count);
        var boxes = HudLayout.Arrange(size, count);
        Put(panel, boxes.Panel);
        Put(limit, boxes.Limit);
        Put(score, boxes.Score);
        Put(bar, boxes.Bar);
        Put(goals, boxes.Goals);
        Put(boosts, boxes.Boosts);
        if (boostRow is not null)
        {
            boostRow.Vertical = boxes.BoostsUpright;
            var length = boxes.BoostsUpright ? boxes.Boosts.Size.Y : boxes.Boosts.Size.X;
            // The row is 20 shorter than its box along its own axis: a flat box 300 wide gives 280
            // by BoostBar.Size.
            boostRow.GameObject.RectTransform!.SizeDelta = boxes.BoostsUpright ? new Vector2(BoostBar.Size, length - 20f) : new Vector2(length - 20f, BoostBar.Size);
        }
        if (fill is not null)
            fill.SizeDelta = new Vector2(boxes.Bar.Size.X - 8f, fill.SizeDelta.Y);
        progress?.PlaceMarks();
    }

    private int ShownGoals()
    {
        if (goals is null)
            return 0;
        var shown = 0;
        // Hidden goals take no place, so hiding one changes the count and brings a new layout.
        foreach (var child in goals.Children)
            if (child.GameObject.ActiveSelf)
                shown++;
        return shown;
    }

    private static void Put(RectTransform? rect, HudBox box)
    {
        if (rect is null)
            return;
        rect.Place(new Vector2(0.5f, 1f), box.Size, box.Centre);
    }
}
