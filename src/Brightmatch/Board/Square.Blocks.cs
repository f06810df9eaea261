/*
 * Builds up and breaks down the stack of block layers on a cell, keeping the cell's `type` in step
 * with the list `block`, whose last entry is the top layer. `CreateObstacle` chooses a template
 * and pushes it through `AddLayer`; `GrowThriving` calls it with a forced kind to spread a block
 * during play. `DestroyBlock` takes off one layer per hit and sends it away with `FlyOff`, or
 * hides its sprites when the type is BLOCK.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Board;

public sealed partial class Square
{
    public const float BlockDepth = 0.01f;
    public const float ObstacleDepth = 0.5f;

    /// <summary>Puts the obstacle of this cell's level record (or the forced kind) on top of the cell.</summary>
    public void CreateObstacle(SquareTypes? forced = null)
    {
        var kind = forced ?? Level.levelCells[col + row * Level.maxCols].obstacle;
        var template = kind switch
        {
            SquareTypes.WIREBLOCK => Level.wireBlockPrefab,
            SquareTypes.SOLIDBLOCK => Level.solidBlockPrefab,
            SquareTypes.UNDESTROYABLE => Level.undestroyableBlockPrefab,
            SquareTypes.THRIVING => Level.thrivingBlockPrefab,
            _ => null,
        };
        // Kinds without a template leave the layers, the piece and `type` untouched.
        if (template is null)
            return;
        // A thriving block takes the place of the piece, so the piece goes back to the pool and
        // the cell lets go of it.
        if (kind == SquareTypes.THRIVING && item)
        {
            PrefabPool.Release(item.GameObject);
            item = null;
        }
        AddLayer(template, ObstacleDepth);
        type = kind;
    }

    internal GameObject AddLayer(Prefab template, float depth)
    {
        var layer = template.Instantiate(Transform);
        layer.Transform.LocalPosition = new Vector3(0f, 0f, depth);
        block.Add(layer);
        return layer;
    }

    /// <summary>One hit on the cell: breaks its top layer, and first breaks solid and thriving neighbours.</summary>
    public void DestroyBlock()
    {
        if (type == SquareTypes.UNDESTROYABLE)
            return;
        // A neighbour hit from here has a breakable obstacle itself, so it skips this loop and the
        // hit spreads no further than one cell.
        if (!IsHaveDestroybleObstacle())
        {
            foreach (var n in GetAllNeghbors())
            {
                if (n.IsHaveDestroybleObstacle())
                    n.DestroyBlock();
            }
        }
        if (block.Count == 0)
            return;

        var top = block[^1];
        // Must run before `type` changes below, as it reports the kind being broken.
        Level.LayerDestroyed(this, type);
        if (type == SquareTypes.BLOCK)
            HideSprites(top);
        else
            FlyOff(top);
        // a layer whose look breaks into pieces shows them
        top.GetComponentInChildren<ParticleBurst>()?.Emit();
        // The object lingers 1.5 seconds for its effect, but leaves `block` at once, so the next
        // hit takes the layer beneath.
        Destroy(top, 1.5f);

        // Counted before the removal: with two layers one remains and the type becomes BLOCK; with
        // one, the list empties and it becomes EMPTY.
        if (block.Count > 1)
            type = SquareTypes.BLOCK;
        block.RemoveAt(block.Count - 1);
        if (block.Count == 0)
            type = SquareTypes.EMPTY;
    }

    private void FlyOff(GameObject layer)
    {
        SoundBank.Play(SoundBank.Instance?.block_destroy);
        layer.GetComponent<Animator>()?.Play("BrickRotate");
        foreach (var r in layer.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            r.SortingOrder = 4;
        var body = layer.GetComponent<Rigidbody2D>() ?? layer.AddComponent<Rigidbody2D>();
        // The X part may be negative, so layers fly to either side.
        var side = GameRandom.InsideUnitCircle.X * GameRandom.Range(30, 200);
        body.AddRelativeForce(new Vector2(side, GameRandom.Range(100, 150)));
    }
}
