namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>The pieces examined since the last <see cref="GetMatches"/> began.</summary>
    public HashSet<Item> countedSquares = new(ReferenceEqualityComparer.Instance);

    /// <summary>While set, only pieces still travelling in after their creation take part in runs.</summary>
    public bool onlyFalling;

    private readonly List<Item> _run = [];

    /// <summary>Every run of at least <paramref name="matches"/> pieces on the board, looked for from the cells
    /// column by column, each column from the top, skipping pieces an earlier search examined.</summary>
    public List<List<Item>> GetMatches(FindSeparating separating = FindSeparating.NONE, int matches = 3)
    {
        countedSquares.Clear();
        var runs = new List<List<Item>>();
        for (var col = 0; col < maxCols; col++)
        {
            for (var row = 0; row < maxRows; row++)
            {
                var cell = GetSquare(col, row);
                if (!cell || !cell.item || countedSquares.Contains(cell.item))
                    continue;
                cell.FindMatchesAround(separating, matches, _run);
                if (_run.Count >= matches)
                    runs.Add([.. _run]);
            }
        }
        return runs;
    }

    /// <summary>Ingredients standing in the lowest cell of their column are taken out in the next cycle.</summary>
    public void CheckIngredient()
    {
        foreach (var cell in GetBottomRow())
        {
            if (cell.item is { currentType: ItemsTypes.INGREDIENT } piece && piece && !destroyAnyway.Contains(piece))
                destroyAnyway.Add(piece);
        }
    }
}
