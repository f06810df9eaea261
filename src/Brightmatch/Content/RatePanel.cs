/*
 * Registers the builder of the rating pop-up, a menu panel whose one button first calls GoRate and
 * then closes the menu through the same manager.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Content;

/// <summary>The rating pop-up template "Prefabs/Rate": asks for a rating; the rating button remembers that the player went.</summary>
public static class RatePanel
{
    public static void Register() => Resources.RegisterTemplate(InitScript.RateTemplate, Build);

    private static GameObject Build(Transform? parent)
    {
        // A parent is required: without one the build throws here, before it has made anything.
        var (panel, manager) = MenuPanel.Build("Rate", parent ?? throw new ArgumentNullException(nameof(parent)), "enjoying_it", new Vector2(600f, 520f));
        var box = panel.Box;
        // The third star is the middle one: i from 0 to 4 gives x offsets of -192, -96, 0, 96 and
        // 192.
        for (var i = 0; i < 5; i++)
            UiKit.Image("Star" + (i + 1), box, "star_on", UiBox.At(0.5f, 0.5f).Sized(86f, 86f).OffsetBy(new Vector2((i - 2) * 96f, 90f)))
                .RaycastTarget = false;
        UiKit.Caption("Text", box, "tell_us_how_you_like", 32f, UiBox.At(0.5f, 0.5f).Sized(560f, 60f).OffsetBy(0f, -10f),
            UiKit.PanelText, outlined: false);
        UiKit.Button("GoRate", box, "button_green", "rate", UiBox.At(0.5f, 0f).Sized(300f, 110f).OffsetBy(0f, 90f), () =>
        {
            manager.GoRate();
            manager.CloseMenu();
        });
        return panel.Root;
    }
}
