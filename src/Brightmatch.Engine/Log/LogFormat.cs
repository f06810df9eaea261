/*
 * Prefixes a line by severity; verbose and debug text passes bare, and unlisted levels read as
 * exception.
 */
namespace Brightmatch.Platform;

internal static class LogFormat
{
    public static string Line(LogLevel level, string message) => level switch
    {
        LogLevel.Verbose or LogLevel.Debug => message,
        LogLevel.Warning => "[warning] " + message,
        LogLevel.Error => "[error] " + message,
        _ => "[exception] " + message,
    };
}
