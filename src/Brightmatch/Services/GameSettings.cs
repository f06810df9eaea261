using System.Text.Json;
using System.Text.Json.Serialization;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// The game's settings file: the servers it talks to. The host loads it at start (the file given with
/// <c>--settings</c>, else "settings.json" in the data folder); without it the game makes no requests.
/// Keys this class does not name are kept in <see cref="Other"/> for the subsystems that own them.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings in force; null when none were loaded.</summary>
    public static GameSettings? Current { get; set; }

    /// <summary>The timestamp service, a full address answering {"data":{"t":ms}}.</summary>
    public string TimeUrl { get; init; } = "";

    /// <summary>The game back end (scheme, host and port) that serves the location lookup.</summary>
    public string BackEndUrl { get; init; } = "";

    /// <summary>The resource host (scheme, host and port) that serves the version file.</summary>
    public string ResourceUrl { get; init; } = "";

    /// <summary>The log service's upload address (overseas region).</summary>
    public string LogPostUrl { get; init; } = "";

    /// <summary>The log service's upload address (mainland region).</summary>
    public string LogChnPostUrl { get; init; } = "";

    [JsonExtensionData]
    public Dictionary<string, JsonElement> Other { get; init; } = [];

    /// <summary>Reads the settings into <see cref="Current"/>: <paramref name="file"/> when given, else "settings.json" in
    /// the data folder. A missing default file is not an error; a missing given file or bad content is logged.</summary>
    public static GameSettings? Load(string? file)
    {
        var path = file ?? Path.Combine(Application.PersistentDataPath, FileName);
        Current = null;
        if (!File.Exists(path))
        {
            if (file is not null)
                Debug.LogError($"settings file '{path}' not found");
            return null;
        }
        try
        {
            Current = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Options);
            Debug.Log($"settings: {path}");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"settings file '{path}' cannot be read: {e.Message}");
        }
        return Current;
    }

    internal static void Reset() => Current = null;
}
