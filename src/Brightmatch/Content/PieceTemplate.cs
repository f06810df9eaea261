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
        item.items = Enumerable.Range(0, Colours).Select(static c => $"item_{c}").ToArray();
        item.stripedItems = Enumerable.Range(0, Colours).Select(static c => new StripedItem($"item_{c}_striped_h", $"item_{c}_striped_v")).ToArray();
        item.packageItems = Enumerable.Range(0, Colours).Select(static c => $"item_{c}_package").ToArray();
        item.bombItems = ["colorbomb"];
        item.sprRenderer = gem;
        item.sprRendererCash = cash;
        item.sprRendererGold = gold;

        var animator = root.AddComponent<Animator>();
        PieceClips.AddTo(animator, gem, glow);
        // a new piece pops in
        animator.SetTrigger("appear");
        return root;
    }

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
