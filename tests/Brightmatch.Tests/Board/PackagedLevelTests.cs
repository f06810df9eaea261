/*
 * Reads the level files the game ships and checks each one alone, then the set as a whole. Load
 * picks a level through the OpenLevel preference and LevelManager.LoadLevel, the game's own path,
 * and adds a count of block layers and a string of cell codes. The per-level test goes on to
 * create and fill the board; the last test just loads each level on one shared fixture. That
 * fixture has a single LevelManager, so a result must be read before the next Load.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Tests.Session;

namespace Brightmatch.Tests.Board;

/// <summary>The levels the game ships: each one loads, has its goals and fills without a match; together they make a
/// full game.</summary>
[Collection(EngineCollection.Name)]
public sealed class PackagedLevelTests
{
    /// <summary>
    /// The assets are looked up beside the test program, not in the source folder.
    /// </summary>
    private static readonly string LevelsFolder = Path.Combine(AppContext.BaseDirectory, "assets", "Levels");

    /// <summary>
    /// Names are sorted as numbers, since as text 10 would come before 2. A file whose name is not
    /// a number makes Parse throw and stops the tests that use the list.
    /// </summary>
    private static int[] Numbers =>
        Directory.GetFiles(LevelsFolder, "*.txt").Select(f => int.Parse(Path.GetFileNameWithoutExtension(f))).Order().ToArray();

    /// <summary>
    /// Yields one test case per file, so a new level is checked without a change here.
    /// </summary>
    public static TheoryData<int> Levels => [.. Numbers];

    /// <summary>What a level asks for once loaded, read through the game's own loader.</summary>
    private sealed record Loaded(int Number, LevelManager Level, int BlockLayers, string Codes);

    private static Loaded Load(BoardFixture b, int number)
    {
        // LoadLevel takes its number from this preference, so it has to be set first.
        Preferences.SetInt("OpenLevel", number);
        b.Level.LoadLevel();
        Assert.True(b.Level.levelLoaded, $"level {number}: " + string.Join("\n", b.ErrorLines));
        var cells = b.Level.levelCells;
        // A double block counts twice because it has two layers: three BLOCK cells and two
        // DOUBLEBLOCK cells make 7.
        var layers = cells.Sum(c => c.block switch
        {
            SquareTypes.BLOCK => 1,
            SquareTypes.DOUBLEBLOCK => 2,
            _ => 0,
        });
        var codes = string.Concat(cells.Select(c => $"{(int)c.block}{(int)c.obstacle} "));
        return new Loaded(number, b.Level, layers, codes);
    }

    [Fact]
    public void The_game_ships_at_least_sixty_levels_numbered_from_one()
    {
        Assert.True(Numbers.Length >= 60, $"{Numbers.Length} levels");
        // Comparing with 1 to N catches a gap or a wrong start, which a count alone would miss.
        Assert.Equal(Enumerable.Range(1, Numbers.Length), Numbers);
    }

    [Fact]
    public void The_map_shows_a_button_for_every_packaged_level_inside_its_bounds()
    {
        using var game = new SessionGame();

        var buttons = LevelsMap.GetMapLevels();

        // Compares order as well as content: the buttons must come in level order.
        Assert.Equal(Numbers, buttons.Select(static b => b.Number));
        var bounds = LevelsMap.Instance!.MapCamera!.Bounds;
        Assert.All(buttons, b => Assert.InRange(b.Transform.Position.Y, bounds.Bottom, bounds.Top));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_packaged_level_loads_has_its_goals_and_fills_without_a_match(int number)
    {
        // Seeding with the level number gives each level its own fill, the same on each run, so a
        // failure can be repeated.
        using var b = new BoardFixture(seed: number, packaged: true);
        var loaded = Load(b, number);
        var level = loaded.Level;

        Assert.NotEmpty(level.targetObject);
        Assert.InRange(level.maxCols, 6, 9);
        Assert.InRange(level.maxRows, 6, 9);
        Assert.InRange(level.colorLimit, 4, 6);
        Assert.True(level.Limit > 0);
        // The star scores must rise strictly; equal steps would fail.
        Assert.True(level.star1 > 0 && level.star1 < level.star2 && level.star2 < level.star3);
        foreach (var goal in level.targetObject)
        {
            Assert.True(goal.targetCount > 0);
            switch (goal.type)
            {
                case Target.COLLECT:
                    // Colours count from 0, so with a limit of 4 the goal may ask for 0 to 3. The
                    // icon must name that same colour.
                    Assert.InRange(goal.color, 0, level.colorLimit - 1);
                    Assert.Equal($"item_{goal.color}", goal.icon);
                    break;
                case Target.BLOCKS:
                    // The goal may not ask for more layers than the loaded cells hold.
                    Assert.InRange(goal.targetCount, 1, loaded.BlockLayers);
                    break;
                case Target.INGREDIENT:
                    // ingredients come one in Limit new pieces: a level of seconds would hardly bring any
                    Assert.Equal(LIMIT.MOVES, level.limitType);
                    Assert.Contains(goal.icon, new[] { "ingredient_1", "ingredient_2" });
                    break;
            }
        }
        // The first goal other than SCORE must agree with the goal kind in the level text; SCORE
        // is the main goal when there is no other.
        var main = level.targetObject.FirstOrDefault(t => t.type != Target.SCORE)?.type ?? Target.SCORE;
        Assert.Equal(main, level.target);

        level.CreateBoard();
        b.Fill();

        Assert.Empty(level.GetMatches());
        // Cells that cannot be entered, such as holes, may stay empty.
        Assert.All(b.Cells.Where(c => c.CanGoInto()), c => Assert.NotNull(c.item));
        Assert.Empty(b.ErrorLines);
    }

    [Fact]
    public void Together_the_levels_use_every_goal_limit_cell_code_board_size_and_colour_count()
    {
        using var b = new BoardFixture(packaged: true);
        // The two Selects run in step: each level's values are taken right after its Load, before
        // the next one changes the shared LevelManager. A ToList between them would make all
        // entries show the last level.
        var levels = Numbers.Select(n => Load(b, n)).Select(l => (
            Goals: l.Level.targetObject.Select(t => t.type).ToArray(),
            l.Level.limitType,
            Size: (l.Level.maxCols, l.Level.maxRows),
            l.Level.colorLimit,
            l.Codes)).ToList();

        // Compares against all enum values, so a new Target or LIMIT value fails here until a
        // packaged level uses it.
        Assert.Equal(Enum.GetValues<Target>(), levels.SelectMany(l => l.Goals).Distinct().Order());
        Assert.Equal(Enum.GetValues<LIMIT>(), levels.Select(l => l.limitType).Distinct().Order());
        Assert.Equal([4, 5, 6], levels.Select(l => l.colorLimit).Distinct().Order());
        // These are the two ends of the 6 to 9 range that the per-level test allows.
        Assert.Contains((6, 6), levels.Select(l => l.Size));
        Assert.Contains((9, 9), levels.Select(l => l.Size));
        var codes = string.Concat(levels.Select(l => l.Codes));
        // Each code in the joined string ends with a space, so searching with the space finds
        // whole codes and not digits from two neighbours.
        foreach (var code in new[] { "00", "11", "20", "50", "13", "23", "14", "24", "16", "17" })
            Assert.Contains(code + " ", codes);
    }
}
