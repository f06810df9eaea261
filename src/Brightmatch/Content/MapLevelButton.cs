using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Content;

/// <summary>A level button of the map: a round medallion on the path with three small stars under it and a padlock
/// while locked. Its number is a label on the map's canvas that follows it.</summary>
public static class MapLevelButton
{
    public const float Size = 1.2f;
    private const float StarSize = 0.32f;
    private static readonly float[] StarX = [-0.36f, 0f, 0.36f];
    private static readonly float[] StarY = [0.05f, -0.03f, 0.05f];

    public static MapLevel Build(Transform parent, Transform labels, int number)
    {
        var go = GameObject.Create("Level" + number, parent);
        go.Transform.LocalPosition = new Vector3(MapLayout.LevelPosition(number), 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(Size, Size) * 0.92f;
        WorldKit.Sprite("Medallion", go.Transform, "map_level", Vector2.Zero, new Vector2(Size, Size), 20);
        var lockObject = WorldKit.Sprite("Lock", go.Transform, "map_level_locked", Vector2.Zero, new Vector2(Size, Size), 21).GameObject;
        // the padlock sits on the upper left rim, clear of the star row under the medallion and the goal icon on the right
        WorldKit.Sprite(MapCelebration.PadlockName, lockObject.Transform, "lock", new Vector2(-0.4f, 0.34f), new Vector2(0.5f, 0.5f), 22);

        var level = go.AddComponent<MapLevel>();
        level.Number = number;
        level.Lock = lockObject;
        level.PathPivot = go.Transform;

        var stars = GameObject.Create("Stars", go.Transform);
        stars.Transform.LocalPosition = new Vector3(0f, -0.7f, 0f);
        for (var i = 0; i < 3; i++)
            WorldKit.Sprite("Slot" + (i + 1), stars.Transform, "star_small_off", new Vector2(StarX[i], StarY[i]), new Vector2(StarSize, StarSize), 23);
        var lit = new GameObject[3];
        for (var i = 0; i < 3; i++)
            // the button shows its separate stars at 0.7 of their size
            lit[i] = WorldKit.Sprite("Star" + (i + 1), stars.Transform, "star_small_on", new Vector2(StarX[i], StarY[i]),
                new Vector2(StarSize, StarSize) / 0.7f, 24).GameObject;
        level.StarsHoster = stars;
        (level.Star1, level.Star2, level.Star3) = (lit[0], lit[1], lit[2]);

        var solid = GameObject.Create("SolidStars", go.Transform);
        solid.Transform.LocalPosition = stars.Transform.LocalPosition;
        var pictures = new GameObject[4];
        for (var count = 0; count <= 3; count++)
        {
            pictures[count] = GameObject.Create("SolidStars" + count, solid.Transform);
            for (var i = 0; i < 3; i++)
                WorldKit.Sprite("Star", pictures[count].Transform, i < count ? "star_small_on" : "star_small_off",
                    new Vector2(StarX[i], StarY[i]), new Vector2(StarSize, StarSize), 23);
        }
        level.SolidStarsHoster = solid;
        (level.SolidStars0, level.SolidStars1, level.SolidStars2, level.SolidStars3) = (pictures[0], pictures[1], pictures[2], pictures[3]);
        level.UpdateStarsType(StarsType.Separated);

        NumberLabel(labels, go.Transform, number);
        return level;
    }

    /// <summary>"Labels/Level12/Number/Text": the label reads its number from its grandparent's name.</summary>
    private static void NumberLabel(Transform labels, Transform button, int number)
    {
        var anchor = UiKit.Node("Level" + number, labels, UiBox.At(Vector2.Zero).Sized(120f, 120f));
        anchor.GameObject.AddComponent<WorldAnchor>().Target = button;
        var holder = UiKit.Node("Number", anchor, UiBox.At(0.5f, 0.5f).Sized(120f, 80f).OffsetBy(0f, 3f));
        var text = UiKit.Label("Text", holder, "", 46f, UiBox.At(0.5f, 0.5f).Sized(120f, 80f));
        text.OutlineWidth = 3f;
        text.GameObject.AddComponent<MapLevelNumber>();
    }
}
