using System.Text.Json.Serialization;

namespace Brightmatch.Platform;

/// <summary>One line of the analytics file.</summary>
internal sealed record AnalyticsEvent(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("parameters")] IReadOnlyDictionary<string, object?> Parameters,
    [property: JsonPropertyName("time")] DateTime Time);
