using Brightmatch.Platform;

namespace KorvexNS;

public sealed partial class KorvexConfig
{
    public const string fileName = "KorvexConfig.json";

    /// <summary>The game's hook; null until registered.</summary>
    public static KorvexConigLoader? configLoader { get; private set; }

    /// <summary>Receives the finished configuration (start-up).</summary>
    public static Action<KorvexConfig?>? configCallback { get; private set; }

    /// <summary>Registers the hook; a later call replaces an earlier one. It must be in place before start-up reads the file.</summary>
    public static void SetKorvexConfigLoader(KorvexConigLoader loader) => configLoader = loader;

    /// <summary>Reads the packaged file as a routine of <paramref name="owner"/> and hands the result to <paramref name="callback"/>.</summary>
    public static void GetConfig(Behaviour owner, Action<KorvexConfig?> callback)
    {
        configCallback = callback;
        owner.StartCoroutine(KorvexBase.ReadStreamAssetsFile(fileName, RunAfterReadFile));
    }

    public static void RunAfterReadFile(string text)
    {
        var config = ParseFileContent(text);
        if (configLoader is not null)
        {
            Debug.Log("Korvex run config loader");
            config = configLoader(config);
        }
        if (configCallback is not null)
        {
            Debug.Log("config load finish and callback");
            configCallback(config);
        }
    }

    internal static void Reset()
    {
        configLoader = null;
        configCallback = null;
    }
}
