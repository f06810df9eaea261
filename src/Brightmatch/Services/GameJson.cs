using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Brightmatch.Services;

/// <summary>How the game's records map to JSON: public fields in declaration order, enum keys by name.</summary>
internal static class GameJson
{
    public static string Write<T>(T record) => JsonSerializer.Serialize(record, TypeInfo<T>());

    public static T? Read<T>(string text) => JsonSerializer.Deserialize(text, TypeInfo<T>());

    /// <summary>The generated contract of <typeparamref name="T"/>; a record missing from <see cref="GameJsonContext"/>
    /// is a fault of ours, not of the data.</summary>
    private static JsonTypeInfo<T> TypeInfo<T>() =>
        GameJsonContext.Default.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new NotSupportedException($"{typeof(T).Name} is not listed in {nameof(GameJsonContext)}");
}
