using Brightmatch.Platform;

namespace Brightmatch.Progress;

public sealed partial class LevelsMap
{
    /// <summary>Re-reads every button's stars and lock, puts the marker on the highest open level and centres the view on it.</summary>
    public void Refresh()
    {
        UpdateButtons();
        TeleportToLevel(GetLastestReachedLevel(), quiet: true);
        if (MapCamera is not null && WaypointsMover is not null)
            MapCamera.SetPosition(WaypointsMover.Transform.Position);
    }

    private static void UpdateButtons()
    {
        foreach (var level in GetMapLevels())
            level.UpdateState(_mapProgressManager.LoadLevelStarsCount(level.Number), IsLevelLocked(level.Number));
    }

    /// <summary>Shows or hides the star displays, giving the buttons sample counts 0, 1, 2, 3, 0, … (for laying out the map).</summary>
    public void SetStarsEnabled(bool enabled)
    {
        StarsEnabled = enabled;
        var sample = 0;
        foreach (var level in GetMapLevels())
        {
            level.UpdateStars(sample);
            sample = (sample + 1) % 4;
            level.StarsHoster?.SetActive(enabled);
            level.SolidStarsHoster?.SetActive(enabled);
        }
    }

    public void SetStarsType(StarsType type)
    {
        StarsType = type;
        foreach (var level in GetMapLevels())
            level.UpdateStarsType(type);
    }

    /// <summary>A tap on a button: an open level is selected; without confirmation the marker also goes there.</summary>
    internal static void OnLevelTapped(MapLevel level) => Choose(level, byKeys: false);

    /// <summary>Enter on the level under the keyboard's ring: a tap that the resting pointer has no say in.</summary>
    internal static void OnLevelChosenByKeys(MapLevel level) => Choose(level, byKeys: true);

    private static void Choose(MapLevel level, bool byKeys)
    {
        if (LevelSelected is not null && !level.IsLocked)
            LevelSelected(Instance, new LevelReachedEventArgs(level.Number) { ByKeys = byKeys });
        if (!GetIsConfirmationEnabled())
            GoToLevel(level.Number);
    }

    private void TeleportToLevel(int number, bool quiet)
    {
        if (FindOpen(number, "Can't jump to locked level number {0}.") is not { } level)
            return;
        if (WaypointsMover is not null && level.PathPivot is not null)
            WaypointsMover.Transform.Position = level.PathPivot.Position with { Z = WaypointsMover.Transform.Position.Z };
        CharacterLevel = level;
        if (!quiet)
            ArriveAtLevel(number);
    }

    private void WalkToLevel(int number)
    {
        if (FindOpen(number, "Can't go to locked level number {0}.") is not { } level)
            return;
        if (WaypointsMover is null || CharacterLevel?.PathPivot is not { } from || level.PathPivot is not { } to)
        {
            TeleportToLevel(number, quiet: false);
            return;
        }
        WaypointsMover.Move(from, to, () =>
        {
            ArriveAtLevel(number);
            CharacterLevel = level;
        });
    }

    private static MapLevel? FindOpen(int number, string lockedMessage)
    {
        var level = GetLevel(number);
        if (level is null)
            Debug.LogWarning($"There is no level {number} on the map.");
        else if (level.IsLocked)
            Debug.Log(string.Format(lockedMessage, number));
        return level is { IsLocked: false } ? level : null;
    }

    private void ArriveAtLevel(int number)
    {
        if (GetLevel(number) is { SceneName.Length: > 0 } level)
            SceneManager.LoadScene(level.SceneName);
        LevelReached?.Invoke(this, new LevelReachedEventArgs(number));
    }
}
