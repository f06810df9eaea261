using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The boost buttons: the boost's medallion with its count badge (or buy sign) and chosen check in the
/// corner, a ring while armed and a padlock while another boost is armed.</summary>
public static class BoostButtons
{
    /// <summary>The pre-level choices of the level start dialog, "Image/Boost1" to "Image/Boost3".</summary>
    public static readonly BoostType[] PreLevel = [BoostType.Packages, BoostType.Stripes, BoostType.Colorful_bomb];

    public static string Picture(BoostType type) => type switch
    {
        BoostType.ExtraMoves => "boost_extra_moves",
        BoostType.Packages => "boost_packages",
        BoostType.Stripes => "boost_stripes",
        BoostType.ExtraTime => "boost_extra_time",
        BoostType.Bomb => "boost_bomb",
        BoostType.Colorful_bomb => "boost_colorful_bomb",
        BoostType.Hand => "boost_hand",
        BoostType.Random_color => "boost_random_color",
        _ => "icon_plus",
    };

    public static BoostIcon Build(string name, Transform parent, BoostType type, Vector2 anchor, Vector2 offset, float size)
    {
        BoostIcon? icon = null;
        var button = UiKit.IconButton(name, parent, Picture(type), anchor, size, offset, () => icon?.ActivateBoost());
        var root = button.Transform;
        Decor("Armed", root, "boost_ring", size * 1.28f, Vector2.Zero).GameObject.SetActive(false);
        var lockShade = Decor("Lock", root, "boost_shade", size, Vector2.Zero);
        Decor("Padlock", lockShade.Transform, "lock", size * 0.5f, Vector2.Zero);
        lockShade.GameObject.SetActive(false);

        var badge = size * 0.42f;
        var indicator = UiKit.Node("Indicator", root, UiBox.At(1f, 1f).Sized(badge, badge).OffsetBy(-badge * 0.3f, -badge * 0.3f));
        var count = Decor("Image", indicator, "count_badge", badge, Vector2.Zero);
        var text = UiKit.Label("Count", count.Transform, "0", badge * 0.62f, UiBox.At(0.5f, 0.5f).Sized(badge, badge).OffsetBy(0f, 2f));
        Decor("Check", count.Transform, "icon_check", badge * 1.1f, Vector2.Zero).GameObject.SetActive(false);
        Decor("Plus", indicator, "plus_badge", badge, Vector2.Zero).GameObject.SetActive(false);

        icon = button.GameObject.AddComponent<BoostIcon>();
        icon.type = type;
        icon.boostCount = text;
        // a boost bought or won flies to its button, which pops (the button writes its own count)
        var gains = button.GameObject.AddComponent<LiveLabel>();
        gains.writesText = false;
        gains.gainIcon = () => Picture(type);
        gains.Follow(InitScript.OwnedBoostValue(type));
        return icon;
    }

    /// <summary>The three pre-level buttons in a row on the level start dialog's box.</summary>
    public static BoostIcon[] PreLevelRow(Transform box, float y, float size = 124f)
    {
        var icons = new BoostIcon[PreLevel.Length];
        for (var i = 0; i < icons.Length; i++)
            icons[i] = Build("Boost" + (i + 1), box, PreLevel[i], new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 160f, y), size);
        return icons;
    }

    private static Image Decor(string name, Transform parent, string sprite, float size, Vector2 at)
    {
        var image = UiKit.Image(name, parent, sprite, UiBox.At(0.5f, 0.5f).Sized(size, size).OffsetBy(at));
        image.RaycastTarget = false;
        return image;
    }
}
