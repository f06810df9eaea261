using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// The map's level buttons, marker, clouds and path stones (the hills, trees and decor have painters of their
/// own). "map_marker" has its point at the bottom centre; "map_level_locked" is the greyed medallion only, the
/// padlock being the separate "lock" picture.
/// </summary>
public static class MapPainter
{
    public static void Register(SpriteRegistry registry)
    {
        registry.Add("map_level", 128, c => Medallion(c, Palette.Sky, Palette.Gold));
        registry.Add("map_level_locked", 128, c => Medallion(c, Rgba.Hex("#8F8AA3"), Rgba.Hex("#C2C4CF")));
        registry.Add("map_marker", 96, 128, Marker);
        registry.Add("map_cloud", 256, 128, Cloud);
        registry.Add("map_path_dot", 48, PathStone);
        registry.Add("map_path", 120, 96, PathSand);
    }

    private static void Medallion(PixelCanvas c, Rgba face, Rgba rim)
    {
        var centre = new Vector2(64f, 60f);
        var outer = Shape.Circle(centre, 54f);
        Gloss.DropShadow(c, outer, 108f, 0.45f);
        Gloss.Body(c, outer, rim, 108f);
        var inner = Shape.Circle(centre, 43f);
        c.Fill(inner.Inflate(2f), rim.Darken(0.45f));
        c.Fill(inner, Paint.Radial(centre - new Vector2(14f, 18f), 70f, new(0f, face.Lighten(0.4f)), new(0.6f, face), new(1f, face.Darken(0.3f))));
        c.Fill(inner, Paint.Depth(inner, 8f, new(0f, face.Darken(0.5f).WithAlpha(0.6f)), new(1f, face.WithAlpha(0f))));
        Gloss.Shine(c, inner, 86f, 0.6f);
    }

    private static void Marker(PixelCanvas c)
    {
        var tip = new Vector2(48f, 120f);
        c.Fill(Shape.Ellipse(tip, new Vector2(16f, 5f)), Rgba.Black.WithAlpha(0.35f), 6f);
        var pin = Shape.Teardrop(new Vector2(48f, 44f), 36f, 70f, 3f).Rotate(MathF.PI, new Vector2(48f, 44f));
        Gloss.Object(c, pin, Rgba.Hex("#FF3D7F"), 80f);
        var hole = Shape.Circle(new Vector2(48f, 44f), 16f);
        c.Fill(hole.Inflate(2f), Rgba.Hex("#FF3D7F").Darken(0.5f));
        c.Fill(hole, Paint.Linear(new(0f, 28f), new(0f, 60f), Rgba.White, Rgba.Hex("#FFE3EE")));
        c.Fill(Shape.Star(new Vector2(48f, 45f), 5, 10f, 4.5f).Inflate(1f), Palette.Gold);
    }

    private static void Cloud(PixelCanvas c)
    {
        var cloud = Shape.Union(Shape.Circle(new(84f, 70f), 40f), Shape.Circle(new(140f, 56f), 50f), Shape.Circle(new(196f, 76f), 34f),
            Shape.RoundRect(new(128f, 92f), new(104f, 22f), 22f));
        c.Fill(cloud.Translate(new Vector2(0f, 6f)), Rgba.Hex("#8AA6D8").WithAlpha(0.35f), 10f);
        c.Fill(cloud, Paint.Linear(new(0f, 10f), new(0f, 114f), Rgba.White, Rgba.Hex("#DDE8FA")));
        c.Fill(cloud.Subtract(cloud.Translate(new Vector2(0f, -8f))), Rgba.Hex("#B9CBEA").WithAlpha(0.5f), 6f);
    }

    private static void PathStone(PixelCanvas c)
    {
        var stone = Shape.Ellipse(new(24f, 23f), new(19f, 14f));
        c.Fill(stone.Translate(new Vector2(0f, 3f)), Rgba.Hex("#7A5A2A").WithAlpha(0.45f), 4f);
        c.Fill(stone.Inflate(1.5f), Rgba.Hex("#B48A4E"));
        c.Fill(stone, Paint.Radial(new(18f, 17f), 26f, new(0f, Rgba.Hex("#FFF0C8")), new(1f, Rgba.Hex("#E2B970"))));
        c.Fill(stone, Paint.Of(p => Rgba.Hex("#A07838").WithAlpha(0.35f * MathF.Pow(Noise.Value(p / 2.5f, 4), 4f))));
    }

    /// <summary>A piece of the sandy path, lying along the picture's width: its shade goes by the distance across
    /// the path only, so overlapping pieces show no edge where one ends on another.</summary>
    private static void PathSand(PixelCanvas c)
    {
        Rgba middle = Rgba.Hex("#F5D593"), side = Rgba.Hex("#E6B468"), edge = Rgba.Hex("#B98345");
        c.Fill(Shape.Capsule(new(48f, 48f), new(72f, 48f), 45f), Paint.Of(p =>
        {
            var across = MathF.Abs(p.Y - 48f) / 45f;
            var colour = across < 0.75f ? Rgba.Mix(middle, side, across / 0.75f) : Rgba.Mix(side, edge, (across - 0.75f) / 0.25f);
            return colour.Darken(0.08f * Noise.Value(p / 3f, 7));
        }));
    }
}
