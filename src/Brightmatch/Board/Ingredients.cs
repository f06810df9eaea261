namespace Brightmatch.Board;

/// <summary>Ingredient kinds of the level file's collect line.</summary>
public enum Ingredients
{
    None = 0,
    Ingredient1 = 1,
    Ingredient2 = 2,
}
