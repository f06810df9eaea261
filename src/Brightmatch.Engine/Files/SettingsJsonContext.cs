using System.Text.Json.Serialization;

namespace Brightmatch.Platform;

/// <summary>The engine's sections of the settings file: camel-case keys, read in any case.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(AttributionSettings))]
[JsonSerializable(typeof(AnalyticsSettings))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext;
