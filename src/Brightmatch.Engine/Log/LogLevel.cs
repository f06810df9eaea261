namespace Brightmatch.Platform;

public enum LogLevel
{
    Debug,
    Warning,
    Error,
    Exception,
}
