using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>
/// The level map's controller and the process-wide facade over it: which levels are open (level 1 always; level n
/// exactly when level n − 1 has a star), their stars, the marker, and the level-selected and level-reached events.
/// </summary>
public sealed partial class LevelsMap : Behaviour
{
    private static LevelsMap? _instance;
    private static IMapProgressManager _mapProgressManager = new PrefsMapProgressManager();

    /// <summary>A tap on an open level.</summary>
    public static event EventHandler<LevelReachedEventArgs>? LevelSelected;

    /// <summary>The marker arrived at a level.</summary>
    public static event EventHandler<LevelReachedEventArgs>? LevelReached;

    public bool IsGenerated;
    public WaypointsMover? WaypointsMover;
    public MapLevel? CharacterLevel;
    public TranslationType TranslationType;
    public bool StarsEnabled;
    public StarsType StarsType;
    public MapCamera? MapCamera;
    public bool IsClickEnabled;
    public bool IsConfirmationEnabled;

    /// <summary>The live map, or null when none is in the scene.</summary>
    public static LevelsMap? Instance => IsAlive(_instance) ? _instance : null;

    protected override void Awake() => _instance = this;

    /// <summary>Showing the map brings every button up to date with the store.</summary>
    protected override void OnEnable()
    {
        if (IsGenerated)
            Refresh();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <summary>Every level button of the map (shown or not), ordered by number.</summary>
    public static List<MapLevel> GetMapLevels() =>
        Instance?.GameObject.GetComponentsInChildren<MapLevel>(includeInactive: true).OrderBy(l => l.Number).ToList() ?? [];

    /// <summary>The button of a level, or null; two buttons with one number are an error of the map.</summary>
    public static MapLevel? GetLevel(int number) => GetMapLevels().SingleOrDefault(l => l.Number == number);

    /// <summary>The highest level that the last refresh found open.</summary>
    public static int GetLastestReachedLevel() => GetMapLevels().Where(l => !l.IsLocked).Max(l => l.Number);

    public static bool IsLevelLocked(int number) => number >= 2 && _mapProgressManager.LoadLevelStarsCount(number - 1) <= 0;

    public static void CompleteLevel(int number) => CompleteLevel(number, 1);

    /// <summary>Stores a level's stars, never lowering them, and updates the buttons (the marker stays).</summary>
    public static void CompleteLevel(int number, int stars)
    {
        if (IsLevelLocked(number))
        {
            Debug.Log($"Can't complete locked level {number}.");
            return;
        }
        if (stars is < 1 or > 3)
        {
            Debug.Log($"Can't complete level {number}. Invalid stars count {stars}.");
            return;
        }
        _mapProgressManager.SaveLevelStarsCount(number, Math.Max(_mapProgressManager.LoadLevelStarsCount(number), stars));
        if (Instance is not null)
            UpdateButtons();
    }

    public static void GoToLevel(int number)
    {
        if (Instance is not { } map)
            return;
        if (map.TranslationType == TranslationType.Walk)
            map.WalkToLevel(number);
        else
            map.TeleportToLevel(number, quiet: false);
    }

    public static void ClearAllProgress()
    {
        foreach (var level in GetMapLevels())
            _mapProgressManager.ClearLevelProgress(level.Number);
        Instance?.Refresh();
    }

    public static void OverrideMapProgressManager(IMapProgressManager store) => _mapProgressManager = store;

    public static bool IsStarsEnabled() => Instance?.StarsEnabled ?? false;

    public static bool GetIsClickEnabled() => Instance?.IsClickEnabled ?? false;

    public static bool GetIsConfirmationEnabled() => Instance?.IsConfirmationEnabled ?? false;

    internal static void Reset()
    {
        _instance = null;
        _mapProgressManager = new PrefsMapProgressManager();
        LevelSelected = null;
        LevelReached = null;
    }
}
