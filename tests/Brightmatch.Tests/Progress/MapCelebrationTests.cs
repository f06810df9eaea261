/*
 * Stages a win or a loss through the session, returns to the map and checks what the map then
 * shows. Game writes stored stars and refreshes the map, WinAndClose forces a win and presses the
 * result panel's close, and Watch steps frames while turning visible changes into a list of event
 * names for the tests to compare. Watch has to start soon after the close, because it judges the
 * walk and the padlock against what it finds on entry. Preferences and LevelsMap are reached
 * through static members, so the tests build and dispose a session of their own.
 */
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Session;

namespace Brightmatch.Tests.Progress;

/// <summary>The map after a won level: the view on the won level, its new stars, the next level's padlock, the
/// marker's walk, then the next level's dialog; a tap hurries it to the same end.</summary>
[Collection(EngineCollection.Name)]
public sealed class MapCelebrationTests
{
    /// <summary>
    /// One small board and its goal, repeated for each level number. The board itself hardly
    /// matters, since the tests set the win or the loss directly instead of playing for it.
    /// </summary>
    private static readonly (string, string?) Plain =
        (TestLevels.Text(cols: 5, rows: 5, colours: 4, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100)));

    /// <summary>
    /// The session is constructed first and the stars are written afterwards, so the Refresh call
    /// is what brings the map in line with them.
    /// </summary>
    private static SessionGame Game(int levels, params (int Level, int Stars)[] stored)
    {
        // stored before the scene is built, so the map shows them from the start
        var game = new SessionGame(levels: Enumerable.Repeat(Plain, levels).ToArray());
        // A theory row without stored stars passes (0, 0), which writes a zero under level 0. The
        // levels used here start at 1, so that entry changes none of them.
        foreach (var (level, stars) in stored)
            Preferences.SetInt(PrefKeys.LevelStars(level), stars);
        LevelsMap.Instance!.Refresh();
        return game;
    }

    /// <summary>Plays a level to a win with the given stars and presses the result panel's close.</summary>
    private static void WinAndClose(SessionGame game, int number, int stars)
    {
        // LoadLevel takes no argument, so this preference is how the number reaches it and must be
        // written first.
        Preferences.SetInt(PrefKeys.OpenLevel, number);
        game.Level.LoadLevel();
        game.Level.PlayForALife();
        Assert.True(game.RunUntil(GameState.Playing, 10f), $"the level did not start: {game.State}");
        // The star count goes in before the state changes, so that whatever the win sets off
        // already finds the final number.
        game.Level.stars = stars;
        game.Level.gameStatus = GameState.Win;
        // The result panel needs some frames to follow the state change before its close can be
        // pressed.
        game.F.Run(1f);
        SessionGame.Menu(ObjectNames.MenuComplete).MenuCompleteClose();
    }

    /// <summary>What a player sees happen, frame by frame, until the map is quiet again.</summary>
    private static List<string> Watch(SessionGame game, int won, Action<float>? atTime = null)
    {
        var seen = new List<string>();
        // Arrivals come from the event, which fires while a frame is stepped; the other entries
        // are found by looking at the scene before each step. An arrival is therefore listed ahead
        // of a dialog that appears in the same frame.
        LevelsMap.LevelReached += (_, e) => seen.Add("arrive " + e.Number);
        var button = LevelOnMap(won);
        // After the last level there is no next one. The null then makes locked false, so "open"
        // is not reported and next is not dereferenced in the loop.
        var next = LevelsMap.GetLevel(won + 1);
        var marker = LevelsMap.Instance!.WaypointsMover!.Transform;
        var start = Flat(marker.Position);
        // Four slots let the star numbers 1 to 3 serve as indexes. All start false, so stars that
        // were showing before the win are also listed, on the first pass.
        var stars = new bool[4];
        var locked = next?.Lock?.ActiveSelf == true;
        var walking = false;
        var dialog = false;
        // The 15 seconds are a cap: a celebration that never ends gives a list to compare instead
        // of a hanging test.
        for (var t = 0f; t < 15f; t += EngineFixture.Frame)
        {
            for (var k = 1; k <= 3; k++)
                if (!stars[k] && button.Star(k)!.ActiveSelf)
                {
                    stars[k] = true;
                    seen.Add("star" + k);
                }
            if (locked && !next!.Lock!.ActiveSelf)
            {
                seen.Add("open");
                locked = false;
            }
            // A shift of more than 0.01 units counts as walking, so rounding in a resting marker's
            // position does not.
            if (!walking && Vector2.Distance(Flat(marker.Position), start) > 0.01f)
            {
                seen.Add("walk");
                walking = true;
            }
            if (!dialog && SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay))
            {
                seen.Add("dialog");
                dialog = true;
            }
            // The half second gives a celebration time to begin and lets a map without one be
            // watched for a while. The test stands after the looks above, so changes in the last
            // frame are still listed.
            if (!LevelsMap.IsCelebrating && t > 0.5f)
                break;
            // Called before the step, so input given here takes effect in the frame that follows.
            atTime?.Invoke(t);
            game.F.Step();
        }
        return seen;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Theory]
    // a first win: both stars fill, level 2 opens, the marker walks there and its dialog opens
    [InlineData(3, 1, 2, new[] { "star1", "star2", "open", "walk", "arrive 2", "dialog" })]
    // a better replay: only the new stars fill; level 2 was open already
    [InlineData(3, 1, 3, new[] { "star1", "star2", "star3", "walk", "arrive 2", "dialog" }, 1, 2)]
    // a replay that earns no more: nothing fills, nothing opens
    [InlineData(3, 1, 2, new[] { "star1", "star2", "star3", "walk", "arrive 2", "dialog" }, 1, 3)]
    // the last level: its star fills and nothing follows
    [InlineData(2, 2, 1, new[] { "star1" }, 1, 1)]
    public void The_map_shows_the_win_step_by_step_in_order(int levels, int won, int earned, string[] expected, int storedLevel = 0, int storedStars = 0)
    {
        using var game = Game(levels, (storedLevel, storedStars));
        // Read before the win overwrites it. With 2 stored and 3 earned, the range below starts at
        // 3 with one entry, "star3"; with 3 stored and 2 earned, Max turns -1 into 0, as Range
        // throws on a negative count.
        var before = LevelOnMap(won).StarsCount;
        WinAndClose(game, won, earned);
        // Sounds up to here belong to the level and its result panel and are skipped in the
        // comparison.
        var soundsBefore = game.Sounds.Count;

        var seen = Watch(game, won);

        // stars already shown before the win are there from the first frame
        var newStars = Enumerable.Range(before + 1, Math.Max(0, earned - before)).Select(k => "star" + k);
        Assert.Equal(expected, seen);
        // The seen list cannot tell a star that fills from one that was already there. The sounds
        // can: only the newly earned stars may be heard, in rising order.
        Assert.Equal(newStars.ToList(), game.Sounds.Skip(soundsBefore).Where(static s => s.StartsWith("star", StringComparison.Ordinal)).ToList());
    }

    [Fact]
    public void The_map_opens_on_the_won_level_and_the_marker_ends_on_the_next_one()
    {
        using var game = Game(8, (1, 3), (2, 3), (3, 3), (4, 3), (5, 3), (6, 3));
        var camera = LevelsMap.Instance!.MapCamera!.Transform;
        // Levels 1 to 6 have stars, so level 7 is the last open one. At 2.35 units a level it
        // stands near 6 x 2.35 = 14.1, well away from level 4, so the later check proves that the
        // camera moved.
        Assert.InRange(camera.Position.Y, 13f, 15f);

        WinAndClose(game, 4, 3);
        game.F.Step();

        // level 4 stands 7.05 units up the map, level 5 9.4
        Assert.Equal(7.05f, camera.Position.Y, 0.05f);
        // Level 4 had its three stars and level 5 was open already, so the stars are simply
        // present on the first pass and no "open" is expected.
        Assert.Equal(["star1", "star2", "star3", "walk", "arrive 5", "dialog"], Watch(game, 4));
        Assert.Equal(9.4f, LevelsMap.Instance.WaypointsMover!.Transform.Position.Y, 0.01f);
        Assert.Equal(5, LevelsMap.Instance.CharacterLevel!.Number);
        Assert.Equal(9.4f, camera.Position.Y, 0.3f);
        Assert.Equal(5, game.Level.currentLevel);
    }

    [Fact]
    public void The_win_is_stored_on_disk_before_the_map_shows_it()
    {
        using var game = Game(3);
        WinAndClose(game, 1, 2);

        // Still celebrating here, which proves that the file read next was written before the show
        // ended.
        Assert.True(LevelsMap.IsCelebrating);
        // Parses the file itself instead of asking Preferences, because a value held only in
        // memory would pass the latter.
        var onDisk = PrefsFile.Parse(File.ReadAllBytes(Path.Combine(game.F.DataPath, "prefs.json")), []);
        Assert.Equal((2, 2), ((int)onDisk["Level.001.StarsCount"], (int)onDisk["OpenLevel"]));
        Assert.False(LevelOnMap(2).IsLocked);
        Assert.Equal(2, LevelOnMap(1).StarsCount);
    }

    /// <summary>Everything a finished celebration leaves behind.</summary>
    private static string EndState(SessionGame game, List<string> seen)
    {
        // Puts the stars, padlock, colours, scales, marker, dialog and leftover sparkles into one
        // string, so that two runs can be compared at once and a tween stopped halfway shows up as
        // a difference.
        var map = LevelsMap.Instance!;
        var one = LevelOnMap(1);
        var two = LevelOnMap(2);
        var padlock = two.Lock!.Transform.Child(MapCelebration.PadlockName);
        var marker = map.WaypointsMover!.Transform.Position;
        // The marker is rounded to two decimals, which hides tiny differences between a walked and
        // a hurried arrival; scales, colours and the padlock's pose are printed unrounded.
        return string.Join(" | ",
            string.Join(",", new[] { one.Star1, one.Star2, one.Star3 }.Select(s => s!.ActiveSelf + "@" + s.Transform.LocalScale.X)),
            $"lock {two.Lock.ActiveSelf} {padlock.Get<SpriteRenderer>().Sprite} {padlock.LocalRotation} {padlock.LocalPosition} {padlock.LocalScale.X}",
            $"alpha {two.Lock.Get<SpriteRenderer>().Color.A} {padlock.Get<SpriteRenderer>().Color.A} scale {two.Transform.LocalScale.X}",
            $"marker {marker.X:F2},{marker.Y:F2} on {map.CharacterLevel!.Number} moving {map.WaypointsMover.IsMoving}",
            $"arrivals {seen.Count(static s => s.StartsWith("arrive", StringComparison.Ordinal))} dialog {SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay)}",
            $"level {game.Level.currentLevel} clicks {map.IsClickEnabled} sparkles {map.Transform.Children.Count(static c => c.GameObject.Name == "Sparkle")}");
    }

    /// <summary>
    /// Seconds after watching begins, spread out so that the tap falls at different points of the
    /// sequence.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.7f)]
    [InlineData(2.4f)]
    [InlineData(3.2f)]
    public void A_tap_hurries_the_celebration_to_the_same_end(float tapAt)
    {
        // Plays the same win in a fresh session and returns its end state. A null tap lets the
        // celebration run its full length as the reference.
        string Finish(float? tap)
        {
            using var game = Game(3);
            WinAndClose(game, 1, 3);
            var tapped = false;
            var seen = Watch(game, 1, t =>
            {
                // The null test is needed, since comparing t with a null tap gives false and would
                // let the press through. The flag keeps it to a single press.
                if (tap is null || tapped || t < tap)
                    return;
                tapped = true;
                game.F.Input.PressPointer(new Vector2(20f, 700f));
            });
            // The pointer stays down until the watch is over. Releasing it before the extra half
            // second means that anything the release sets off is part of the compared state.
            game.F.Input.ReleasePointer();
            game.F.Run(0.5f);
            Assert.False(LevelsMap.IsCelebrating);
            return EndState(game, seen);
        }

        var played = Finish(null);
        var hurried = Finish(tapAt);

        Assert.Equal(played, hurried);
        // Equality alone would also hold if both runs stopped short in the same way, so the
        // reference run is checked for a complete ending as well.
        Assert.Contains("marker", played);
        Assert.Contains("on 2 moving False", played);
        Assert.Contains("arrivals 1 dialog True", played);
        Assert.Contains("clicks True sparkles 0", played);
    }

    [Fact]
    public void A_tap_on_a_level_that_hurries_the_celebration_opens_no_level()
    {
        // the last level: no dialog comes up over the map to catch the tap
        using var game = Game(2, (1, 3));
        WinAndClose(game, 2, 1);
        game.F.Run(0.2f);
        var selected = 0;
        LevelsMap.LevelSelected += (_, _) => selected++;

        // This click lands on an open level while the celebration runs; it has to finish the show
        // without also counting as a selection.
        game.F.ClickWorld(LevelOnMap(1).Transform);
        game.F.Run(0.5f);

        Assert.False(LevelsMap.IsCelebrating);
        Assert.Equal((0, 2), (selected, LevelsMap.Instance!.CharacterLevel!.Number));
        Assert.True(LevelOnMap(2).Star1!.ActiveSelf);
        // the same tap afterwards does open the level
        game.F.ClickWorld(LevelOnMap(1).Transform);
        // The counter going from 0 to 1 shows that the first click hit a level that can be
        // selected, and that the celebration was what held it back.
        Assert.Equal(1, selected);
    }

    [Fact]
    public void The_back_key_during_the_celebration_asks_before_quitting_as_on_the_map()
    {
        using var game = Game(3);
        WinAndClose(game, 1, 2);
        game.F.Run(0.2f);

        game.F.Input.TapKey(KeyCode.Escape);
        game.F.Run(0.3f);

        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.QuitConfirm));
        Assert.False(Engine.Current.QuitRequested);
        // The key brings up the question but, unlike a tap, does not hurry the celebration.
        Assert.True(LevelsMap.IsCelebrating);
    }

    [Fact]
    public void A_lost_level_leaves_the_map_as_it_was()
    {
        using var game = Game(3);
        Preferences.SetInt(PrefKeys.OpenLevel, 1);
        game.Level.LoadLevel();
        game.Level.PlayForALife();
        Assert.True(game.RunUntil(GameState.Playing, 10f));
        game.Level.gameStatus = GameState.GameOver;
        SessionGame.Menu("MenuFailed").Play();

        // No celebration starts here, so the watch gives up soon after half a second. An empty
        // list means no star, no padlock change, no walk and no dialog in that time.
        var seen = Watch(game, 1);

        Assert.Empty(seen);
        Assert.False(LevelsMap.IsCelebrating);
        Assert.True(LevelOnMap(2).Lock!.ActiveSelf);
        Assert.Equal(1, LevelsMap.Instance!.CharacterLevel!.Number);
    }
}
