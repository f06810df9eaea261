namespace Brightmatch.Platform;

/// <summary>Keeps the enabled canvases, fits the root ones to the window each frame and orders them for drawing.</summary>
internal sealed class CanvasSystem : IEngineSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly Dictionary<Canvas, int> _sequence = [];
    private int _nextSequence;
    private readonly Comparison<Canvas> _compare;

    // one comparison for every sort: a method group would make a delegate each time
    public CanvasSystem() => _compare = Compare;

    public void Add(Canvas canvas)
    {
        if (_sequence.TryAdd(canvas, _nextSequence++))
            _canvases.Add(canvas);
    }

    public void Remove(Canvas canvas)
    {
        if (_sequence.Remove(canvas))
            _canvases.Remove(canvas);
    }

    /// <summary>Runs after input is polled, so layout read later in the frame matches this frame's window.</summary>
    public void Input()
    {
        foreach (var canvas in _canvases)
            canvas.Fit();
    }

    public void GetDrawOrder(List<Canvas> into)
    {
        into.Clear();
        foreach (var canvas in _canvases)
            if (canvas.IsActiveAndEnabled && canvas.IsRoot)
                into.Add(canvas);
        into.Sort(_compare);
    }

    private int Compare(Canvas a, Canvas b)
    {
        var bySorting = a.SortingOrder.CompareTo(b.SortingOrder);
        if (bySorting != 0)
            return bySorting;
        var byRoot = a.Transform.Root.GetSiblingIndex().CompareTo(b.Transform.Root.GetSiblingIndex());
        return byRoot != 0 ? byRoot : _sequence[a].CompareTo(_sequence[b]);
    }
}
