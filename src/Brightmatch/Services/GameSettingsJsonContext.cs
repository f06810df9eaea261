using System.Text.Json.Serialization;

namespace Brightmatch.Services;

/// <summary>The game's sections of the settings file: camel-case keys, read in any case.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, PropertyNameCaseInsensitive = true)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJsonContext : JsonSerializerContext;
