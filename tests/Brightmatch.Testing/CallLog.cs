namespace Brightmatch.Tests;

/// <summary>Calls written down from any thread, each with the thread it came on (for listeners the tests record).</summary>
public sealed class CallLog
{
    private readonly Lock _lock = new();
    private readonly List<(string Call, int Thread)> _calls = [];

    public IReadOnlyList<string> Calls
    {
        get
        {
            lock (_lock)
                return _calls.Select(c => c.Call).ToArray();
        }
    }

    public IReadOnlyList<int> Threads
    {
        get
        {
            lock (_lock)
                return _calls.Select(c => c.Thread).ToArray();
        }
    }

    public void Add(string call)
    {
        lock (_lock)
            _calls.Add((call, Environment.CurrentManagedThreadId));
    }
}
