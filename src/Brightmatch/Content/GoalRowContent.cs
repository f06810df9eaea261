using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The goal row that the level dialog, the goal card and the out-of-moves panel share: one entry for every
/// goal a level can list, each its picture with the count beneath and a caption line under that.</summary>
internal static class GoalRowContent
{
    public static GoalRow Build(Transform parent, Vector2 at, float width, float picture, bool missingOnly)
    {
        var height = picture + picture * 0.9f;
        var row = UiKit.Node("Goals", parent, UiBox.At(0.5f, 0.5f).Sized(width, height).OffsetBy(at));
        var goals = row.GameObject.AddComponent<GoalRow>();
        goals.missingOnly = missingOnly;
        goals.spacing = picture * 1.6f;
        for (var i = 0; i < TargetLevel.MaxTargets; i++)
        {
            var entry = UiKit.Node("Goal" + (i + 1), row, UiBox.At(0.5f, 0.5f).Sized(picture * 1.5f, height));
            var image = UiKit.Image("Image", entry, GoalEntry.ScoreIcon, UiBox.At(0.5f, 1f).Sized(picture, picture).OffsetBy(0f, -picture / 2f));
            image.PreserveAspect = true;
            image.RaycastTarget = false;
            var count = UiKit.Label("Count", entry, "", picture * 0.42f, UiBox.At(0.5f, 0.5f).Sized(picture * 1.6f, picture * 0.5f).OffsetBy(0f, height / 2f - picture - picture * 0.25f), UiKit.PanelText, outlined: false);
            var caption = UiKit.Label("Caption", entry, "", picture * 0.28f, UiBox.At(0.5f, 0.5f).Sized(picture * 1.6f, picture * 0.34f).OffsetBy(0f, height / 2f - picture - picture * 0.68f), UiKit.PanelText, outlined: false);
            goals.slots.Add(new GoalRow.Slot(entry.GameObject, image, count, caption));
            entry.GameObject.SetActive(false);
        }
        return goals;
    }
}
