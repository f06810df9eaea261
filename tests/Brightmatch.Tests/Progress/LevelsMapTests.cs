/*
 * Tests the level map in a running game of five levels: which buttons are open, where the marker
 * stands, and how taps, drags and completed levels change that. Most tests put star counts in
 * Preferences before Start, because the map reads them when it is shown, and then look at the
 * buttons through the static LevelsMap. Pointer tests feed the fixture's input and step frames, so
 * they pass through the camera and hit testing as a player's touch does. One test swaps
 * Preferences for a store in memory.
 */
using System.Numerics;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class LevelsMapTests : IDisposable
{
    private readonly ProgressGame _game = new(levels: 5);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Writes to the store alone. A map already on show keeps its old state until it is shown
    /// again.
    /// </summary>
    private static void Stars(params (int Level, int Stars)[] stored)
    {
        foreach (var (level, stars) in stored)
            Preferences.SetInt(PrefKeys.LevelStars(level), stars);
    }

    private static int[] OpenLevels() => LevelsMap.GetMapLevels().Where(l => !l.IsLocked).Select(l => l.Number).ToArray();

    /// <summary>
    /// Worked out anew on each read, so it follows the marker as frames are stepped.
    /// </summary>
    private Vector2 Marker => Flat(_game.Map.WaypointsMover!.Transform.Position);

    /// <summary>
    /// Drops the depth, so that the marker and a pivot are compared only by their place on the map.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void The_map_has_a_button_for_every_packaged_level_with_its_number()
    {
        _game.Start();
        Assert.Equal([1, 2, 3, 4, 5], LevelsMap.GetMapLevels().Select(l => l.Number));
        // The text is found by its path of object names, so renaming an object along that path
        // breaks this lookup.
        var label = Find($"{MapContent.MapObject}/{MapHud.CanvasName}/Labels/Level3/Number/Text").Get<Text>();
        Assert.Equal("3", label.Value);
    }

    [Fact]
    public void With_an_empty_store_only_level_one_is_open_and_the_marker_stands_on_it()
    {
        _game.Start();
        Assert.Equal([1], OpenLevels());
        Assert.Equal(1, LevelsMap.GetLastestReachedLevel());
        Assert.Equal(1, _game.Map.CharacterLevel!.Number);
        Assert.Equal(Flat(LevelOnMap(1).PathPivot!.Position), Marker);
        Assert.True(LevelOnMap(2).Lock!.ActiveSelf);
        Assert.False(LevelOnMap(1).Lock!.ActiveSelf);
    }

    [Fact]
    public void A_level_is_open_exactly_when_the_one_before_has_a_star_and_the_marker_takes_the_highest()
    {
        // Level 2 opens through the stars of 1, level 3 stays shut because 2 has none, and level 4
        // opens through the stars of 3. The marker therefore stands beyond a locked level.
        Stars((1, 2), (2, 0), (3, 3));
        _game.Start();

        Assert.Equal([1, 2, 4], OpenLevels());
        Assert.Equal(4, _game.Map.CharacterLevel!.Number);
        Assert.Equal(Flat(LevelOnMap(4).PathPivot!.Position), Marker);
        var first = LevelOnMap(1);
        Assert.Equal((true, true, false), (first.Star1!.ActiveSelf, first.Star2!.ActiveSelf, first.Star3!.ActiveSelf));
        Assert.True(LevelsMap.IsLevelLocked(3));
        Assert.False(LevelsMap.IsLevelLocked(1));
    }

    [Fact]
    public void Showing_the_map_again_reads_the_stars_a_level_stored_meanwhile()
    {
        _game.Start();
        Stars((1, 3));
        // The new stars are stored, but the map has not read them yet.
        Assert.Equal([1], OpenLevels());

        // Hiding and showing the map makes it read the store again, without a new launch.
        _game.Map.GameObject.SetActive(false);
        _game.Map.GameObject.SetActive(true);
        Assert.Equal([1, 2], OpenLevels());
        Assert.Equal(2, _game.Map.CharacterLevel!.Number);
        Assert.True(LevelOnMap(1).Star3!.ActiveSelf);
    }

    [Theory]
    // stored stars of level 4 and of level 5, stars completed with, stored after, the log line
    [InlineData(1, 3, 2, 3, null)]
    [InlineData(1, 1, 2, 2, null)]
    [InlineData(1, 0, 3, 3, null)]
    [InlineData(1, 1, 4, 1, "Can't complete level 5. Invalid stars count 4.")]
    [InlineData(1, 1, 0, 1, "Can't complete level 5. Invalid stars count 0.")]
    [InlineData(0, 0, 2, 0, "Can't complete locked level 5.")]
    public void Completing_a_level_never_lowers_its_stars(int before, int stored, int stars, int after, string? message)
    {
        Stars((4, before), (5, stored));
        _game.Start();

        // Counts from 1 to 3 are accepted, and the higher of old and new is kept: 3 stored and 2
        // earned leaves 3. With no stars on level 4, level 5 is locked and the call changes
        // nothing but the log.
        LevelsMap.CompleteLevel(5, stars);

        Assert.Equal(after, Preferences.GetInt("Level.005.StarsCount"));
        // The button must agree with the store straight after the call, with no frame stepped
        // between.
        Assert.Equal(after, LevelOnMap(5).StarsCount);
        if (message is not null)
            Assert.Contains(_game.Fixture.Log.Lines, l => l.Message == message);
    }

    [Fact]
    public void Clearing_all_progress_locks_everything_but_level_one()
    {
        Stars((1, 3), (2, 3));
        _game.Start();
        LevelsMap.ClearAllProgress();
        Assert.Equal([1], OpenLevels());
        Assert.Equal(1, _game.Map.CharacterLevel!.Number);
        // The entry is removed, not set to 0.
        Assert.False(Preferences.HasKey("Level.001.StarsCount"));
    }

    [Fact]
    public void Two_buttons_with_one_number_are_an_error_of_the_map()
    {
        _game.Start();
        var copy = GameObject.Create("Level2", _game.Map.Transform);
        // Two buttons now answer to number 2. GetLevel throws for such a pair, but gives null for
        // a number that no button has.
        copy.AddComponent<MapLevel>().Number = 2;
        Assert.Throws<InvalidOperationException>(() => LevelsMap.GetLevel(2));
        Assert.Null(LevelsMap.GetLevel(9));
    }

    [Fact]
    public void A_tap_on_a_locked_level_raises_no_event_and_opens_nothing()
    {
        _game.Start();
        var selected = new List<int>();
        LevelsMap.LevelSelected += (_, e) => selected.Add(e.Number);

        _game.Fixture.ClickWorld(LevelOnMap(2).Transform);

        Assert.Empty(selected);
        Assert.False(_game.MenuPlay.ActiveSelf);
        // The log line proves that the tap did reach the button, so the empty list is not the
        // result of a click that missed.
        Assert.Contains(_game.Fixture.Log.Lines, l => l.Message == "Can't go to locked level number 2.");
    }

    [Fact]
    public void A_tap_on_an_open_level_stores_it_and_opens_its_start_dialog()
    {
        Stars((1, 2));
        _game.Start();
        var selected = new List<int>();
        LevelsMap.LevelSelected += (_, e) => selected.Add(e.Number);

        _game.Fixture.ClickWorld(LevelOnMap(1).Transform);

        Assert.Equal([1], selected);
        Assert.Equal(1, Preferences.GetInt("OpenLevel"));
        Assert.True(_game.MenuPlay.ActiveSelf);
    }

    [Fact]
    public void A_tap_while_a_shop_is_open_does_nothing()
    {
        _game.Start();
        _game.Global.Transform.Child("GemsShop").GameObject.SetActive(true);

        _game.Fixture.ClickWorld(LevelOnMap(1).Transform);

        // The missing key shows that the tap was stopped before the level was stored, not just
        // before the dialog opened.
        Assert.False(Preferences.HasKey("OpenLevel"));
        Assert.False(_game.MenuPlay.ActiveSelf);
    }

    [Fact]
    public void Dragging_the_map_across_a_button_does_not_open_the_level()
    {
        _game.Start();
        var camera = Camera.Main!;
        // Taken once, before the drag, since the button's place on the screen changes as the
        // camera moves.
        var at = camera.WorldToScreenPoint(LevelOnMap(1).Transform.Position);
        _game.Fixture.Input.PressPointer(at);
        _game.Fixture.Step();
        // the map follows the finger, so the button is still under it when it lets go
        _game.Fixture.Input.MovePointer(at + new Vector2(0f, 30f));
        _game.Fixture.Step();
        _game.Fixture.Input.MovePointer(at + new Vector2(0f, 60f));
        _game.Fixture.Step();
        var buttonAt = Camera.Main!.WorldToScreenPoint(LevelOnMap(1).Transform.Position);
        // Checks the setup of the test itself: the button is within a pixel of the pointer, so the
        // release lands on it and only the drag can have kept the dialog closed.
        Assert.True(Vector2.Distance(at + new Vector2(0f, 60f), buttonAt) < 1f);
        _game.Fixture.Input.ReleasePointer();
        _game.Fixture.Step();
        Assert.False(_game.MenuPlay.ActiveSelf);
    }

    [Fact]
    public void Hovering_and_pressing_scale_the_button_and_leaving_restores_it()
    {
        _game.Start();
        var level = LevelOnMap(1);
        var at = Camera.Main!.WorldToScreenPoint(level.Transform.Position);
        _game.Fixture.Input.MovePointer(at);
        _game.Fixture.Step();
        // The last argument is the number of decimals compared, which leaves room for float
        // rounding in the scale.
        Assert.Equal(1.05f, level.Transform.LocalScale.X, 3);
        _game.Fixture.Input.PressPointer(at);
        _game.Fixture.Step();
        Assert.Equal(0.95f, level.Transform.LocalScale.X, 3);
        _game.Fixture.Input.ReleasePointer();
        // The pointer leaves in the same frame as the release; if it stayed, the button would
        // still be hovered.
        _game.Fixture.Input.MovePointer(new Vector2(5f, 5f));
        _game.Fixture.Step();
        Assert.Equal(1f, level.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_marker_walks_back_along_the_path_and_reports_the_level_it_reached()
    {
        Stars((1, 1), (2, 1));
        _game.Start();
        Assert.Equal(3, _game.Map.CharacterLevel!.Number);
        var reached = new List<int>();
        LevelsMap.LevelReached += (_, e) => reached.Add(e.Number);
        // The levels come in order of number, so index 0 is level 1. The loop below adds 1 to turn
        // an index back into a level.
        var pivots = LevelsMap.GetMapLevels().Select(l => Flat(l.PathPivot!.Position)).ToArray();

        LevelsMap.GoToLevel(1);
        var passed = new List<int>();
        // The limit of 600 frames makes a marker that never arrives fail the checks below instead
        // of looping forever.
        for (var frame = 0; frame < 600 && reached.Count == 0; frame++)
        {
            _game.Fixture.Step();
            // Gives −1 while the marker is between two pivots.
            var near = Array.FindIndex(pivots, p => Vector2.Distance(p, Marker) < 0.15f);
            // The marker stays near a pivot for several frames, so a level is noted only when it
            // differs from the last one noted.
            if (near >= 0 && (passed.Count == 0 || passed[^1] != near + 1))
                passed.Add(near + 1);
        }

        // Level 2 must be in the list: the marker follows the path and does not cut straight from
        // 3 to 1.
        Assert.Equal([3, 2, 1], passed);
        Assert.Equal([1], reached);
        Assert.Equal(1, _game.Map.CharacterLevel!.Number);
        Assert.Equal(pivots[0], Marker);
    }

    [Fact]
    public void A_button_shows_its_stars_as_single_stars_or_as_one_picture_per_count()
    {
        Stars((1, 2));
        _game.Start();
        var level = LevelOnMap(1);
        Assert.True(level.StarsHoster!.ActiveSelf);
        Assert.False(level.SolidStarsHoster!.ActiveSelf);
        Assert.Equal(0.7f, level.Star1!.Transform.LocalScale.X);

        // The change shows at once on buttons already built; no frame is stepped before the
        // checks.
        _game.Map.SetStarsType(StarsType.Solid);
        Assert.False(level.StarsHoster.ActiveSelf);
        Assert.True(level.SolidStarsHoster.ActiveSelf);
        // The pictures stand for 0 to 3 stars, so for two stars only the third in the list is
        // active.
        Assert.Equal([false, false, true, false],
            new[] { level.SolidStars0, level.SolidStars1, level.SolidStars2, level.SolidStars3 }.Select(p => p!.ActiveSelf));
    }

    [Fact]
    public void Laying_out_the_stars_gives_the_buttons_sample_counts_in_turn()
    {
        _game.Start();
        _game.Map.SetStarsEnabled(true);
        // The counts run 0, 1, 2, 3 and begin again, which gives level 5 none.
        Assert.Equal([0, 1, 2, 3, 0], LevelsMap.GetMapLevels().Select(l => new[] { l.Star1, l.Star2, l.Star3 }.Count(s => s!.ActiveSelf)));
        _game.Map.SetStarsEnabled(false);
        Assert.All(LevelsMap.GetMapLevels(), l => Assert.False(l.StarsHoster!.ActiveSelf));
        Assert.False(LevelsMap.IsStarsEnabled());
    }

    /// <summary>
    /// Keeps stars in a dictionary that the test can fill beforehand and read afterwards.
    /// </summary>
    private sealed class MemoryProgress : IMapProgressManager
    {
        public readonly Dictionary<int, int> Stars = [];

        /// <summary>
        /// A level without an entry counts as 0 stars, so an empty store leaves only level 1 open.
        /// </summary>
        public int LoadLevelStarsCount(int level) => Stars.GetValueOrDefault(level);

        public void SaveLevelStarsCount(int level, int stars) => Stars[level] = stars;

        public void ClearLevelProgress(int level) => Stars.Remove(level);
    }

    [Fact]
    public void Another_progress_store_can_stand_in_for_the_preferences()
    {
        var store = new MemoryProgress();
        store.Stars[1] = 1;
        store.Stars[2] = 1;
        // Put in place before Start, so that the first reading of the stars already comes from
        // this store.
        LevelsMap.OverrideMapProgressManager(store);
        _game.Start();

        Assert.Equal([1, 2, 3], OpenLevels());
        LevelsMap.CompleteLevel(3, 2);
        Assert.Equal(2, store.Stars[3]);
        // Completing the level must write to the replacement alone.
        Assert.False(Preferences.HasKey("Level.003.StarsCount"));
    }
}
