/*
 * Registers a builder function with Resources for each board object, under the path by which other
 * code, such as EditorBoardView, loads and instantiates it. A cell is the base object, and block
 * and obstacle layers are separate templates stacked on it. Motion is written as clips sampled
 * with t from 0 to 1: the exit arrow's clip is the default one, while those of the layers and the
 * time badge are only added and have to be started by name.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Templates of the cell, its block layers and obstacles, the ingredient exit arrow and the +5 seconds badge.</summary>
internal static class CellTemplates
{
    /// <summary>
    /// Equal to the 1.2 step between cells on the board, so neighbouring cells meet without a gap.
    /// </summary>
    private static readonly Vector2 CellSize = new(1.2f, 1.2f);

    public static void Register()
    {
        Resources.RegisterTemplate(BoardContent.SquareTemplate, BuildSquare);
        RegisterLayer(BoardContent.BlockTemplate, "Block(Clone)", "block", CellSize, shards: true);
        // At 1.25 the wire reaches 0.025 past each edge of the 1.2 cell.
        RegisterLayer(BoardContent.WireBlockTemplate, "WireBlock(Clone)", "wire", new Vector2(1.25f, 1.25f));
        RegisterLayer(BoardContent.SolidBlockTemplate, "SolidBlock(Clone)", "solid_block", CellSize);
        RegisterLayer(BoardContent.UndestroyableBlockTemplate, "UndestroyableBlock(Clone)", "undestroyable", CellSize);
        RegisterLayer(BoardContent.ThrivingBlockTemplate, "ThrivingBlock(Clone)", "thriving", CellSize);
        Resources.RegisterTemplate(LevelManager.ExitArrowTemplate, BuildExitArrow);
        Resources.RegisterTemplate(Item.TimeBonusTemplate, BuildTimeBonus);
    }

    private static GameObject BuildSquare(Transform? parent)
    {
        var cell = GameObject.Create("Square", parent);
        var look = cell.AddComponent<SpriteRenderer>();
        look.Sprite = "cell";
        // The starting tint; EditorBoardView replaces it on alternate cells to make the chequered
        // pattern.
        look.Color = BoardContent.CellTint;
        look.Size = CellSize;
        // The rim is as large as the cell, so the 0.001 depth offset keeps the two sprites from
        // lying at the same depth.
        var rim = PieceTemplate.AddSprite(cell, "Rim", "cell_rim", CellSize, new Vector3(0f, 0f, 0.001f));
        rim.Color = Color.White.WithAlpha(0.25f);
        // EditorBoardView fetches this component from each new cell without a null check and adds
        // the layers through it.
        cell.AddComponent<Square>();
        return cell;
    }

    /// <summary>A layer object; broken layers that fly off spin and fade ("BrickRotate"); ice bursts into shards.</summary>
    private static void RegisterLayer(string path, string name, string sprite, Vector2 size, bool shards = false) =>
        Resources.RegisterTemplate(path, parent =>
        {
            var layer = GameObject.Create(name, parent);
            var look = layer.AddComponent<SpriteRenderer>();
            look.Sprite = sprite;
            look.Size = size;
            var spin = layer.AddComponent<Animator>().AddClip(new AnimationClip("BrickRotate", 1.5f));
            // Half way, at 0.75 seconds, the layer has turned 270 degrees, is at 0.8 of its size
            // and half transparent; it ends at 540 degrees, 0.6 and invisible.
            spin.Sample = (go, t) =>
            {
                go.Transform.LocalRotation = 540f * t;
                go.Transform.LocalScale = new Vector3(1f - 0.4f * t, 1f - 0.4f * t, 1f);
                // Only the alpha is replaced, so a layer keeps its tint. The clip does not restore
                // it afterwards.
                look.Color = look.Color.WithAlpha(1f - t);
            };
            if (shards)
                AddShards(layer);
            return layer;
        });

    /// <summary>
    /// With PlayOnAwake off, putting a layer on a cell throws no shards; the burst waits until it
    /// is started.
    /// </summary>
    private static void AddShards(GameObject layer) =>
        layer.AddComponent(new ParticleBurst
        {
            PlayOnAwake = false,
            Sprite = "block_shard",
            Color = Color.White.WithAlpha(0.9f),
            Count = 6,
            MinSpeed = 1.5f,
            MaxSpeed = 3.5f,
            Gravity = 6f,
            Lifetime = 0.6f,
            StartSize = 0.35f,
            EndSize = 0.1f,
            SortingOrder = 4,
        });

    private static GameObject BuildExitArrow(Transform? parent)
    {
        var exit = GameObject.Create("arrow_ingredients", parent);
        // The bob moves this child and not the root, whose local position belongs to whoever
        // places the arrow, as EditorBoardView does; a clip on the root would overwrite it.
        var arrow = PieceTemplate.AddSprite(exit, "Arrow", "exit_arrow", new Vector2(0.7f, 0.7f), Vector3.Zero);
        var animator = exit.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("bob", 1f)
        {
            Loop = true,
            Sample = (_, t) => arrow.Transform.LocalPosition = new Vector3(0f, -0.08f * MathF.Sin(2f * MathF.PI * t), 0f),
        });
        animator.DefaultClip = "bob";
        return exit;
    }

    /// <summary>The +5 seconds badge; "5secfly" sends it up and fades it when its piece is destroyed.</summary>
    private static GameObject BuildTimeBonus(Transform? parent)
    {
        var bonus = GameObject.Create(Item.TimeBonusName, parent);
        var icon = PieceTemplate.AddSprite(bonus, "Icon", "five_sec", new Vector2(0.35f, 0.35f), Vector3.Zero);
        bonus.AddComponent<Animator>().AddClip(new AnimationClip("5secfly", 1f)
        {
            Sample = (_, t) =>
            {
                // The icon climbs inside its parent, which stays put: at t 0.5 it is 1 unit up,
                // 1.25 times its size and half faded.
                icon.Transform.LocalPosition = new Vector3(0f, 2f * t, 0f);
                icon.Transform.LocalScale = new Vector3(1f + 0.5f * t, 1f + 0.5f * t, 1f);
                icon.Color = icon.Color.WithAlpha(1f - t);
            },
        });
        return bonus;
    }
}
