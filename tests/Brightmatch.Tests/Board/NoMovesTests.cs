using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Session;

namespace Brightmatch.Tests.Board;

/// <summary>A board that no reshuffle gives a move: after a few tries the level is lost, and the hint search does not
/// multiply while it tries.</summary>
[Collection(EngineCollection.Name)]
public sealed class NoMovesTests
{
    /// <summary>Runs until the level leaves play, noting the running routines each time a reshuffle begins.</summary>
    private static List<int> RoutinesAtEachReshuffle(EngineFixture f, Func<GameState> state, float seconds)
    {
        var counts = new List<int>();
        var before = state();
        for (var t = 0f; t < seconds && state() is GameState.Playing or GameState.RegenLevel; t += EngineFixture.Frame)
        {
            f.Step();
            if (state() == GameState.RegenLevel && before != GameState.RegenLevel)
                counts.Add(f.Engine.Routines.Count);
            before = state();
        }
        return counts;
    }

    private static readonly string[] Specials = ["0h 1v 2h 3v", "1v 2h 3v 4h", "2h 3v 4h 5v", "3v 4h 5v 0h"];

    [Fact]
    public void A_board_that_never_gets_a_move_is_reshuffled_three_times_then_the_level_is_lost_with_the_reason()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(4, 4, colours: 6), TestLevels.Targets(TestLevels.ScoreGoal(5000)))]);
        game.PlayLevel(1);
        // specials stay through a reshuffle, and the hint finder looks for lines of plain pieces only
        BoardText.Paint(game.F, game.Level, Specials);

        var counts = RoutinesAtEachReshuffle(game.F, () => game.State, 60f);

        Assert.Equal(GameState.GameOver, game.State);
        Assert.Equal(3, counts.Count);
        Assert.Equal(3, game.Sounds.Count(static s => s == "noMatch"));
        Assert.All(counts, c => Assert.Equal(counts[0], c));
        Assert.Equal("No moves left! The level is over.", SessionGame.Tip);
        game.F.Run(1f);
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, "MenuFailed"));

        var settled = game.F.Engine.Routines.Count;
        game.F.Run(30f);
        Assert.Equal(3, game.Sounds.Count(static s => s == "noMatch"));
        Assert.True(game.F.Engine.Routines.Count <= settled, $"{settled} routines grew to {game.F.Engine.Routines.Count}");
    }

    [Fact]
    public void A_reshuffle_that_gives_a_move_starts_the_count_again()
    {
        using var b = new PlayBoard(hints: true);
        b.Start(TestLevels.Text(5, 5, colours: 6, limit: 30));
        b.Level.reshufflesWithoutMove = 2;
        b.Paint("**0**", "**0**", "*****", "**0**", "*****");

        b.F.Run(2.5f);

        Assert.Equal(GameState.Playing, b.Level.gameStatus);
        Assert.Equal(0, b.Level.reshufflesWithoutMove);
    }
}
