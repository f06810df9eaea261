using System.Text.Json;

namespace Brightmatch.Platform;

/// <summary>
/// Where the custom events go: the "analytics" section of the settings file. Without a collector the events wait
/// in the offline file (its size capped) until a later run names one. A section that cannot be read is a log line
/// and the defaults.
/// </summary>
public sealed record AnalyticsSettings
{
    public const string SectionName = "analytics";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
    };

    /// <summary>The collector's address: https, or http to a loopback host; empty for none.</summary>
    public string CollectorUrl { get; init; } = "";

    /// <summary>Most events one request carries, 1 to 100.</summary>
    public int BatchSize { get; init; } = 50;

    /// <summary>Real seconds between two sends while the collector answers, 0.1 to 3600.</summary>
    public double FlushSeconds { get; init; } = 10;

    /// <summary>The offline file's cap: past it the oldest events are dropped, 4 KiB to 64 MiB.</summary>
    public long MaxFileBytes { get; init; } = 512 * 1024;

    public static AnalyticsSettings Read()
    {
        if (SettingsFile.Section(SectionName) is not { } section)
            return new AnalyticsSettings();
        try
        {
            var settings = section.Deserialize<AnalyticsSettings>(Options) ?? throw new JsonException("the section is null");
            return settings.Checked();
        }
        catch (JsonException e)
        {
            Debug.LogError($"settings: the \"{SectionName}\" section cannot be read ({e.Message}); events stay in the offline file");
            return new AnalyticsSettings();
        }
    }

    private AnalyticsSettings Checked()
    {
        if (CollectorUrl is null)
            throw new JsonException("collectorUrl must be a text");
        if (BatchSize is < 1 or > 100)
            throw new JsonException($"batchSize {BatchSize} is not between 1 and 100");
        if (!double.IsFinite(FlushSeconds) || FlushSeconds < 0.1 || FlushSeconds > 3600)
            throw new JsonException($"flushSeconds {FlushSeconds} is not between 0.1 and 3600");
        if (MaxFileBytes is < 4096 or > 64L * 1024 * 1024)
            throw new JsonException($"maxFileBytes {MaxFileBytes} is not between 4096 and 67108864");
        return this;
    }
}
