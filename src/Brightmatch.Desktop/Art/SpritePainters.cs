/*
 * Fills one new SpriteRegistry by passing it to each painter in turn, and returns it once they
 * have added their sprites. The order of the calls becomes the order of SpriteRegistry.Sprites. No
 * two painters may use the same name: the second Add throws, and CreateRegistry ends without
 * returning a registry.
 */
namespace Brightmatch.Desktop.Art;

/// <summary>Every picture the game refers to by name, gathered from the painters of each concern.</summary>
public static class SpritePainters
{
    public static SpriteRegistry CreateRegistry()
    {
        // A fresh registry on each call, so calling this twice raises no duplicate.
        var registry = new SpriteRegistry();
        PiecePainter.Register(registry);
        BackdropPainter.Register(registry);
        SpecialPiecePainter.Register(registry);
        BoardPainter.Register(registry);
        BlockPainter.Register(registry);
        EffectPainter.Register(registry);
        CurrencyPainter.Register(registry);
        UiPainter.Register(registry);
        IconPainter.Register(registry);
        HudIconPainter.Register(registry);
        HandPainter.Register(registry);
        BoostPainter.Register(registry);
        MapPainter.Register(registry);
        MapHillPainter.Register(registry);
        MapTreePainter.Register(registry);
        MapDecorPainter.Register(registry);
        LogoPainter.Register(registry);
        AdvertPainter.Register(registry);
        RewardPainter.Register(registry);
        MenuPainter.Register(registry);
        TutorialPagePainter.Register(registry);
        LessonPainter.Register(registry);
        ShopPainter.Register(registry);
        return registry;
    }
}
