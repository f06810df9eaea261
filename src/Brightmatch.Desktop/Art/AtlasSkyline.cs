namespace Brightmatch.Desktop.Art;

/// <summary>
/// How far down one atlas page is filled, column by column: each cell goes where its lower edge stays nearest the
/// top (the leftmost such place), against the cells above it, so that the room a shelf leaves under its shorter
/// cells is used too.
/// </summary>
internal sealed class AtlasSkyline(int width, int height)
{
    // the filled outline's steps from left to right, each with how far down it is filled
    private readonly List<(int X, int Width, int Y)> _steps = [(0, width, 0)];

    /// <summary>How far down the page is filled.</summary>
    public int Used { get; private set; }

    /// <summary>Where a cell of this size goes, or false when it does not fit on the page.</summary>
    public bool TryPlace(int cellWidth, int cellHeight, out int x, out int y)
    {
        (x, y) = (0, 0);
        var best = -1;
        var bestTop = int.MaxValue;
        for (var i = 0; i < _steps.Count; i++)
        {
            var left = _steps[i].X;
            if (left + cellWidth > width)
                break;
            var top = RestingHeight(i, cellWidth);
            if (top + cellHeight > height || top + cellHeight >= bestTop)
                continue;
            (best, bestTop, x, y) = (i, top + cellHeight, left, top);
        }
        if (best < 0)
            return false;
        Fill(best, x, cellWidth, y + cellHeight);
        Used = Math.Max(Used, y + cellHeight);
        return true;
    }

    /// <summary>How far down a cell starting at step i must go: below the fullest step it spans.</summary>
    private int RestingHeight(int i, int cellWidth)
    {
        var right = _steps[i].X + cellWidth;
        var top = 0;
        for (var j = i; j < _steps.Count && _steps[j].X < right; j++)
            top = Math.Max(top, _steps[j].Y);
        return top;
    }

    private void Fill(int i, int x, int cellWidth, int bottom)
    {
        var right = x + cellWidth;
        // the steps the cell covers go; one it covers in part keeps what sticks out on the right
        var j = i;
        while (j < _steps.Count && _steps[j].X + _steps[j].Width <= right)
            j++;
        if (j < _steps.Count && _steps[j].X < right)
            _steps[j] = (right, _steps[j].X + _steps[j].Width - right, _steps[j].Y);
        _steps.RemoveRange(i, j - i);
        _steps.Insert(i, (x, cellWidth, bottom));
        // a neighbour filled as far down is one step with it
        if (i + 1 < _steps.Count && _steps[i + 1].Y == bottom)
            Join(i);
        if (i > 0 && _steps[i - 1].Y == bottom)
            Join(i - 1);
    }

    private void Join(int i)
    {
        _steps[i] = (_steps[i].X, _steps[i].Width + _steps[i + 1].Width, _steps[i].Y);
        _steps.RemoveAt(i + 1);
    }
}
