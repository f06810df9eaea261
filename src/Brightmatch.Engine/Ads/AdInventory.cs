namespace Brightmatch.Platform;

/// <summary>
/// The network's loads in flight and its loaded ads, by placement. A load is answered once its latency has passed on
/// the real-time clock, counted from the first frame that saw it. Any thread may ask; only the frame thread ticks.
/// </summary>
internal sealed class AdInventory
{
    private readonly Lock _lock = new();
    private readonly List<PendingLoad> _pending = [];
    private readonly HashSet<string> _ready = new(StringComparer.Ordinal);
    // kept between ticks: the frame thread ticks every frame and must not make garbage while nothing is due
    private readonly List<PendingLoad> _due = [];

    public void Request(string placementId, Action<bool> answer)
    {
        lock (_lock)
            _pending.Add(new PendingLoad(placementId, answer));
    }

    public bool IsReady(string placementId)
    {
        lock (_lock)
            return _ready.Contains(placementId);
    }

    /// <summary>Takes the loaded ad of a placement for a showing; false when there is none.</summary>
    public bool Take(string placementId)
    {
        lock (_lock)
            return _ready.Remove(placementId);
    }

    /// <summary>Answers the loads that are due: <paramref name="fill"/> decides each one (frame thread).</summary>
    public void Tick(double now, double latency, Func<bool> fill)
    {
        lock (_lock)
        {
            var kept = 0;
            for (var i = 0; i < _pending.Count; i++)
            {
                var load = _pending[i];
                load.DueAt ??= now + latency;
                if (load.DueAt <= now)
                    _due.Add(load);
                else
                    _pending[kept++] = load;
            }
            _pending.RemoveRange(kept, _pending.Count - kept);
        }
        try
        {
            foreach (var load in _due)
            {
                var filled = fill();
                if (filled)
                    lock (_lock)
                        _ready.Add(load.PlacementId);
                load.Answer(filled);
            }
        }
        finally
        {
            _due.Clear();
        }
    }

    private sealed class PendingLoad(string placementId, Action<bool> answer)
    {
        public string PlacementId { get; } = placementId;
        public Action<bool> Answer { get; } = answer;
        public double? DueAt { get; set; }
    }
}
