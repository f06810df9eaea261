/*
 * Plays the bots on small painted boards and checks the move they pick, then checks the board
 * model behind the look-ahead. Each test starts a level on the board held in the field, and xUnit
 * builds a new instance of the class per test, so no level carries over. Lookahead.Foresee gives
 * the board after a move, and SettledBoard lays it over the live level until it is disposed.
 */
using Brightmatch.LevelLab;
using Brightmatch.Tests.Board;

namespace Brightmatch.Tests.LevelLab;

/// <summary>The personas past the greedy one: the goal-aware player minds the goal that lags, and the look-ahead
/// player's model of the board after a move lets the pieces fall and puts them all back.</summary>
[Collection(EngineCollection.Name)]
public sealed class PersonaTests : IDisposable
{
    private readonly PlayBoard _b = new();

    public void Dispose() => _b.Dispose();

    [Fact]
    public void The_goal_aware_player_works_on_the_goal_that_lags_where_the_greedy_one_finishes_the_nearly_done_one()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30), TestLevels.Targets(TestLevels.CollectGoal(0, 10), TestLevels.CollectGoal(1, 20)));
        _b.Level.targetObject[0].countCollected = 7;
        // three of colour 0 close the first goal (3 of 10); four of colour 1 bring the second 4 of 20
        _b.Paint("******", "00*0**", "******", "**1***", "11*1**", "******");

        var greedy = new Bot(Bot.Greedy, seed: 1).Choose(_b.Level, new HashSet<Move>());
        var aware = new Bot(Bot.GoalAware, seed: 1).Choose(_b.Level, new HashSet<Move>());

        // Cells are column and row. Moving (3,1) left completes 000 in row 1, while moving (2,3)
        // down completes 1111 in row 4.
        Assert.Equal([(2, 1), (3, 1)], BotTests.Cells(greedy!.Value).Order());
        Assert.Equal([(2, 3), (2, 4)], BotTests.Cells(aware!.Value).Order());
    }

    [Fact]
    public void The_settled_model_drops_the_pieces_above_a_cleared_run_and_gives_every_piece_back_afterwards()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("1*****", "2*****", "******", "******", "00*0**", "******");
        var level = _b.Level;
        var before = level.squaresArray.Where(static s => s is not null).ToDictionary(static s => s!, static s => s!.item);
        var one = level.GetSquare(0, 0)!.item!;
        var two = level.GetSquare(0, 1)!.item!;

        // The move takes the 0 at (3,4) to (2,4), so columns 0 to 2 of row 4 clear and the pieces
        // above drop one row.
        var seen = Lookahead.Foresee(level, new Move(3, 4, 2, 4), goalAware: true)!.Value;
        using (new SettledBoard(seen.Board, seen.Cleared))
        {
            Assert.Null(level.GetSquare(0, 0)!.item);
            Assert.Same(one, level.GetSquare(0, 1)!.item);
            Assert.Same(two, level.GetSquare(0, 2)!.item);
            Assert.Same(level.GetSquare(0, 2), two.square);
        }

        // The links run both ways, from square to item and from piece to square, so both must be
        // back once the model is disposed.
        Assert.All(before, pair => Assert.Same(pair.Value, pair.Key.item));
        Assert.Same(level.GetSquare(0, 1), two.square);
    }

    [Theory]
    [InlineData(Bot.GoalAware)]
    [InlineData(Bot.TwoAhead)]
    public void Every_persona_chooses_a_legal_move_and_the_same_one_for_the_same_seed(int strength)
    {
        _b.Start(TestLevels.Text(6, 6, colours: 4, limit: 30), TestLevels.Targets(TestLevels.CollectGoal(2, 15)));
        var legal = MoveFinder.LegalMoves(_b.Level);

        // Two separate bots, so that only the seed can make the choices agree.
        var first = new Bot(strength, seed: 4).Choose(_b.Level, new HashSet<Move>());
        var again = new Bot(strength, seed: 4).Choose(_b.Level, new HashSet<Move>());

        Assert.Contains(first!.Value, legal);
        Assert.Equal(first, again);
    }
}
