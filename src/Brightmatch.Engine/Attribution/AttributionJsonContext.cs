using System.Text.Json.Serialization;

namespace Brightmatch.Platform;

/// <summary>The attribution answer as it travels to its receiver, written and read by generated code.</summary>
[JsonSerializable(typeof(AttributionRecord))]
internal sealed partial class AttributionJsonContext : JsonSerializerContext;
