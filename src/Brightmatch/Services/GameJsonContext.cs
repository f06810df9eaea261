using System.Text.Json.Serialization;
using Brightmatch.Progress;

namespace Brightmatch.Services;

/// <summary>The game's stored records, written by generated code so that a trimmed build keeps what they need.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(PlayerData))]
internal sealed partial class GameJsonContext : JsonSerializerContext;
