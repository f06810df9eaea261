using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>The map's celebration pictures: the padlock sprung open, its shackle lifted clear of the body on one side,
/// drawn on the same grid as the closed "lock" so the one replaces the other in place.</summary>
public static class MapCelebrationPainter
{
    public static void Register(SpriteRegistry registry) => registry.Add("lock_open", 64, OpenPadlock);

    private static void OpenPadlock(PixelCanvas c)
    {
        // lifted by 8 px: the left leg still reaches into the body, the right one hangs free above it
        var shackle = Shape.Arc(new Vector2(32f, 18f), 12f, -MathF.PI / 2f, MathF.PI / 2f, 7f)
            .Union(Shape.Capsule(new(20f, 18f), new(20f, 34f), 3.5f)).Union(Shape.Capsule(new(44f, 18f), new(44f, 23f), 3.5f));
        var body = Shape.RoundRect(new Vector2(32f, 42f), new Vector2(20f, 16f), 6f);
        Gloss.DropShadow(c, body.Union(shackle), 56f);
        Gloss.Body(c, shackle, Palette.Silver, 30f, 0.07f);
        Gloss.Body(c, body, Palette.Gold, 44f);
        var hole = Shape.Circle(new Vector2(32f, 39f), 4f).Union(Shape.Polygon(new(30f, 40f), new(34f, 40f), new(35.5f, 50f), new(28.5f, 50f)));
        c.Fill(hole, Palette.Gold.Darken(0.7f));
    }
}
