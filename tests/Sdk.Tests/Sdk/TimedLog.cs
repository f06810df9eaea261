using Brightmatch.Platform;

namespace Brightmatch.Tests.Sdk;

/// <summary>Log lines with the game time and frame at which they were written.</summary>
public sealed class TimedLog : ILogSink
{
    public readonly record struct Line(double GameTime, int Frame, LogLevel Level, string Message);

    private readonly Lock _lock = new();
    private readonly List<Line> _lines = [];

    public void Write(LogLevel level, string message)
    {
        var time = Engine.HasCurrent ? Time.GameTimeAsDouble : 0;
        var frame = Engine.HasCurrent ? Time.FrameCount : 0;
        lock (_lock)
            _lines.Add(new Line(time, frame, level, message));
    }

    public IReadOnlyList<Line> Lines
    {
        get
        {
            lock (_lock)
                return _lines.ToArray();
        }
    }

    public IReadOnlyList<string> Messages => Lines.Select(l => l.Message).ToArray();

    /// <summary>Lines that begin with <paramref name="start"/>, in order.</summary>
    public IReadOnlyList<Line> Starting(string start) =>
        Lines.Where(l => l.Message.StartsWith(start, StringComparison.Ordinal)).ToArray();
}
