namespace Brightmatch.Platform;

/// <summary>
/// Loads packaged assets by path without extension ("Levels/1", "Targets/Level1"), and templates that the
/// content registers ("UIPrefabs/MenuPlay"). A missing path gives null and a log line.
/// </summary>
public static class Resources
{
    private static readonly string[] Extensions = ["", ".txt", ".json", ".xml", ".bytes"];
    private static readonly Dictionary<string, Prefab> Templates = [];
    private static readonly Dictionary<string, Func<Atlas>> Atlases = [];

    public static TextAsset? Load(string path)
    {
        var full = Locate(path);
        if (full is null)
        {
            Debug.LogWarning($"Resources.Load: nothing at '{path}'");
            return null;
        }
        try
        {
            return new TextAsset(path, JsonInput.ReadFile(full));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Resources.Load: '{path}' cannot be read: {e.Message}");
            return null;
        }
    }

    public static bool Exists(string path) => Locate(path) is not null;

    /// <summary>Full file path of a packaged asset, or null.</summary>
    public static string? Locate(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(path))
            return null;
        var root = Application.AssetsPath;
        foreach (var ext in Extensions)
        {
            var candidate = Path.Combine(root, path + ext);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    public static void RegisterTemplate(string path, Func<Transform?, GameObject> build) => Templates[path] = new Prefab(path, build);

    public static Prefab? LoadTemplate(string path)
    {
        if (Templates.TryGetValue(path, out var prefab))
            return prefab;
        Debug.LogWarning($"Resources.LoadTemplate: no template '{path}'");
        return null;
    }

    /// <summary>Registers the atlas the host paints its sprites into; it is built when first loaded.</summary>
    public static void RegisterAtlas(string path, Func<Atlas> build) => Atlases[path] = build;

    public static Atlas? LoadAtlas(string path)
    {
        if (Atlases.TryGetValue(path, out var build))
            return build();
        Debug.LogWarning($"Resources.LoadAtlas: no atlas '{path}'");
        return null;
    }

    internal static void Reset()
    {
        Templates.Clear();
        Atlases.Clear();
    }

    internal static int TemplateCount => Templates.Count;
}
