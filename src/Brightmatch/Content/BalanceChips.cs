using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Content;

/// <summary>What a panel's balances are: the player's lives, gems, coins and cash.</summary>
internal enum Balance
{
    Lives,
    Gems,
    Coins,
    Cash,
}

/// <summary>A row of the player's balances under a panel (the shops, the wheel), each live through its change event,
/// so that what a purchase or a prize changes shows there and then, counted up.</summary>
internal static class BalanceChips
{
    public const float Width = 220f;

    /// <summary>The row's centre under the panel's bottom edge: it hangs from the panel's rim.</summary>
    public const float Below = 24f;

    public static void Build(Transform box, params Balance[] kinds)
    {
        // centred on what shows: the cash hides while the cash side is off
        var row = UiKit.Node(BalanceRow.RowName, box, UiBox.At(0.5f, 0f).Sized(new Vector2(kinds.Length * (Width + 20f), 70f)).OffsetBy(0f, -Below));
        row.GameObject.AddComponent<LineLayout>().Spacing = Width + 20f;
        row.GameObject.AddComponent<CanvasGroup>();
        row.GameObject.AddComponent<BalanceRow>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var (icon, name) = kinds[i] switch
            {
                Balance.Lives => ("icon_heart", "Lives"),
                Balance.Gems => ("tb_zuanshi", "Gems"),
                Balance.Coins => ("icon_coin_2", "Coins"),
                _ => ("cash_1", "Cash"),
            };
            var text = UiKit.Counter("Balance" + name, row, icon, new Vector2(0.5f, 0.5f), Vector2.Zero, Width);
            Follow(text, kinds[i], icon);
            // the cash shows only while the cash side is on
            if (kinds[i] == Balance.Cash)
                box.GameObject.AddComponent<MoneyControl>().Objects.Add(text.Transform.Parent!.GameObject);
        }
    }

    /// <summary>Binds a label to one balance, with the flight of its picture on a gain.</summary>
    public static LiveLabel Follow(Text text, Balance kind, string icon)
    {
        var live = text.GameObject.AddComponent<LiveLabel>();
        live.gainIcon = () => icon;
        switch (kind)
        {
            case Balance.Lives:
                live.Follow(InitScript.LifesValue, static lives => InitScript.Instance?.GetLife() ?? lives);
                break;
            case Balance.Gems:
                live.Follow(InitScript.GemsValue);
                break;
            case Balance.Coins:
                live.FollowResource(ResourceType.GOLD);
                break;
            default:
                live.FollowResource(ResourceType.MONEY);
                break;
        }
        return live;
    }
}

/// <summary>
/// A panel's row of balances. Rows hang under their panels at one place, so a shop opened over another (the gems
/// shop over the boost shop) would lay its row over the row beneath: a row steps aside while a panel shown after its
/// own (a later sibling) shows a row.
/// </summary>
internal sealed class BalanceRow : Behaviour
{
    public const string RowName = "Balances";

    protected override void Update()
    {
        if (GetComponent<CanvasGroup>() is { } group)
            group.Alpha = Covered() ? 0f : 1f;
    }

    private bool Covered()
    {
        // the row, the panel's box, the panel
        if (Transform.Parent?.Parent is not { Parent: { } panels } panel)
            return false;
        for (var i = panel.GetSiblingIndex() + 1; i < panels.ChildCount; i++)
        {
            var other = panels.GetChild(i);
            if (other.GameObject.ActiveSelf && other.Find(PanelBox + "/" + RowName) is { GameObject.ActiveInHierarchy: true })
                return true;
        }
        return false;
    }

    private const string PanelBox = "Image";
}
