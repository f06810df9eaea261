namespace Brightmatch.Platform;

/// <summary>Game-facing log calls.</summary>
public static class Debug
{
    public static void Log(object? message) => PlatformLog.Write(LogLevel.Debug, message?.ToString() ?? "Null");

    /// <summary>A line of detail that comes often (every move): the log file keeps it, the console leaves it out.</summary>
    public static void LogVerbose(object? message) => PlatformLog.Write(LogLevel.Verbose, message?.ToString() ?? "Null");
    public static void LogWarning(object? message) => PlatformLog.Write(LogLevel.Warning, message?.ToString() ?? "Null");
    public static void LogError(object? message) => PlatformLog.Write(LogLevel.Error, message?.ToString() ?? "Null");
    public static void LogException(Exception exception) => PlatformLog.Write(LogLevel.Exception, exception.ToString());
}
