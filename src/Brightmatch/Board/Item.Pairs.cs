namespace Brightmatch.Board;

public sealed partial class Item
{
    /// <summary>A colour bomb swapped with a partner: a plain partner's colour is destroyed, a striped or package
    /// partner turns its colour into its kind, a second bomb sweeps the board. The bomb is used up.</summary>
    public static void CheckChocoBomb(Item bomb, Item partner)
    {
        if (bomb.currentType != ItemsTypes.BOMB || partner.currentType == ItemsTypes.INGREDIENT)
            return;
        var level = bomb.square.Level;
        switch (partner.currentType)
        {
            case ItemsTypes.NONE:
                bomb.DestroyColor(partner.color);
                break;
            case ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED or ItemsTypes.PACKAGE:
                level.SetTypeByColor(partner.color, partner.currentType);
                break;
            case ItemsTypes.BOMB:
                var dragged = level.lastDraggedItem ?? bomb;
                level.DestroyDoubleBomb(dragged.square.col);
                break;
        }
        bomb.DestroyItem(false, "", false);
    }

    /// <summary>A striped piece swapped with a package: the 3 × 3 around the package turns striped, rows and columns
    /// alternating, and the package goes off, setting them all off.</summary>
    public static void StripedWithPackage(Item first, Item second)
    {
        if (!IsStriped(first) || second.currentType != ItemsTypes.PACKAGE)
            return;
        var horizontal = true;
        foreach (var piece in second.square.Level.GetItemsAround(second.square))
        {
            if (!IsClearable(piece))
                continue;
            piece.SetKind(horizontal ? ItemsTypes.HORIZONTAL_STRIPPED : ItemsTypes.VERTICAL_STRIPPED);
            horizontal = !horizontal;
        }
        second.DestroyPackage();
    }

    /// <summary>Two packages swapped: the 5 × 5 around the second goes (the 3 × 3 around each piece of its 3 × 3),
    /// then both packages go off.</summary>
    public static void PackageWithPackage(Item first, Item second)
    {
        if (first.currentType != ItemsTypes.PACKAGE || second.currentType != ItemsTypes.PACKAGE)
            return;
        var level = second.square.Level;
        var reach = new List<Item>();
        foreach (var near in level.GetItemsAround(second.square))
        {
            if (!near)
                continue;
            foreach (var piece in level.GetItemsAround(near.square))
            {
                if (IsClearable(piece) && !reach.Contains(piece))
                    reach.Add(piece);
            }
        }
        foreach (var piece in reach)
            piece.DestroyItem(true, "", false);
        first.DestroyPackage();
        second.DestroyPackage();
    }
}
