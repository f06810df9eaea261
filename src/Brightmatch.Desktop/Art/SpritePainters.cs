namespace Brightmatch.Desktop.Art;

/// <summary>Every picture the game refers to by name, gathered from the painters of each concern.</summary>
public static class SpritePainters
{
    public static SpriteRegistry CreateRegistry()
    {
        var registry = new SpriteRegistry();
        PiecePainter.Register(registry);
        return registry;
    }
}
