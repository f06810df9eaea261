using System.Text.Json;

namespace Brightmatch.Platform;

/// <summary>The custom-event analytics service: one JSON line per event in "analytics.jsonl" of the data folder.</summary>
public static class Analytics
{
    public const string FileName = "analytics.jsonl";

    private static readonly Lock Gate = new();

    /// <summary>Where event times come from; tests fix it.</summary>
    internal static TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>Appends {"name":..., "parameters":{...}, "time":"...Z"}; a failure is logged and swallowed.</summary>
    public static void CustomEvent(string name, IReadOnlyDictionary<string, object?> parameters)
    {
        try
        {
            var line = JsonSerializer.Serialize(new AnalyticsEvent(name, parameters, Clock.GetUtcNow().UtcDateTime), AnalyticsJsonContext.Default.AnalyticsEvent);
            var path = Path.Combine(Application.PersistentDataPath, FileName);
            lock (Gate)
            {
                using var file = DataFiles.Open(path, FileMode.Append);
                file.Write(System.Text.Encoding.UTF8.GetBytes(line + "\n"));
            }
        }
        catch (Exception e)
        {
            // a disk or a parameter that cannot be written must not cost the game anything
            Debug.LogError($"analytics event '{name}' was not recorded: {e.Message}");
        }
    }

    internal static void Reset() => Clock = TimeProvider.System;
}
