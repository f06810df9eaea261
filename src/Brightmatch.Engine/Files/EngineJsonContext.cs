using System.Text.Json.Serialization;

namespace Brightmatch.Platform;

/// <summary>The engine's JSON records, written by generated code so that a trimmed build keeps what they need.
/// The primitives are the values an analytics event's parameters may hold.</summary>
[JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(AnalyticsEvent))]
[JsonSerializable(typeof(AttributionRecord))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string))]
internal sealed partial class EngineJsonContext : JsonSerializerContext;
