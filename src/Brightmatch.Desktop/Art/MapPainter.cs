using System.Numerics;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// The map's landscape pieces and level buttons. "map_marker" has its point at the bottom centre;
/// "map_hill" is flat along its bottom edge so hills can stand in rows; "map_level_locked" is the greyed
/// medallion only, the padlock being the separate "lock" picture.
/// </summary>
public static class MapPainter
{
    /// <summary>One stretch of scenery: back and front hill gradients, their rim light, the dots strewn on the
    /// grass, the tree crown and its light patches, and whether snow lies on the crowns.</summary>
    private sealed record Land(Rgba BackTop, Rgba BackBottom, Rgba FrontTop, Rgba FrontBottom, Rgba Shade, Rgba Rim,
        Rgba[] Dots, Rgba Crown, Rgba CrownLight, bool Snow);

    private static readonly (string Suffix, Land Land)[] Lands =
    [
        ("", new(Rgba.Hex("#8EDB7E"), Rgba.Hex("#4FA95A"), Rgba.Hex("#6FCF5F"), Rgba.Hex("#3B9A48"), Rgba.Hex("#1E5A2B"),
            Rgba.Hex("#C8F7A0"), [Rgba.Hex("#FFF3A8"), Rgba.Hex("#FFB3C7"), Rgba.White], Rgba.Hex("#3FB55A"), Rgba.Hex("#A9F08F"), false)),
        ("_autumn", new(Rgba.Hex("#E0B25C"), Rgba.Hex("#B7772E"), Rgba.Hex("#D69A48"), Rgba.Hex("#9C5F22"), Rgba.Hex("#5A3210"),
            Rgba.Hex("#FFE0A0"), [Rgba.Hex("#E8532B"), Rgba.Hex("#FFC23D"), Rgba.Hex("#B8401F")], Rgba.Hex("#E8742B"), Rgba.Hex("#FFD27A"), false)),
        ("_snow", new(Rgba.Hex("#F4F9FF"), Rgba.Hex("#C3D6EA"), Rgba.Hex("#FFFFFF"), Rgba.Hex("#B6CDE4"), Rgba.Hex("#4A6A8C"),
            Rgba.Hex("#FFFFFF"), [Rgba.Hex("#DDEBFA"), Rgba.Hex("#CFE3F7"), Rgba.White], Rgba.Hex("#2E7D5B"), Rgba.Hex("#7FCFA8"), true)),
    ];

    public static void Register(SpriteRegistry registry)
    {
        registry.Add("map_level", 128, c => Medallion(c, Palette.Sky, Palette.Gold));
        registry.Add("map_level_locked", 128, c => Medallion(c, Rgba.Hex("#8F8AA3"), Rgba.Hex("#C2C4CF")));
        registry.Add("map_marker", 96, 128, Marker);
        foreach (var (suffix, land) in Lands)
        {
            registry.Add("map_hill" + suffix, 512, 192, c => Hill(c, land));
            registry.Add("map_tree" + suffix, 128, 160, c => Tree(c, land));
        }
        registry.Add("map_cloud", 256, 128, Cloud);
        registry.Add("map_path_dot", 48, PathStone);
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

    private static void Hill(PixelCanvas c, Land land)
    {
        var back = Shape.Union(Shape.Ellipse(new(130f, 150f), new(170f, 110f)), Shape.Ellipse(new(390f, 160f), new(190f, 100f)))
            .Intersect(Shape.Box(new(0f), new(512f, 192f)));
        c.Fill(back, Paint.Linear(new(0f, 40f), new(0f, 192f), land.BackTop, land.BackBottom));
        var front = Shape.Union(Shape.Ellipse(new(290f, 200f), new(250f, 110f)), Shape.Ellipse(new(40f, 210f), new(120f, 90f)))
            .Intersect(Shape.Box(new(0f), new(512f, 192f)));
        c.Shadow(front, land.Shade.WithAlpha(0.35f), 14f, new Vector2(0f, -4f));
        c.Fill(front, Paint.Linear(new(0f, 90f), new(0f, 192f), land.FrontTop, land.FrontBottom));
        c.Fill(front.Intersect(front.Translate(new Vector2(0f, 8f))).Subtract(front.Translate(new Vector2(0f, 14f))),
            land.Rim.WithAlpha(0.6f), 4f);
        c.Fill(back.Subtract(back.Translate(new Vector2(0f, 10f))), land.Rim.WithAlpha(0.5f), 4f);
        for (var i = 0; i < 14; i++)
        {
            var at = new Vector2(30f + i * 34f + Noise.Hash(i, 0, 9) * 16f, 150f + Noise.Hash(i, 1, 9) * 34f);
            if (!front.Contains(at)) continue;
            if (!land.Snow)
                c.Fill(Shape.Capsule(at, at + new Vector2(0f, 7f), 1.2f), land.FrontBottom.Darken(0.3f));
            c.Fill(Shape.Circle(at, 3.5f), land.Dots[i % land.Dots.Length]);
        }
    }

    private static void Tree(PixelCanvas c, Land land)
    {
        c.Fill(Shape.Ellipse(new(64f, 150f), new(36f, 8f)), Rgba.Black.WithAlpha(0.3f), 6f);
        Gloss.Body(c, Shape.RoundRect(new(64f, 124f), new(10f, 26f), 6f), Rgba.Hex("#8A5A2B"), 30f, 0.08f);
        var crown = Shape.Union(Shape.Circle(new(64f, 56f), 42f), Shape.Circle(new(34f, 82f), 28f), Shape.Circle(new(94f, 82f), 28f),
            Shape.Circle(new(64f, 94f), 30f));
        Gloss.Body(c, crown, land.Crown, 120f, 0.02f);
        foreach (var (at, r) in new[] { (new Vector2(50f, 40f), 14f), (new Vector2(84f, 62f), 10f), (new Vector2(38f, 80f), 9f) })
            c.Fill(Shape.Circle(at, r).Intersect(crown), land.CrownLight.WithAlpha(0.35f), 6f);
        if (land.Snow)
            c.Fill(crown.Subtract(crown.Translate(new Vector2(0f, 16f))), Rgba.White.WithAlpha(0.95f), 3f);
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
}
