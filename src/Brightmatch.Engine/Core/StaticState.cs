namespace Brightmatch.Platform;

/// <summary>Restores every process-wide value to its default (tests call it before and after each test).
/// The engine resets its own statics; the game registers the resets of its subsystems with
/// <see cref="Register"/>, so the engine never needs to know the game's types.</summary>
public static class StaticState
{
    private static readonly List<Action> Registered = new();

    /// <summary>Adds a reset that <see cref="ResetAll"/> runs after the engine's own, in registration order.</summary>
    public static void Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Registered)
            Registered.Add(reset);
    }

    internal static void ResetAll()
    {
        Engine.ResetCurrent();
        PlatformLog.Reset();
        SceneManager.Reset();
        Resources.Reset();
        Prefab.Reset();
        SpriteAtlasManager.Reset();
        Application.Reset();
        GameRandom.Reset();
        Camera.Reset();
        AutomationHooks.Reset();
        SettingsFile.Reset();
        Physics2D.Reset();
        MouseEvents.Reset();
        Preferences.Reset();
        Network.Reset();
        SystemInfo.Reset();
        AttributionSdk.Reset();
        Analytics.Reset();
        ParticleBurst.Reset();
        AdMediation.Reset();
        DataFiles.Reset();
        Action[] registered;
        lock (Registered)
            registered = Registered.ToArray();
        foreach (var reset in registered)
            reset();
    }
}
