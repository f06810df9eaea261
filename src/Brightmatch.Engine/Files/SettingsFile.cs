using System.Text.Json;

namespace Brightmatch.Platform;

/// <summary>
/// The optional settings file given to the game (endpoints, simulated ad network, ...). Subsystems read their own
/// sections; with no file every section is absent and the game runs offline.
/// </summary>
public static class SettingsFile
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static JsonDocument? _document;

    public static string? Path { get; private set; }

    public static bool IsLoaded => _document is not null;

    /// <summary>Loads a settings file; the error text says why it cannot be used.</summary>
    public static bool TryLoad(string path, out string? error)
    {
        error = null;
        try
        {
            _document = JsonInput.Parse(DataFiles.ReadAll(path), Options);
            if (_document.RootElement.ValueKind != JsonValueKind.Object)
            {
                _document = null;
                error = $"settings file '{path}' must hold a JSON object";
                return false;
            }
            Path = System.IO.Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            error = $"settings file '{path}' cannot be used: {e.Message}";
            return false;
        }
    }

    /// <summary>Logs a warning for each top-level section that is none of <paramref name="known"/>: most likely a
    /// misspelt name, whose values would otherwise be ignored without a word.</summary>
    public static void WarnOfUnknownSections(IReadOnlyCollection<string> known)
    {
        if (_document is null)
            return;
        foreach (var section in _document.RootElement.EnumerateObject())
        {
            if (!known.Contains(section.Name))
                Debug.LogWarning($"settings: unknown section \"{section.Name}\" is ignored (the sections are {string.Join(", ", known.Select(static k => $"\"{k}\""))})");
        }
    }

    /// <summary>Loads settings from JSON text (tests).</summary>
    public static void LoadText(string json) => _document = JsonInput.Parse(json, Options);

    /// <summary>A top-level section, or null when absent.</summary>
    public static JsonElement? Section(string name) =>
        _document is not null && _document.RootElement.TryGetProperty(name, out var value) ? value : null;

    /// <summary>A text value at "section.key", or null.</summary>
    public static string? GetString(string section, string key) =>
        Section(section) is { ValueKind: JsonValueKind.Object } s && s.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.String
            ? v.GetString()
            : null;

    internal static void Reset()
    {
        _document = null;
        Path = null;
    }
}
