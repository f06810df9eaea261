/*
 * Writes a level file to a temporary assets folder, runs it in HeadlessLevel until it takes a
 * move, and inspects the squares.
 */
using Brightmatch.Board;
using Brightmatch.LevelLab;
using Brightmatch.Session;

namespace Brightmatch.Tests.LevelLab;

/// <summary>The lab's headless level is the game's own: its loader and first fill, set-up specials included.</summary>
[Collection(EngineCollection.Name)]
public sealed class HeadlessLevelTests : IDisposable
{
    private readonly AssetsFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void The_lab_plays_a_level_with_the_specials_its_pieces_lines_set_up()
    {
        // The second PIECES line is row 1, counted from zero: B puts a bomb in column 1 and 3P a
        // package of colour 3 in column 3.
        _assets.WriteLevel(1, TestLevels.Text(5, 5, colours: 4) + "PIECES . . . . .\nPIECES . B . 3P .\n", TestLevels.Targets(TestLevels.ScoreGoal(100)));

        using var level = new HeadlessLevel(1, seed: 5, _assets.Path);

        // The squares are read only once the level accepts a move; on a timeout the level's errors
        // become the message.
        Assert.True(level.RunUntil(() => level.TakesMove, 30f), string.Join("\n", level.Errors));
        Assert.Equal(ItemsTypes.BOMB, level.Level.GetSquare(1, 1)!.item!.currentType);
        Assert.Equal((ItemsTypes.PACKAGE, 3), (level.Level.GetSquare(3, 1)!.item!.currentType, level.Level.GetSquare(3, 1)!.item!.color));
        Assert.Equal(GameState.Playing, level.State);
    }
}
