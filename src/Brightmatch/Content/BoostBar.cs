using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The in-level boost bar below the board: extra moves (moves levels) or extra time (timed levels), then
/// the bomb, the hand and the colour boost.</summary>
internal static class BoostBar
{
    /// <summary>In the order of the level's in-level buttons: extra moves first, extra time second.</summary>
    public static readonly BoostType[] Kinds = [BoostType.ExtraMoves, BoostType.ExtraTime, BoostType.Bomb, BoostType.Hand, BoostType.Random_color];

    public const float Size = 112f;

    public static BoostIcon[] Build(Transform levelView)
    {
        // between the board and the banner strip along the bottom edge
        var bar = UiKit.Image("Boosts", levelView, "progress_bg", UiBox.At(0.5f, 0f).Sized(580f, Size + 28f).OffsetBy(0f, 245f), sliced: true);
        bar.Color = new Color(0.1f, 0.06f, 0.25f, 0.55f);
        bar.RaycastTarget = false;
        var row = UiKit.Node("Row", bar.Transform, UiBox.At(0.5f, 0.5f).Sized(560f, Size));
        row.GameObject.AddComponent<HorizontalRow>().Spacing = 138f;
        return [.. Kinds.Select(kind => BoostButtons.Build(kind.ToString(), row, kind, new Vector2(0.5f, 0.5f), Vector2.Zero, Size))];
    }
}
