using System.Text.Json.Serialization;

namespace Brightmatch.Progress;

/// <summary>The player record as JSON, written by generated code so that a trimmed build keeps what it needs: public
/// fields in declaration order, enum keys by name.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayerData))]
internal sealed partial class PlayerDataJsonContext : JsonSerializerContext;
