using Brightmatch.Platform;

namespace Brightmatch.Board;

/// <summary>Finds the combinations a cascade cycle destroys and marks the pieces that become special.</summary>
public sealed class CombineManager(LevelManager level)
{
    private readonly List<Combine> _foundCombines = [];
    private readonly List<Combine> _longRuns = [];
    private readonly Dictionary<Item, Combine> _combineOfItem = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Combine> _merged = new(ReferenceEqualityComparer.Instance);
    // the combinations of the last search, kept for the next: each search starts a line at nearly every piece
    private readonly List<Combine> _made = [];
    private readonly List<List<Item>> _result = [];
    private int _used;
    private bool _vertical;

    /// <summary>The combinations found by the last search.</summary>
    public IReadOnlyList<Combine> foundCombines => _foundCombines;

    /// <summary>The piece lists of the combinations to destroy; the piece chosen in each to become special gets its
    /// <see cref="Item.NextType"/>. The lists hold until the next search.</summary>
    public List<List<Item>> GetCombine()
    {
        _used = 0;
        _foundCombines.Clear();
        _longRuns.Clear();
        _combineOfItem.Clear();
        _merged.Clear();
        _vertical = false;
        for (var row = 0; row < level.maxRows; row++)
        {
            for (var col = 0; col < level.maxCols; col++)
                Join(col, row);
        }
        _vertical = true;
        for (var col = 0; col < level.maxCols; col++)
        {
            for (var row = 0; row < level.maxRows; row++)
                Join(col, row);
        }
        if (_longRuns.Count >= 2)
            MergeCrossingRuns();
        foreach (var run in _longRuns)
        {
            if (!_foundCombines.Contains(run) && !_merged.Contains(run) && run.IsLong)
            {
                run.nextType = SpecialTypeFor(run);
                _foundCombines.Add(run);
            }
        }
        _result.Clear();
        foreach (var combine in _foundCombines)
        {
            if (combine.nextType != ItemsTypes.NONE)
                ChooseSpecial(combine);
            _result.Add(combine.items);
        }
        return _result;
    }

    /// <summary>An empty combination: one of the last search's, or a new one.</summary>
    private Combine Fresh()
    {
        if (_used == _made.Count)
            _made.Add(new Combine());
        var combine = _made[_used++];
        combine.items.Clear();
        combine.hCount = 0;
        combine.vCount = 0;
        combine.nextType = ItemsTypes.NONE;
        return combine;
    }

    /// <summary>A piece joins the combination of its left (or upper) neighbour of its colour, or starts one.</summary>
    private void Join(int col, int row)
    {
        if (level.GetSquare(col, row) is not { } cell || !cell || !cell.item)
            return;
        var piece = cell.item;
        var before = _vertical ? level.GetSquare(col, row - 1) : level.GetSquare(col - 1, row);
        var combine = before && before.item is { } neighbour && neighbour && neighbour.color == piece.color
            && neighbour.currentType is not (ItemsTypes.BOMB or ItemsTypes.INGREDIENT)
            && _combineOfItem.TryGetValue(neighbour, out var joined)
                ? joined
                : Fresh();
        combine.AddingItem = piece;
        _combineOfItem[piece] = combine;
        if (combine.IsLong && !_longRuns.Contains(combine))
            _longRuns.Add(combine);
    }

    /// <summary>A line crossing another makes one combination of both (an L, T or cross); a line crossing a merged
    /// one merges again.</summary>
    private void MergeCrossingRuns()
    {
        foreach (var run in _longRuns)
        {
            foreach (var piece in run.items)
            {
                var other = _combineOfItem[piece];
                if (other == run || _merged.Contains(other) || _merged.Contains(run) || (other.hCount < 3 && other.vCount < 3))
                    continue;
                _merged.Add(other);
                _merged.Add(run);
                var merged = Fresh();
                merged.hCount = run.hCount + other.hCount - 1;
                merged.vCount = run.vCount + other.vCount - 1;
                merged.items.AddRange(run.items);
                merged.items.AddRange(other.items);
                merged.nextType = SpecialTypeFor(merged);
                _foundCombines.Add(merged);
                foreach (var member in merged.items)
                    _combineOfItem[member] = merged;
                break;
            }
        }
    }

    /// <summary>Five in a line make a colour bomb, two crossing lines a package, four in a line a striped piece.</summary>
    public ItemsTypes SpecialTypeFor(Combine combine)
    {
        int h = combine.hCount, v = combine.vCount;
        if (h >= 5 || v >= 5)
            return ItemsTypes.BOMB;
        if (h >= 3 && v >= 3)
            return ItemsTypes.PACKAGE;
        if ((h == 4 && v < 3) || (v == 4 && h < 3))
        {
            if (level.lastDraggedItem is { } dragged && dragged)
            {
                var m = dragged.moveDirection;
                return MathF.Abs(m.X) > MathF.Abs(m.Y) ? ItemsTypes.HORIZONTAL_STRIPPED : ItemsTypes.VERTICAL_STRIPPED;
            }
            return GameRandom.Range(0, 2) == 0 ? ItemsTypes.HORIZONTAL_STRIPPED : ItemsTypes.VERTICAL_STRIPPED;
        }
        return ItemsTypes.NONE;
    }

    /// <summary>A random piece of the combination becomes special, but the swapped piece when it is part of it.</summary>
    private void ChooseSpecial(Combine combine)
    {
        var chosen = combine.items[GameRandom.Range(0, combine.items.Count)];
        if (level.lastDraggedItem is { } dragged && dragged)
        {
            var preferred = dragged.color == chosen.color ? dragged : level.lastSwitchedItem;
            if (preferred is not null && combine.items.Contains(preferred))
                chosen = preferred;
        }
        chosen.NextType = combine.nextType;
    }
}
