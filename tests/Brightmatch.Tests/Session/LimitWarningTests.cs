/*
 * Checks the low-limit warning at two levels: the bare rule as a function of limit kind and amount
 * left, then its effect in a running level. There the test writes the limit itself and steps the
 * frames, reading the badge's scale for the pulse and counting played clips for the ticks.
 */
using Brightmatch.Board;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The limit ball pulses and ticks once the level runs short: 5 moves, 10 seconds.</summary>
[Collection(EngineCollection.Name)]
public sealed class LimitWarningTests
{
    /// <summary>
    /// Both edges are inclusive: 5 moves warn and 6 do not, and with 0 moves left there is nothing
    /// more to warn of.
    /// </summary>
    [Theory]
    [InlineData(LIMIT.MOVES, 6, false)]
    [InlineData(LIMIT.MOVES, 5, true)]
    [InlineData(LIMIT.MOVES, 1, true)]
    [InlineData(LIMIT.MOVES, 0, false)]
    [InlineData(LIMIT.TIME, 11, false)]
    [InlineData(LIMIT.TIME, 10, true)]
    public void The_warning_starts_at_five_moves_or_ten_seconds(LIMIT kind, int left, bool low) =>
        Assert.Equal(low, LimitWarning.IsLow(kind, left));

    [Fact]
    public void The_ball_pulses_and_ticks_for_each_move_less_only_while_short()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(limit: 20, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)))]);
        game.PlayLevel(1);
        var ball = SessionGame.Panel(ObjectNames.Canvas, "Panel").Child("LimitBadge");
        int Ticks() => game.Sounds.Count(static s => s == LimitWarning.TickSound);

        game.Level.Limit = 6;
        game.F.Run(0.5f);
        Assert.Equal((0, 1f), (Ticks(), ball.LocalScale.X));

        game.Level.Limit = 5;
        var scales = new List<float>();
        // Thirty frames at an unchanged 5 moves give many scales but one tick, so the sound
        // follows the change of the limit, not the frame.
        for (var i = 0; i < 30; i++)
        {
            game.F.Step();
            scales.Add(ball.LocalScale.X);
        }
        Assert.Equal(1, Ticks());
        Assert.True(scales.Max() > 1.1f && scales.Min() < 1.02f, $"the ball did not pulse: {scales.Min()} .. {scales.Max()}");

        game.Level.Limit = 4;
        game.F.Step();
        Assert.Equal(2, Ticks());
    }
}
