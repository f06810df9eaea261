using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Brightmatch.Platform;

/// <summary>
/// The events not yet taken by the collector: one JSON line each in a file of the data folder, so they survive the
/// game being closed offline. The file is capped: a new event past the cap drops the oldest ones, and how many were
/// dropped is kept beside it until the collector has been told. Safe to use from any thread.
/// </summary>
internal sealed class AnalyticsQueue
{
    private readonly Lock _lock = new();
    private readonly List<(long Id, string Line)> _lines = [];
    private readonly string _path;
    private readonly string _droppedPath;
    private readonly long _maxBytes;
    private long _bytes;
    private long _nextId = 1;
    private long _dropped;

    public AnalyticsQueue(string path, long maxBytes)
    {
        _path = path;
        _droppedPath = path + ".dropped";
        _maxBytes = maxBytes;
        Load();
    }

    /// <summary>Events dropped to keep the file under its cap and not yet reported.</summary>
    public long Dropped
    {
        get
        {
            lock (_lock)
                return _dropped;
        }
    }

    public int Count
    {
        get
        {
            lock (_lock)
                return _lines.Count;
        }
    }

    /// <summary>Queues one event's line; false when it could not be written to the file (it is still queued).</summary>
    public bool Add(string line)
    {
        lock (_lock)
        {
            _lines.Add((_nextId++, line));
            _bytes += SizeOf(line);
            if (_bytes > _maxBytes)
            {
                DropOldest();
                return Rewrite();
            }
            return Append(line);
        }
    }

    /// <summary>The oldest events, at most <paramref name="count"/>.</summary>
    public (long Id, string Line)[] Head(int count)
    {
        lock (_lock)
            return _lines.Take(count).ToArray();
    }

    /// <summary>The collector took every event up to <paramref name="lastId"/> and the count of dropped ones it was told.</summary>
    public void Taken(long lastId, long droppedReported)
    {
        lock (_lock)
        {
            var taken = _lines.TakeWhile(l => l.Id <= lastId).ToArray();
            _lines.RemoveRange(0, taken.Length);
            _bytes -= taken.Sum(static l => SizeOf(l.Line));
            _dropped = Math.Max(0, _dropped - droppedReported);
            Rewrite();
        }
    }

    private static long SizeOf(string line) => Encoding.UTF8.GetByteCount(line) + 1;

    private void DropOldest()
    {
        var drop = 0;
        while (_bytes > _maxBytes && drop < _lines.Count)
            _bytes -= SizeOf(_lines[drop++].Line);
        _lines.RemoveRange(0, drop);
        _dropped += drop;
        Debug.LogWarning($"analytics: the offline file is full; {drop} oldest event(s) dropped ({_dropped} not yet reported)");
    }

    private bool Append(string line)
    {
        try
        {
            using var file = DataFiles.Open(_path, FileMode.Append);
            file.Write(Encoding.UTF8.GetBytes(line + "\n"));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"analytics: an event was not recorded in {_path} (kept until the game closes): {e.Message}");
            return false;
        }
    }

    private bool Rewrite()
    {
        try
        {
            var text = new StringBuilder();
            foreach (var (_, line) in _lines)
                text.Append(line).Append('\n');
            DataFiles.WriteAtomic(_path, Encoding.UTF8.GetBytes(text.ToString()));
            if (_dropped > 0)
                DataFiles.WriteAtomic(_droppedPath, Encoding.ASCII.GetBytes(_dropped.ToString(CultureInfo.InvariantCulture)));
            else
                File.Delete(_droppedPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"analytics: the events were not recorded in {_path} (kept until the game closes): {e.Message}");
            return false;
        }
    }

    private static bool IsJsonObject(string line)
    {
        try
        {
            using var parsed = JsonDocument.Parse(line);
            return parsed.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Load()
    {
        try
        {
            if (File.Exists(_droppedPath)
                && long.TryParse(File.ReadAllText(_droppedPath), NumberStyles.None, CultureInfo.InvariantCulture, out var dropped))
                _dropped = dropped;
            if (!File.Exists(_path))
                return;
            foreach (var line in File.ReadLines(_path, Encoding.UTF8))
            {
                // a line cut short by a crash is no event; anything else is sent as it was written
                if (!IsJsonObject(line))
                    continue;
                _lines.Add((_nextId++, line));
                _bytes += SizeOf(line);
            }
            if (_bytes > _maxBytes)
            {
                DropOldest();
                Rewrite();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"analytics: the offline events in {_path} cannot be read: {e.Message}");
        }
    }
}
