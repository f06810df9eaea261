namespace Brightmatch.Platform;

/// <summary>Receives every platform log line. Called from any thread.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}
