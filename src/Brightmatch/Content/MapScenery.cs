using System.Numerics;

namespace Brightmatch.Content;

/// <summary>
/// Strews trees and small decor over the hills: one candidate on a jittered grid, every candidate placed by a
/// fixed hash (the same map at every launch), kept clear of the path and the level buttons and chosen from the
/// theme at its height.
/// </summary>
public static class MapScenery
{
    public const float Cell = 1.3f;
    public const float PathClearance = 0.45f;
    public const float ButtonClearance = 1.0f;
    private const float TreeShare = 0.42f;
    private const float EmptyShare = 0.22f;

    public static List<SceneryItem> Layout(int levels, IReadOnlyList<Vector2> pathCurve)
    {
        var items = new List<SceneryItem>();
        var buttons = Enumerable.Range(1, levels).Select(MapLayout.LevelPosition).ToArray();
        var bottom = MapLayout.Bounds(levels).Bottom + 0.2f;
        var top = MapLayout.MeadowTop(levels) - 1.4f;
        var columns = (int)(2f * MapLayout.HalfWidth / Cell);
        var left = -columns * Cell / 2f;
        for (var row = 0; bottom + row * Cell < top; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var cell = row * columns + column;
                if (MapLayout.Hash(cell, 41) < EmptyShare)
                    continue;
                // a cell the path crosses gets a second try elsewhere in it
                for (var attempt = 0; attempt < 2; attempt++)
                {
                    var at = new Vector2(left + (column + 0.15f + 0.7f * MapLayout.Hash(cell, 42 + 10 * attempt)) * Cell,
                        bottom + (row + 0.15f + 0.7f * MapLayout.Hash(cell, 43 + 10 * attempt)) * Cell);
                    var item = Pick(at, levels, cell);
                    if (!IsClear(item, pathCurve, buttons) || Crowds(item, items, 3 * columns))
                        continue;
                    items.Add(item);
                    break;
                }
            }
        }
        return items;
    }

    /// <summary>Clear of the path's sand and of every button with its stars and badges.</summary>
    public static bool IsClear(SceneryItem item, IReadOnlyList<Vector2> pathCurve, IReadOnlyList<Vector2> buttons)
    {
        return pathCurve.All(p => item.DistanceTo(p) >= PathClearance) && buttons.All(b => item.DistanceTo(ButtonCentre(b)) >= ButtonClearance);
    }

    /// <summary>Whether the item would stand in one already placed nearby (the last few rows' items): side by side
    /// at about the same depth, their pictures would merge; one a little in front of another is a wood.</summary>
    private static bool Crowds(SceneryItem item, List<SceneryItem> placed, int recent)
    {
        for (var k = placed.Count - 1; k >= Math.Max(0, placed.Count - recent); k--)
        {
            var other = placed[k];
            if (MathF.Abs(other.Base - item.Base) < 0.4f && MathF.Abs(other.Centre.X - item.Centre.X) < 0.4f * (other.Size.X + item.Size.X))
                return true;
        }
        return false;
    }

    // the stars hang under the medallion, so its clear patch sits a little low
    private static Vector2 ButtonCentre(Vector2 button) => button - new Vector2(0f, 0.2f);

    private static SceneryItem Pick(Vector2 ground, int levels, int cell)
    {
        var theme = MapTheme.AtHeight(ground.Y, levels, MapLayout.Hash(cell, 44));
        var isTree = MapLayout.Hash(cell, 45) < TreeShare;
        var kinds = isTree ? theme.Trees : theme.Decor;
        var kind = MapSprite.Pick(kinds, MapLayout.Hash(cell, 46));
        var scale = (isTree ? 0.85f : 0.9f) + 0.3f * MapLayout.Hash(cell, 47);
        var size = kind.Size * scale;
        return new SceneryItem(kind.Name, ground + new Vector2(0f, size.Y / 2f), size, MapLayout.Hash(cell, 48) < 0.5f);
    }
}
