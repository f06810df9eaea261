using Brightmatch.Board;

namespace Brightmatch.LevelLab;

/// <summary>The board as it stands once a swap is made, read by cell: the pieces, the cells' kinds, and what the
/// specials among a set of cleared cells would clear in turn.</summary>
internal sealed class BoardView(LevelManager level, Square origin, Square target)
{
    public LevelManager Level => level;

    public Square? Cell((int Col, int Row) at) => level.GetSquare(at.Col, at.Row) is { } cell && cell ? cell : null;

    /// <summary>The piece a cell holds after the swap.</summary>
    public Item? Piece((int Col, int Row) at)
    {
        var cell = Cell(at);
        var piece = cell == origin ? target.item : cell == target ? origin.item : cell?.item;
        return piece && !piece!.destroying ? piece : null;
    }

    public IEnumerable<(int Col, int Row)> All()
    {
        for (var row = 0; row < level.maxRows; row++)
        {
            for (var col = 0; col < level.maxCols; col++)
                yield return (col, row);
        }
    }

    /// <summary>The cells whose piece meets the test.</summary>
    public IEnumerable<(int Col, int Row)> Where(Func<Item, bool> test) => All().Where(c => Piece(c) is { } p && test(p));

    public IEnumerable<(int Col, int Row)> Row(int row) =>
        row < 0 || row >= level.maxRows ? [] : Enumerable.Range(0, level.maxCols).Select(col => (col, row));

    public IEnumerable<(int Col, int Row)> Column(int col) =>
        col < 0 || col >= level.maxCols ? [] : Enumerable.Range(0, level.maxRows).Select(row => (col, row));

    public IEnumerable<(int Col, int Row)> Area(int col, int row, int reach) =>
        All().Where(c => Math.Abs(c.Col - col) <= reach && Math.Abs(c.Row - row) <= reach);

    /// <summary>Adds what the striped pieces and packages among the cleared cells clear, and so on down the chain.</summary>
    public void SetOffSpecials(HashSet<(int Col, int Row)> cleared)
    {
        var done = new HashSet<(int, int)>();
        bool grew;
        do
        {
            grew = false;
            foreach (var at in cleared.ToArray())
            {
                if (!done.Add(at) || Piece(at) is not { } piece)
                    continue;
                var reach = piece.currentType switch
                {
                    ItemsTypes.HORIZONTAL_STRIPPED => Row(at.Row),
                    ItemsTypes.VERTICAL_STRIPPED => Column(at.Col),
                    ItemsTypes.PACKAGE => Area(at.Col, at.Row, 1),
                    _ => [],
                };
                foreach (var c in reach)
                    grew |= cleared.Add(c);
            }
        }
        while (grew);
    }

    /// <summary>Solid and thriving blocks the clearing breaks: those beside a cleared cell.</summary>
    public int ObstaclesHit(HashSet<(int Col, int Row)> cleared) =>
        All().Count(c => Cell(c)?.IsHaveDestroybleObstacle() == true
            && (cleared.Contains(c) || cleared.Contains((c.Col - 1, c.Row)) || cleared.Contains((c.Col + 1, c.Row))
                || cleared.Contains((c.Col, c.Row - 1)) || cleared.Contains((c.Col, c.Row + 1))));

    /// <summary>How far the ingredients come down: for each, the rows the swap itself takes it down (or up) plus the
    /// cleared cells below it, as a share of its way to the bottom (half of it unless the whole way counts), and a
    /// whole one when it would reach the bottom.</summary>
    public double IngredientsBrought(HashSet<(int Col, int Row)> cleared, bool wholeWay = false)
    {
        var brought = 0.0;
        foreach (var at in Where(static p => p.currentType == ItemsTypes.INGREDIENT))
        {
            var piece = Piece(at)!;
            var way = CellsBelow(piece.square.col, piece.square.row).Count;
            if (way == 0)
                continue;
            var came = at.Row - piece.square.row + CellsBelow(at.Col, at.Row).Count(cleared.Contains);
            brought += came >= way ? 1.0 : (wholeWay ? 1.0 : 0.5) * came / way;
        }
        return brought;
    }

    private List<(int Col, int Row)> CellsBelow(int col, int row) =>
        [.. Column(col).Where(c => c.Row > row && Cell(c) is { } cell && !cell.IsNone())];
}
