using System.Text.Json;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// The servers the game talks to: the "endpoints" section of the settings file (the one given with
/// <c>--settings</c>, else "settings.json" in the data folder). The host creates them at start; without them the
/// game makes no requests.
/// </summary>
public sealed class GameSettings
{
    public const string SectionName = "endpoints";
    public const string DataFolderFile = "settings.json";

    /// <summary>The endpoints in force; null when there are none.</summary>
    public static GameSettings? Current { get; set; }

    // settable, not init-only: generated JSON readers give every init-only property a value, and would blank the
    // defaults of the keys a section leaves out
    /// <summary>The timestamp service, a full address answering {"data":{"t":ms}}.</summary>
    public string TimeUrl { get; set; } = "";

    /// <summary>The game back end (scheme, host and port) that serves the location lookup.</summary>
    public string BackEndUrl { get; set; } = "";

    /// <summary>The resource host (scheme, host and port) that serves the version file.</summary>
    public string ResourceUrl { get; set; } = "";

    /// <summary>The log service's upload address (overseas region).</summary>
    public string LogPostUrl { get; set; } = "";

    /// <summary>The log service's upload address (mainland region).</summary>
    public string LogChnPostUrl { get; set; } = "";

    /// <summary>Sets <see cref="Current"/> from the settings file, loading "settings.json" from the data folder when
    /// the host was given no file. A section that cannot be read is logged and leaves the game offline.</summary>
    public static GameSettings? Load()
    {
        Current = null;
        LoadDataFolderFile(Application.PersistentDataPath);
        if (SettingsFile.Section(SectionName) is not { } section)
            return null;
        try
        {
            Current = section.ValueKind == JsonValueKind.Object
                ? section.Deserialize(GameSettingsJsonContext.Default.GameSettings)
                : throw new JsonException($"it holds a JSON {section.ValueKind.ToString().ToLowerInvariant()}, not an object");
        }
        catch (JsonException e)
        {
            Debug.LogError($"settings: the \"{SectionName}\" section cannot be read: {e.Message}");
        }
        return Current;
    }

    /// <summary>Loads "settings.json" from a data folder when no settings file is loaded yet (the desktop host does so
    /// before it opens the window, whose graphics settings come from the same file).</summary>
    public static void LoadDataFolderFile(string dataFolder)
    {
        var inDataFolder = Path.Combine(dataFolder, DataFolderFile);
        if (SettingsFile.IsLoaded || !File.Exists(inDataFolder))
            return;
        if (SettingsFile.TryLoad(inDataFolder, out var error))
            Debug.Log($"settings: {inDataFolder}");
        else
            Debug.LogError(error);
    }

    internal static void Reset() => Current = null;
}
