using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>The level start dialog "MenuPlay": the level's stars, its goals, the boosts to start with, a word on what Play costs, the
/// best score, Play and close.</summary>
public static class MenuPlayPanel
{
    private static readonly Vector2 Size = new(620f, 760f);

    public static GameObject Build(Transform global)
    {
        var (panel, manager) = MenuPanel.Build(ObjectNames.MenuPlay, global, "level_n", Size);
        var box = panel.Box;

        for (var i = 0; i < 3; i++)
        {
            var middle = i == 1;
            var size = middle ? 150f : 124f;
            var at = new Vector2((i - 1) * 150f, middle ? 232f : 212f);
            UiKit.Image("Slot" + (i + 1), box, "star_off", UiBox.At(0.5f, 0.5f).Sized(size, size).OffsetBy(at)).RaycastTarget = false;
            UiKit.Image("Star" + (i + 1), box, "star_on", UiBox.At(0.5f, 0.5f).Sized(size, size).OffsetBy(at)).RaycastTarget = false;
        }

        // what the level asks for, each goal with its picture and count
        GoalRowContent.Build(box, new Vector2(0f, 86f), 560f, 64f, missingOnly: false);
        // the boosts chosen here become specials when the board is first filled
        BoostButtons.PreLevelRow(box, -36f);
        var cost = UiKit.Node("Cost", box, UiBox.At(0.5f, 0.5f).Sized(360f, 60f).OffsetBy(0f, -176f));
        UiKit.Image("Heart", cost, "icon_heart", UiBox.At(0f, 0.5f).Sized(58f, 58f).OffsetBy(40f, 0f)).RaycastTarget = false;
        UiKit.Caption("Text", cost, "play_costs_1_life", 32f, UiBox.At(0.5f, 0.5f).Sized(280f, 60f).OffsetBy(30f, 0f), UiKit.PanelText, outlined: false);

        LevelHud.Counter(UiKit.Label("BestScore", box, "", 28f, UiBox.At(0.5f, 0.5f).Sized(420f, 40f).OffsetBy(0f, -122f),
            UiKit.PanelText, outlined: false));

        // the boosts explained, and the pages on how to play: beside Play, where there is room inside the rim
        UiKit.IconButton("ShowInfo", box, "icon_info", new Vector2(0f, 0f), 84f, new Vector2(76f, 100f), manager.ShowInfo);
        UiKit.Button("Play", box, "button_green", "play", UiBox.At(0.5f, 0f).Sized(330f, 120f).OffsetBy(0f, 100f), manager.Play).IsDefault = true;
        return panel.Root;
    }
}
