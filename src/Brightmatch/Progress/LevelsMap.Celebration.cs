namespace Brightmatch.Progress;

public sealed partial class LevelsMap
{
    /// <summary>Shows the map's change after a won level (a scene value; none shows the change at once).</summary>
    public MapCelebration? Celebration;

    /// <summary>True while the map is celebrating a won level.</summary>
    public static bool IsCelebrating => Instance?.Celebration?.IsPlaying == true;

    /// <summary>What the buttons of a level and of the next one show now; read it before the map is refreshed.</summary>
    public static ShownProgress? GetShownProgress(int number) =>
        GetLevel(number) is { } level ? new ShownProgress(number, level.StarsCount, GetLevel(number + 1)?.IsLocked == true) : null;

    /// <summary>
    /// Once the map has been refreshed after a win: shows the change from what the buttons showed before (new stars,
    /// the next level's padlock opening, the marker walking there), then calls <paramref name="onFinished"/>; at once
    /// when there is no shown map to celebrate on. The store is never written here.
    /// </summary>
    public static void CelebrateLevel(ShownProgress? before, Action? onFinished)
    {
        if (before is { } shown && Instance is { Celebration: { } celebration } map && map.GameObject.ActiveInHierarchy
            && GetLevel(shown.Number) is not null)
            celebration.Play(map, shown, onFinished);
        else
            onFinished?.Invoke();
    }

    /// <summary>Puts the marker on a level without arriving there.</summary>
    internal void StandOn(int number) => TeleportToLevel(number, quiet: true);

    /// <summary>The marker walks to a level and arrives there; <see cref="CharacterLevel"/> follows on arrival.</summary>
    internal void WalkTo(int number) => WalkToLevel(number);

    /// <summary>The marker is put on a level and arrives there at once.</summary>
    internal void JumpTo(int number) => TeleportToLevel(number, quiet: false);
}
