using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class Item
{
    /// <summary>True once the piece has been given a colour (a new piece chooses one on its first frame).</summary>
    public bool HasColour { get; private set; }

    /// <summary>
    /// Chooses the piece's colour so that it tends not to complete a line, and its look; a plain piece may become
    /// an ingredient instead. <paramref name="except"/> is a colour to avoid (−1 for none).
    /// </summary>
    public void GenColor(int except = -1, bool noIngredient = false)
    {
        var level = square.Level;
        var colours = level.ColourCount(items.Length);
        var candidates = new List<int>(colours);
        for (var j = 0; j < colours; j++)
        {
            if (!NeighbourHasColour(level, j) && j != except)
                candidates.Add(j);
        }
        var e = GameRandom.Range(0, colours);
        if (candidates.Count > 0)
            e = candidates[GameRandom.Range(0, candidates.Count)];
        if (e == except && items.Length > 0)
            e = except % items.Length;
        if (e >= 0 && e < items.Length)
            Sprite = items[e];

        if (IsSpecial(NextType))
        {
            // a special being made keeps the colour it was given
            ShowKind(NextType);
            return;
        }
        foreach (var goal in level.targetObject)
        {
            if (goal.type != Target.INGREDIENT)
                continue;
            var lucky = GameRandom.Range(0, level.Limit) == 0;
            if (lucky && square.row + 1 < level.maxRows && !noIngredient && !goal.Done()
                && level.GetIngredientsCount(goal.icon) < goal.GetCount())
                BecomeIngredient(goal.icon);
        }
        // a later goal's failed roll leaves an ingredient as it is
        if (currentType != ItemsTypes.INGREDIENT)
            color = e;
        HasColour = true;
        // a recoloured special keeps its kind, so it shows that kind in its new colour
        if (IsSpecial(currentType))
            ShowKind(currentType);
        FallTo(square, true);
    }

    /// <summary>True when the left (from the third column on), right or lower neighbour already has colour j.</summary>
    private bool NeighbourHasColour(LevelManager level, int j)
    {
        int col = square.col, row = square.row;
        if (col > 1 && ShowsColour(level.GetSquare(col - 1, row), j, static s => s.CanGoInto()))
            return true;
        if (col < level.maxCols - 1 && ShowsColour(level.GetSquare(col + 1, row), j, static s => s.CanGoOut()))
            return true;
        return ShowsColour(level.GetSquare(col, row + 1), j, static s => s.CanGoOut());
    }

    // a neighbour made in the same fill that has not chosen its colour yet has none to avoid
    private static bool ShowsColour(Square? cell, int j, Func<Square, bool> counts) =>
        cell && cell.item && counts(cell) && cell.item.HasColour && cell.item.color == j;

    private void BecomeIngredient(string icon)
    {
        color = IngredientColor;
        currentType = ItemsTypes.INGREDIENT;
        Sprite = icon;
        Name = "ingredient_" + IngredientColor;
    }

    /// <summary>Sets the colour; the piece shows that colour's plain sprite when there is one.</summary>
    public void SetColor(int c)
    {
        color = c;
        HasColour = true;
        if (c >= 0 && c < items.Length)
            Sprite = items[c];
    }

    /// <summary>Shows the sprite of a special kind in the piece's colour (the colour bomb has one sprite).</summary>
    private void ShowKind(ItemsTypes kind)
    {
        var sprite = kind switch
        {
            ItemsTypes.VERTICAL_STRIPPED => Pick(stripedItems, color)?.vertical,
            ItemsTypes.HORIZONTAL_STRIPPED => Pick(stripedItems, color)?.horizontal,
            ItemsTypes.PACKAGE => Pick(packageItems, color),
            ItemsTypes.BOMB => Pick(bombItems, 0),
            _ => Sprite,
        };
        if (sprite is null)
        {
            Debug.LogError($"Level {square.Level.currentLevel}: a {kind} piece of colour {color} has no sprite");
            return;
        }
        Sprite = sprite;
    }

    private static T? Pick<T>(T[] list, int index) where T : class =>
        index >= 0 && index < list.Length ? list[index] : null;
}
