using System.Numerics;

namespace Brightmatch.Content;

/// <summary>A tree, bush, rock or patch of flowers on the map: its picture, centre, size and whether it is mirrored.</summary>
public readonly record struct SceneryItem(string Sprite, Vector2 Centre, Vector2 Size, bool FlipX)
{
    /// <summary>Where it meets the ground: nearer things (lower on the map) stand in front.</summary>
    public float Base => Centre.Y - Size.Y / 2f;

    /// <summary>How far a point is from the painted part of the picture (its box less the clear margins).</summary>
    public float DistanceTo(Vector2 point)
    {
        var outside = Vector2.Max(Vector2.Abs(point - Centre) - Size * 0.42f, Vector2.Zero);
        return outside.Length();
    }
}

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
                    if (!IsClear(item, pathCurve, buttons))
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
