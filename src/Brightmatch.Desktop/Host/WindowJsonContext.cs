using System.Text.Json.Serialization;

namespace Brightmatch.Desktop.Host;

/// <summary>The window's kept placement as JSON, written by generated code so that a trimmed build keeps what it needs.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowJsonContext : JsonSerializerContext;
