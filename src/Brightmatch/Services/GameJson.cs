using System.Text.Json;

namespace Brightmatch.Services;

/// <summary>How the game's records map to JSON: public fields in declaration order, enum keys by name.</summary>
internal static class GameJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);
}
