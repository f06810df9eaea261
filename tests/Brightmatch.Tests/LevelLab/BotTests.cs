/*
 * Paints small boards that leave the bot a clear choice, lets it choose once, and compares the two
 * cells of its swap with the expected pair. Each test starts a level on its own PlayBoard, then
 * paints over it, and the board is disposed afterwards.
 */
using Brightmatch.LevelLab;
using Brightmatch.Tests.Board;

namespace Brightmatch.Tests.LevelLab;

/// <summary>The bot's choice one move ahead, on boards with two moves: goal progress first, then specials.</summary>
[Collection(EngineCollection.Name)]
public sealed class BotTests : IDisposable
{
    private readonly PlayBoard _b = new();

    public void Dispose() => _b.Dispose();

    /// <summary>
    /// As a set, a swap is the same whichever of its cells comes first; callers sort it by column,
    /// then row.
    /// </summary>
    internal static HashSet<(int, int)> Cells(Move move) => [(move.Col, move.Row), (move.ToCol, move.ToRow)];

    [Fact]
    public void A_move_that_collects_the_goal_colour_beats_a_bigger_move_of_another_colour()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30), TestLevels.Targets(TestLevels.CollectGoal(1, 10)));
        _b.Paint("**0***", "00*00*", "******", "******", "11*1**", "******");

        var move = new Bot(Bot.Greedy, seed: 1).Choose(_b.Level, new HashSet<Move>());

        Assert.NotNull(move);
        // Counting from zero, moving the 1 at (3, 4) into the gap at (2, 4) lines up three. The
        // move passed over drops the 0 at (2, 0) into row 1 and lines up five.
        Assert.Equal([(2, 4), (3, 4)], Cells(move.Value).Order());
    }

    [Theory]
    [InlineData(Bot.Greedy, true)]
    [InlineData(Bot.Plain, false)] // the player a lesson on specials is measured against makes none on purpose
    public void With_no_goal_to_tell_them_apart_a_move_that_makes_a_special_beats_a_line_of_three_but_for_the_plain_persona(
        int persona, bool special)
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("******", "00*0**", "******", "**1***", "11*11*", "******");

        var move = new Bot(persona, seed: 1).Choose(_b.Level, new HashSet<Move>());

        Assert.NotNull(move);
        Assert.Equal(special, Cells(move.Value).Order().SequenceEqual([(2, 3), (2, 4)]));
        // The look-ahead must agree with the cells: the chosen swap yields a special exactly when
        // the persona is meant to make one.
        Assert.Equal(special, Lookahead.Evaluate(_b.Level, move.Value, goalAware: true).Specials > 0);
    }

    [Fact]
    public void The_legal_moves_are_the_swaps_the_game_lets_stand_and_a_refused_one_is_not_chosen_again()
    {
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint("******", "00*0**", "******", "******", "******", "******");

        var moves = MoveFinder.LegalMoves(_b.Level);

        Assert.Contains(new Move(3, 1, 2, 1), moves);
        Assert.All(moves, m => Assert.True(MoveFinder.Stands(_b.Level, m)));
        // With every legal move refused, the bot must return null rather than repeat one.
        var refused = moves.ToHashSet();
        Assert.Null(new Bot(Bot.Greedy, seed: 1).Choose(_b.Level, refused));
    }
}
