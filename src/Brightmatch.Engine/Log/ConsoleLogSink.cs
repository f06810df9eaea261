namespace Brightmatch.Platform;

/// <summary>Writes log lines to standard error (errors) and standard output (the rest).</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly Lock _lock = new();

    public LogLevel MinimumLevel { get; init; } = LogLevel.Debug;

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
            return;
        lock (_lock)
        {
            var writer = level >= LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine(LogFormat.Line(level, message));
        }
    }
}
