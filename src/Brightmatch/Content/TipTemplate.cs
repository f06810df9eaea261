using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Content;

/// <summary>
/// The tip banner: a dark pill that waits above the top edge and slides down into the band between the HUD counters
/// and the panels' headers, so that it covers no panel title.
/// </summary>
internal static class TipTemplate
{
    /// <summary>Where the slide ends: the banner's lower edge this far below the top of the screen.</summary>
    public const float RestBottom = 200f;
    public const float Height = 112f;

    public static GameObject Build(Transform? parent)
    {
        var root = GameObject.CreateUI(nameof(TipPanel), parent);
        root.RectTransform!.Stretch();
        // the slide is a fixed distance; the holder above the top edge makes it end in the clear band
        var holder = UiKit.Node("Holder", root.Transform, UiBox.At(0.5f, 1f).Sized(640f, 0f).OffsetBy(0f, -TipPanel.SlideTo - RestBottom));
        var rim = UiKit.Image("Bg", holder, "progress_bg", UiBox.At(0.5f, 0.5f).Sized(640f, Height), sliced: true);
        rim.Color = new Color(1f, 0.84f, 0.4f, 1f);
        rim.RaycastTarget = false;
        rim.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var banner = UiKit.Image("Inner", rim.Transform, "progress_bg", UiBox.At(0.5f, 0.5f).Sized(628f, Height - 12f), sliced: true);
        banner.Color = new Color(0.16f, 0.1f, 0.32f, 1f);
        banner.RaycastTarget = false;
        var text = UiKit.Label("Text", rim.Transform, "", 32f, UiBox.At(0.5f, 0.5f).Sized(600f, Height - 16f).OffsetBy(0f, 2f));
        text.WordWrap = true;
        var tip = root.AddComponent<TipPanel>();
        tip.cotents = text;
        tip.bg = rim.RectTransform;
        return root;
    }
}
