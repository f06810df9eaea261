/*
 * Collects log lines in a list that a test can query after the code under test has logged. Writes,
 * reads and clears share one lock, since lines may arrive from any thread.
 */
namespace Brightmatch.Platform;

/// <summary>Keeps log lines in memory, for tests.</summary>
public sealed class CaptureLogSink : ILogSink
{
    private readonly Lock _lock = new();
    private readonly List<(LogLevel Level, string Message)> _lines = [];

    public void Write(LogLevel level, string message)
    {
        lock (_lock)
            _lines.Add((level, message));
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            // The copy lets a caller enumerate while other threads keep logging.
            lock (_lock)
                return _lines.ToArray();
        }
    }

    public IReadOnlyList<string> Messages => Lines.Select(l => l.Message).ToArray();

    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_lock)
            _lines.Clear();
    }
}
