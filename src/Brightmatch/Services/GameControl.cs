using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// The host of the managers. When it is created it takes the endpoints from the settings, then initialises, in
/// order, the time service, the SDK bridge, the panel manager and the HTTP messaging; its object survives scene
/// loads. Other managers join on first use.
/// </summary>
public sealed class GameControl : Behaviour
{
    private static GameControl? instance;

    /// <summary>Every manager created so far, in creation order.</summary>
    public static readonly List<ManagerInterface> managerList = [];

    /// <summary>The host, or null before it exists and after it is destroyed.</summary>
    public static GameControl? Instance => IsAlive(instance) ? instance : null;

    /// <summary>Creates the host object, or returns the host that already exists (the start scene is built again
    /// when the player logs out, and one host must serve the whole process).</summary>
    public static GameControl CreateHost() => Instance ?? new GameObject(nameof(GameControl)).AddComponent<GameControl>();

    protected override void Awake()
    {
        if (Instance is not null)
        {
            Debug.LogWarning($"{nameof(GameControl)}: a host already exists; the one on '{GameObject.Name}' is removed");
            Destroy(this);
            return;
        }
        instance = this;
        GameSettings.Current ??= GameSettings.Load();
        // events an earlier run left offline go out now, not with the next level's
        Analytics.Start();
        TimeManager.Instance!.Init();
        GameLinks.SDKManager?.Invoke()?.Init();
        GameLinks.UIManager?.Invoke()?.Init();
        MyNetWorkManager.Instance!.Init();
        DontDestroyOnLoad(GameObject);
    }

    internal static void Reset()
    {
        instance = null;
        // every live manager is in the list, so this reaches each manager type's instance
        foreach (var manager in managerList.OfType<EventDispatcher>())
            manager.ForgetInstance();
        managerList.Clear();
    }
}
