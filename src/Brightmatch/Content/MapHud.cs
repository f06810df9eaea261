using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Content;

/// <summary>The map's own canvas: the level numbers over the buttons, and the lives (with the time to the next one)
/// and gems along the top. It belongs to the map object, so it hides with the map. It keeps to the map's portrait
/// column, so in a wide window the HUD stands at the column's corners and the sides get a calm backdrop.</summary>
public static class MapHud
{
    public const string CanvasName = "CanvasMap";

    public sealed record Parts(Transform Labels);

    public static Parts Build(Transform map, int levels)
    {
        var canvas = Canvas.Create(CanvasName, sortingOrder: 5);
        canvas.Transform.SetParent(map);
        canvas.GetComponent<Canvas>()!.MaxAspect = MapCamera.PortraitAspect;
        var labels = GameObject.CreateUI("Labels", canvas.Transform);
        labels.RectTransform!.Stretch();
        MapSides.Build(canvas.Transform, labels.RectTransform, levels);

        var top = new Vector2(0f, 1f);
        var lives = UiKit.Counter("Lifes", canvas.Transform, "icon_heart", top, new Vector2(175f, -64f), 300f);
        lives.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(60f, 64f), new Vector2(118f, 2f));
        BalanceChips.Follow(lives, Balance.Lives, "icon_heart");
        var timer = UiKit.Label("Timer", lives.Transform.Parent!, "", 30f, UiBox.At(0f, 0.5f).Sized(150f, 50f).OffsetBy(215f, 2f));
        timer.GameObject.AddComponent<LIFESAddCounter>();

        // narrow enough that the lives counter's "+" keeps well clear of the gem
        var gems = UiKit.Counter("Gems", canvas.Transform, "tb_zuanshi", new Vector2(1f, 1f), new Vector2(-140f, -64f), 220f);
        BalanceChips.Follow(gems, Balance.Gems, "tb_zuanshi");
        MapShopButtons.Add(lives.Transform.Parent!, gems.Transform.Parent!);
        MapRewardBar.Build(canvas.Transform);
        var settings = GuiKit.Button("Settings", canvas.Transform, "button_round", new Vector2(0f, 0f), 120f, new Vector2(80f, 200f), static events => events.Settings);
        UiKit.Image("Icon", settings.Transform, "icon_settings", UiBox.At(0.5f, 0.55f).Sized(84f, 84f)).RaycastTarget = false;
        return new Parts(labels.Transform);
    }
}
