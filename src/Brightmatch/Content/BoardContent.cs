using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The board's scene content: its templates, the game field and the level controller's editor values.</summary>
public static class BoardContent
{
    public const string ItemTemplate = "Prefabs/Item";
    public const string SquareTemplate = "Prefabs/Square";
    public const string BlockTemplate = "Prefabs/Block";
    public const string WireBlockTemplate = "Prefabs/WireBlock";
    public const string SolidBlockTemplate = "Prefabs/SolidBlock";
    public const string UndestroyableBlockTemplate = "Prefabs/UndestroyableBlock";
    public const string ThrivingBlockTemplate = "Prefabs/ThrivingBlock";

    /// <summary>Scale of the game field: with the appear animation's resting place (−cols / 2.75, rows / 2.75) it
    /// centres a 9 × 9 board of 1.2-unit cells on the camera.</summary>
    public const float GameFieldScale = 9f / 2.75f / (4f * 1.2f);

    /// <summary>Colours a level plays with when its file does not say.</summary>
    public const int DefaultColorLimit = 5;

    public static readonly Color CellTint = Color.White.WithAlpha(0.12f);
    public static readonly Color AlternateCellTint = Color.White.WithAlpha(0.20f);

    public static void RegisterTemplates()
    {
        PieceTemplate.Register(ItemTemplate);
        CellTemplates.Register();
        EffectTemplates.Register();
    }

    /// <summary>Puts a level controller on the host, with a fresh game field and every board value the scene sets.</summary>
    public static LevelManager CreateLevel(GameObject host)
    {
        RegisterTemplates();
        var field = GameObject.Create("GameField", null);
        field.Transform.LocalScale = new Vector3(GameFieldScale, GameFieldScale, 1f);
        field.AddComponent<ClipArea>();
        var level = host.AddComponent<LevelManager>();
        level.GameField = field.Transform;
        level.colorLimit = DefaultColorLimit;
        level.itemPrefab = Resources.LoadTemplate(ItemTemplate);
        level.squarePrefab = Resources.LoadTemplate(SquareTemplate);
        level.blockPrefab = Resources.LoadTemplate(BlockTemplate);
        level.wireBlockPrefab = Resources.LoadTemplate(WireBlockTemplate);
        level.solidBlockPrefab = Resources.LoadTemplate(SolidBlockTemplate);
        level.undestroyableBlockPrefab = Resources.LoadTemplate(UndestroyableBlockTemplate);
        level.thrivingBlockPrefab = Resources.LoadTemplate(ThrivingBlockTemplate);
        level.squareSprite1 = new TintedSprite("cell", AlternateCellTint);
        level.doubleBlock = "block_double";
        level.outline1 = "outline_side";
        level.outline2 = "outline_corner_out";
        level.outline3 = "outline_corner_in";
        level.stripesEffect = Resources.LoadTemplate(EffectTemplates.StripesTemplate);
        level.shockwaveEffect = Resources.LoadTemplate(EffectTemplates.ShockwaveTemplate);
        level.boltEffect = Resources.LoadTemplate(EffectTemplates.BoltTemplate);
        level.scoresColors = [.. ExplosionEffect.Hues];
        level.selectionRing = WorldKit.Sprite("SelectionRing", new GameObject("Selection").Transform, "focus_ring", Vector2.Zero,
            new Vector2(level.squareWidth, level.squareHeight) * 1.05f, 25);
        level.selectionRing.Enabled = false;
        GameObject.Create("AI", host.Transform).AddComponent<AI>();
        BoardMessages.Attach(level);
        return level;
    }
}
