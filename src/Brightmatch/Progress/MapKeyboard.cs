using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>
/// The map from the keyboard (or a gamepad): the arrow keys walk a ring along the path over the open levels (up or
/// right to the next, down or left to the one before), the camera follows it, Enter opens the level under it as a
/// tap would. The first key shows the ring on the level the marker stands on. The arrows are the map's only while
/// nothing covers it and no button has the focus.
/// </summary>
public sealed class MapKeyboard : Behaviour
{
    public SpriteRenderer? ring;
    /// <summary>The level under the ring; 0 while it is hidden.</summary>
    public int focusedLevel;

    protected override void OnEnable() => KeyboardFocus.ClaimArrows(this, Uncovered);

    protected override void Update()
    {
        var step = Input.GetKeyDown(KeyCode.Up) || Input.GetKeyDown(KeyCode.Right) ? 1
            : Input.GetKeyDown(KeyCode.Down) || Input.GetKeyDown(KeyCode.Left) ? -1
            : 0;
        var enter = Input.GetKeyDown(KeyCode.Return);
        // no ring and no key: nothing to look at (the cover's hit test is not free)
        if (step == 0 && !enter && focusedLevel == 0)
            return;
        if (!Uncovered() || KeyboardFocus.Focused is not null || Input.GetMouseButtonDown(0))
        {
            Hide();
            return;
        }
        if (step != 0)
            Focus(focusedLevel == 0 ? StartLevel() : focusedLevel + step);
        else if (enter && LevelsMap.GetLevel(focusedLevel) is { } chosen)
            LevelsMap.OnLevelChosenByKeys(chosen);
        if (LevelsMap.GetLevel(focusedLevel) is { } shown)
            Show(shown);
    }

    /// <summary>The map is the screen in play and nothing covers its middle.</summary>
    private static bool Uncovered() =>
        SessionLink.Current is { IsOnMap: true } && LevelsMap.GetIsClickEnabled()
        && EventSystem.Raycast(new Vector2(Screen.Width / 2f, Screen.Height / 2f)) is null;

    private static int StartLevel() => LevelsMap.Instance?.CharacterLevel?.Number ?? 1;

    private void Focus(int number)
    {
        var last = LevelsMap.GetMapLevels().Where(static l => !l.IsLocked).Select(static l => l.Number).DefaultIfEmpty(1).Max();
        focusedLevel = Math.Clamp(number, 1, last);
        if (LevelsMap.GetLevel(focusedLevel) is { } level)
            LevelsMap.Instance?.MapCamera?.Follow(level.Transform.Position);
    }

    private void Show(MapLevel level)
    {
        if (ring is null)
            return;
        ring.Enabled = true;
        ring.Transform.Position = level.Transform.Position with { Z = ring.Transform.Position.Z };
    }

    private void Hide()
    {
        focusedLevel = 0;
        if (ring is not null)
            ring.Enabled = false;
    }
}
