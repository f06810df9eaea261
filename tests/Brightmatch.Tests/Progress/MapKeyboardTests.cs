/*
 * Checks keyboard control of the level map by pressing keys in a running scene and reading the
 * ring's level, the camera and the dialog's focus. StartWithOpenLevels has to come first in a
 * test, because it stores the progress and only then starts the game. After that, Press feeds one
 * key at a time, and the tests look at MapKeyboard for the map and at KeyboardFocus for the
 * dialog.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Tests.Progress;

/// <summary>The map from the keyboard: a ring walks the open levels along the path, the camera follows, Enter opens one.</summary>
[Collection(EngineCollection.Name)]
public sealed class MapKeyboardTests : IDisposable
{
    private readonly ProgressGame _game = new(levels: 5);

    public void Dispose() => _game.Dispose();

    private MapKeyboard Keys => _game.Map.GameObject.GetComponent<MapKeyboard>()!;

    /// <summary>
    /// The key is down for one frame and up for the next, so pressing the same key twice, as in
    /// Left, Left, counts as two presses.
    /// </summary>
    private void Press(KeyCode key)
    {
        _game.Fixture.Input.HoldKey(key);
        _game.Fixture.Step();
        _game.Fixture.Input.ReleaseKey(key);
        _game.Fixture.Step();
    }

    private void StartWithOpenLevels(int open)
    {
        // Stars on a level open the one after it, so the loop stops one short: for 3 open levels
        // it stores stars for 1 and 2, and level 3 is open without any.
        for (var level = 1; level < open; level++)
            Preferences.SetInt(PrefKeys.LevelStars(level), 1);
        _game.Start();
        _game.Fixture.Step();
    }

    [Fact]
    public void The_arrows_walk_the_open_levels_from_the_marker_and_stop_at_the_ends()
    {
        StartWithOpenLevels(3);
        var walked = new List<int>();
        // The second Left stays on 1 and the last Up stays on 3, although the map has five levels:
        // the ring stops at the last open level, not at the end of the path.
        foreach (var key in new[] { KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Left, KeyCode.Right, KeyCode.Up, KeyCode.Up })
        {
            Press(key);
            walked.Add(Keys.focusedLevel);
        }

        // the first key shows the ring where the marker stands (level 3, the last open one)
        Assert.Equal([3, 2, 1, 1, 2, 3, 3], walked);
        Assert.True(Keys.ring!.Enabled);
        // The ring on the map is separate from the focus that dialogs use, which stays empty here.
        Assert.Null(KeyboardFocus.Focused);
    }

    [Fact]
    public void The_camera_follows_the_ring_down_the_map()
    {
        StartWithOpenLevels(5);
        var camera = _game.Map.MapCamera!.Transform;
        // The first key only brings up the ring, on level 5. The four presses in the loop then
        // lead from 5 down to 1.
        Press(KeyCode.Down);
        var start = camera.Position.Y;
        for (var i = 0; i < 4; i++)
            Press(KeyCode.Down);
        _game.Fixture.Run(2f);

        Assert.Equal(1, Keys.focusedLevel);
        Assert.True(camera.Position.Y < start, $"the camera stayed at {camera.Position.Y} (from {start})");
        var level = Camera.Main!.WorldToScreenPoint(LevelsMap.GetLevel(1)!.Transform.Position);
        Assert.InRange(level.Y, 0f, Screen.Height);
    }

    [Fact]
    public void Enter_opens_the_level_under_the_ring_wherever_the_pointer_rests()
    {
        StartWithOpenLevels(2);
        // the pointer rests over the top bar
        _game.Fixture.Input.MovePointer(new Vector2(Screen.Width / 2f, 20f));
        // Up shows the ring on level 2, where the marker stands, and Down takes it to level 1.
        // Enter must follow the ring and not the resting pointer.
        Press(KeyCode.Up);
        Press(KeyCode.Down);

        Press(KeyCode.Return);
        _game.Fixture.Run(0.5f);

        Assert.True(_game.MenuPlay.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt(PrefKeys.OpenLevel));
        Assert.False(Keys.ring!.Enabled, "the dialog covers the map: the ring goes");
        Assert.True(KeyboardFocus.Focused!.Transform.IsChildOf(_game.MenuPlay.Transform), "the dialog takes the focus");

        // the arrows move within the dialog, not along the path
        Press(KeyCode.Up);
        // Zero means that no level has the ring; it must stay so while the dialog takes the
        // arrows.
        Assert.Equal(0, Keys.focusedLevel);
        Assert.True(KeyboardFocus.Focused!.Transform.IsChildOf(_game.MenuPlay.Transform));
    }
}
