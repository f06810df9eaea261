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
        // between the board and the banner strip along the bottom edge, or in a column right of the board in landscape:
        // the level HUD's layout places it
        var bar = UiKit.Image("Boosts", levelView, "progress_bg", new Vector2(0.5f, 0f),
            new Vector2(HudLayout.BoostBarLength, HudLayout.BoostBarDepth), new Vector2(0f, HudLayout.BoostBarLift), sliced: true);
        bar.Color = new Color(0.1f, 0.06f, 0.25f, 0.55f);
        bar.RaycastTarget = false;
        var row = UiKit.Node("Row", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(HudLayout.BoostBarLength - 20f, Size));
        var line = row.GameObject.AddComponent<LineLayout>();
        line.Spacing = HudLayout.BoostSpacing;
        if (levelView.GameObject.GetComponent<LevelHudLayout>() is { } layout)
            (layout.boosts, layout.boostRow) = (bar.GameObject.RectTransform, line);
        return [.. Kinds.Select(kind => BoostButtons.Build(kind.ToString(), row, kind, new Vector2(0.5f, 0.5f), Vector2.Zero, Size))];
    }
}
