namespace DevServer;

/// <summary>
/// The latest accepted log records and the upload counters; safe to use from any request thread. It keeps at most
/// <see cref="Capacity"/> records and <see cref="CapacityBytes"/> of their text, the request headers of each included,
/// so huge records or headers cannot fill the memory.
/// </summary>
internal sealed class RecordStore
{
    public const int Capacity = 10_000;
    public const long CapacityBytes = 16 * 1024 * 1024;

    private readonly Lock _lock = new();
    private readonly Queue<(KeptRecord Record, long Bytes)> _records = new();
    private long _keptBytes;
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
            // every record keeps, and the record list shows, the headers of its batch: they count for each
            var headerBytes = SizeOf(headers);
            foreach (var fields in records)
            {
                var bytes = SizeOf(fields) + headerBytes;
                _records.Enqueue((new KeptRecord(_accepted, received, headers, fields), bytes));
                _keptBytes += bytes;
            }
            while (_records.Count > Capacity || _keptBytes > CapacityBytes)
                _keptBytes -= _records.Dequeue().Bytes;
        }
    }

    // UTF-16 text of the names and values: what the record holds in memory, near enough
    private static long SizeOf(IReadOnlyDictionary<string, string> fields) =>
        fields.Sum(static f => 2L * (f.Key.Length + f.Value.Length));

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
            return _records.Select(static r => r.Record).ToArray();
    }

    public KeptRecord[] Newest(int count)
    {
        lock (_lock)
            return _records.Reverse().Take(count).Select(static r => r.Record).ToArray();
    }
}
