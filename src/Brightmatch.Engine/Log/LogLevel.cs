namespace Brightmatch.Platform;

public enum LogLevel
{
    /// <summary>Detail of every move or frame: kept in the log file, left off the console.</summary>
    Verbose,
    Debug,
    Warning,
    Error,
    Exception,
}
