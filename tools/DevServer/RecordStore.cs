namespace DevServer;

/// <summary>The latest accepted log records and the upload counters; safe to use from any request thread.</summary>
internal sealed class RecordStore
{
    public const int Capacity = 10_000;

    private readonly Lock _lock = new();
    private readonly Queue<KeptRecord> _records = new();
    private long _accepted;
    private long _rejected;
    private long _failedOnPurpose;

    public void Accept(
        IReadOnlyDictionary<string, string> headers,
        IReadOnlyList<IReadOnlyDictionary<string, string>> records,
        DateTimeOffset received)
    {
        lock (_lock)
        {
            _accepted++;
            foreach (var fields in records)
                _records.Enqueue(new KeptRecord(_accepted, received, headers, fields));
            while (_records.Count > Capacity)
                _records.Dequeue();
        }
    }

    public void CountRejected()
    {
        lock (_lock)
            _rejected++;
    }

    public void CountFailedOnPurpose()
    {
        lock (_lock)
            _failedOnPurpose++;
    }

    public StoreCounters Counters
    {
        get
        {
            lock (_lock)
                return new StoreCounters(_accepted, _rejected, _failedOnPurpose, _records.Count);
        }
    }

    /// <summary>Every kept record, oldest first.</summary>
    public KeptRecord[] All()
    {
        lock (_lock)
            return _records.ToArray();
    }

    public KeptRecord[] Newest(int count)
    {
        lock (_lock)
            return _records.Reverse().Take(count).ToArray();
    }
}
