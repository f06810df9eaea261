using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>A row of goal entries on a panel (picture, count, a caption under a score goal's count), refilled from
/// the level's goals each time the panel is shown and centred in the row's width.</summary>
public sealed class GoalRow : Behaviour
{
    /// <summary>One entry's objects, made by the panel's builder; unused entries are hidden.</summary>
    public sealed record Slot(GameObject Root, Image Picture, Text Count, Text Caption);

    public List<Slot> slots = [];

    /// <summary>Show what is still missing (the out-of-moves panel) instead of what the level asks for.</summary>
    public bool missingOnly;

    /// <summary>Centre-to-centre distance of two entries while the row has room for it.</summary>
    public float spacing = 150f;

    protected override void OnEnable()
    {
        if (LevelManager.THIS is { } level)
            Show(missingOnly ? GoalList.Missing(level) : GoalList.Asked(level));
    }

    public void Show(IReadOnlyList<GoalEntry> entries)
    {
        var shown = Math.Min(entries.Count, slots.Count);
        var width = GameObject.RectTransform?.SizeDelta.X ?? 0f;
        var step = shown > 1 && width > 0f ? MathF.Min(spacing, width / shown) : spacing;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            slot.Root.SetActive(i < shown);
            if (i >= shown)
                continue;
            var entry = entries[i];
            slot.Picture.Sprite = entry.Icon;
            slot.Count.Value = entry.CountText;
            TextLabel.Show(slot.Caption, entry.Caption);
            if (slot.Root.RectTransform is { } box)
                box.AnchoredPosition = new Vector2((i - (shown - 1) / 2f) * step, box.AnchoredPosition.Y);
        }
    }
}
