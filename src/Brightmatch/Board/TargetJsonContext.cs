using System.Text.Json.Serialization;

namespace Brightmatch.Board;

/// <summary>The targets assets: public fields, goal types by name (or number).</summary>
[JsonSourceGenerationOptions(IncludeFields = true, Converters = [typeof(JsonStringEnumConverter<Target>)])]
[JsonSerializable(typeof(TargetLevel))]
internal sealed partial class TargetJsonContext : JsonSerializerContext;
