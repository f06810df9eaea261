using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Session;

/// <summary>The goal panel's content, from the level text's goal lines: the blocks to break, the one or two kinds
/// of ingredient or colour to bring (equal kinds merged into one entry), or else the score to reach.</summary>
public sealed class LevelGoal : Behaviour
{
    public static readonly float[] EntryX = [-74.37f, 50.1f];

    protected override void OnEnable() => ShowLevelGoal();

    public void ShowLevelGoal()
    {
        if (LevelManager.THIS is not { } level)
            return;
        level.blocksObject?.SetActive(false);
        level.ingrObject?.SetActive(false);
        level.scoreTargetObject?.SetActive(false);
        var entries = new GameObject?[2];
        for (var i = 0; i < 2; i++)
        {
            entries[i] = level.ingrObject?.Transform.Find("Ingr" + (i + 1))?.GameObject;
            if (entries[i] is { } entry)
            {
                entry.SetActive(true);
                var at = entry.Transform.LocalPosition;
                entry.Transform.LocalPosition = new Vector3(EntryX[i], at.Y, at.Z);
            }
        }

        var counts = level.ingrCountTarget;
        if (counts[0] == 0 && counts[1] == 0)
        {
            level.ingrObject?.SetActive(false);
        }
        else
        {
            level.blocksObject?.SetActive(false);
            level.ingrObject?.SetActive(true);
            if (level.target == Target.INGREDIENT)
                ShowKinds(level, entries, level.ingrTarget, static k => (int)k, 0);
            else if (level.target == Target.COLLECT)
                ShowKinds(level, entries, level.collectItems, static k => (int)k, 2);
            if ((counts[0] > 0) != (counts[1] > 0))
            {
                var used = counts[0] > 0 ? 0 : 1;
                entries[1 - used]?.SetActive(false);
                if (entries[used] is { } entry)
                    entry.Transform.LocalPosition = entry.Transform.LocalPosition with { X = 0f };
            }
        }

        if (level.targetBlocks > 0)
        {
            level.blocksObject?.SetActive(true);
        }
        else if (counts[0] == 0 && counts[1] == 0)
        {
            level.ingrObject?.SetActive(false);
            level.blocksObject?.SetActive(false);
            level.scoreTargetObject?.SetActive(true);
        }
        ShareRow(level.ingrObject, level.blocksObject);
    }

    /// <summary>Room one goal entry takes in the row, its picture and count with a gap.</summary>
    public const float EntrySpacing = 124f;

    /// <summary>The blocks goal shown beside the ingredient or colour entries takes the next place in their row, and the
    /// row is centred, so that no entry lies on another; alone, each keeps the panel's middle.</summary>
    private static void ShareRow(GameObject? ingredients, GameObject? blocks)
    {
        if (ingredients is null || blocks is null)
            return;
        var rowEnds = (Min: float.MaxValue, Max: float.MinValue);
        foreach (var entry in ingredients.Transform.Children)
            if (entry.GameObject.ActiveSelf)
                rowEnds = (Math.Min(rowEnds.Min, entry.LocalPosition.X), Math.Max(rowEnds.Max, entry.LocalPosition.X));
        var shared = ingredients.ActiveSelf && blocks.ActiveSelf && rowEnds.Min <= rowEnds.Max;
        var blocksAt = shared ? rowEnds.Max + EntrySpacing : 0f;
        var centre = shared ? (rowEnds.Min + blocksAt) / 2f : 0f;
        ingredients.Transform.LocalPosition = ingredients.Transform.LocalPosition with { X = -centre };
        blocks.Transform.LocalPosition = blocks.Transform.LocalPosition with { X = blocksAt - centre };
    }

    /// <summary>Two entries of one kind become one entry of both counts (for the rest of the level); each entry shows
    /// its kind's picture, <paramref name="offset"/> places on in the picture list.</summary>
    private static void ShowKinds<T>(LevelManager level, GameObject?[] entries, T[] kinds, Func<T, int> index, int offset) where T : struct, Enum
    {
        var counts = level.ingrCountTarget;
        if (counts[0] > 0 && counts[1] > 0 && EqualityComparer<T>.Default.Equals(kinds[0], kinds[1]))
        {
            counts[0] += counts[1];
            counts[1] = 0;
            kinds[1] = default;
        }
        for (var i = 0; i < 2; i++)
        {
            var picture = index(kinds[i]) + offset;
            if (entries[i]?.Transform.Find("Image")?.GameObject.GetComponent<Image>() is { } image && picture >= 0 && picture < level.ingrediendSprites.Length)
                image.Sprite = level.ingrediendSprites[picture];
        }
    }
}
