namespace Brightmatch.Platform;

/// <summary>Named scenes: builders registered by the content, loaded at the end of the frame.</summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action> Builders = [];

    /// <summary>Registers (or replaces) the builder of a named scene.</summary>
    public static void Register(string name, Action builder) => Builders[name] = builder;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Destroys every object not kept across loads and builds the named scene, at the end of this frame.</summary>
    public static void LoadScene(string name)
    {
        if (!Builders.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' is not registered");
            return;
        }
        Engine.Current.Scenes.RequestLoad(name);
    }

    public static string ActiveSceneName => Engine.Current.Scenes.ActiveSceneName;

    /// <summary>Raised after a scene has been built, with its name.</summary>
    public static event Action<string> SceneLoaded
    {
        add => Engine.Current.Scenes.SceneLoaded += value;
        remove => Engine.Current.Scenes.SceneLoaded -= value;
    }

    internal static Action? BuilderFor(string name) => Builders.GetValueOrDefault(name);

    internal static void Reset() => Builders.Clear();

    internal static int RegisteredCount => Builders.Count;
}
