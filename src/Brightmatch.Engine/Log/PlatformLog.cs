namespace Brightmatch.Platform;

/// <summary>The process-wide log: every line goes to every sink.</summary>
public static class PlatformLog
{
    private static readonly Lock SinkLock = new();
    private static ILogSink[] _sinks = [];

    public static void AddSink(ILogSink sink)
    {
        lock (SinkLock)
            _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (SinkLock)
            _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    public static void Write(LogLevel level, string message)
    {
        foreach (var sink in Volatile.Read(ref _sinks))
        {
            try
            {
                sink.Write(level, message);
            }
            catch (Exception)
            {
                // a failing sink must never take the game down with it
            }
        }
    }

    internal static void Reset()
    {
        lock (SinkLock)
            _sinks = [];
    }

    internal static int SinkCount => Volatile.Read(ref _sinks).Length;
}
