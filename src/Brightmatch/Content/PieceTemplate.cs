using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The piece template: the gem sprite, its hint glow and reward badges, its touch area and its animations.</summary>
internal static class PieceTemplate
{
    public const int Colours = 6;
    internal static readonly Vector2 GemSize = new(1.75f, 1.75f);

    public static void Register(string path) => Resources.RegisterTemplate(path, Build);

    private static GameObject Build(Transform? parent)
    {
        var root = GameObject.Create("Item", parent);
        var glow = AddSprite(root, "Hint", "hint_glow", new Vector2(2.3f, 2.3f), new Vector3(0f, 0f, -0.01f));
        glow.Enabled = false;
        // hidden until the piece's first frame has given it its colour; no badge until one is won
        var gem = AddSprite(root, "Sprite", "item_0", GemSize, Vector3.Zero);
        gem.Enabled = false;
        var cash = AddSprite(root, "Cash", "badge_cash", new Vector2(0.7f, 0.7f), new Vector3(0.55f, -0.55f, 0.02f));
        cash.Enabled = false;
        var gold = AddSprite(root, "Gold", "badge_coin", new Vector2(0.7f, 0.7f), new Vector3(-0.55f, -0.55f, 0.02f));
        gold.Enabled = false;
        root.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 2f);

        var item = root.AddComponent<Item>();
        item.items = Enumerable.Range(0, Colours).Select(static c => SpriteOf(c, ItemsTypes.NONE)).ToArray();
        item.stripedItems = Enumerable.Range(0, Colours)
            .Select(static c => new StripedItem(SpriteOf(c, ItemsTypes.HORIZONTAL_STRIPPED), SpriteOf(c, ItemsTypes.VERTICAL_STRIPPED))).ToArray();
        item.packageItems = Enumerable.Range(0, Colours).Select(static c => SpriteOf(c, ItemsTypes.PACKAGE)).ToArray();
        item.bombItems = [SpriteOf(0, ItemsTypes.BOMB)];
        item.sprRenderer = gem;
        item.sprRendererCash = cash;
        item.sprRendererGold = gold;

        var animator = root.AddComponent<Animator>();
        PieceClips.AddTo(animator, gem, glow);
        // a new piece pops in
        animator.SetTrigger("appear");
        return root;
    }

    /// <summary>The sprite of a piece of this colour and kind (the colour bomb has one sprite for every colour).</summary>
    internal static string SpriteOf(int colour, ItemsTypes kind) => kind switch
    {
        ItemsTypes.VERTICAL_STRIPPED => $"item_{colour}_striped_v",
        ItemsTypes.HORIZONTAL_STRIPPED => $"item_{colour}_striped_h",
        ItemsTypes.PACKAGE => $"item_{colour}_package",
        ItemsTypes.BOMB => "colorbomb",
        _ => $"item_{colour}",
    };

    internal static SpriteRenderer AddSprite(GameObject owner, string name, string sprite, Vector2 size, Vector3 at)
    {
        var child = GameObject.Create(name, owner.Transform);
        child.Transform.LocalPosition = at;
        var look = child.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.Size = size;
        return look;
    }
}
