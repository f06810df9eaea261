/*
 * Plays level 1 of the packaged levels once per seed with up to ten hinted moves, then taps W and
 * waits for the win. The figures go to the test output for reading; no score or star count is
 * asserted.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Xunit.Abstractions;
namespace Brightmatch.Tests.Session;
[Collection(EngineCollection.Name)]
public sealed class ScratchProbe(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)] [InlineData(2)] [InlineData(3)] [InlineData(4)] [InlineData(5)] [InlineData(6)] [InlineData(7)] [InlineData(8)]
    public void Probe(int seed)
    {
        using var game = new SessionGame(seed);
        game.PlayLevel(1);
        var moves = 0;
        for (; moves < 10 && game.State == GameState.Playing; moves++)
        {
            game.HintSwap();
            game.F.Run(6f);
        }
        // Read before W is tapped, so that the printed final score can be set against it to see
        // what came afterwards.
        var before = LevelManager.Score;
        if (game.State == GameState.Playing) { game.F.Input.TapKey(KeyCode.W); game.F.Step(); }
        game.RunUntil(GameState.Win, 60f);
        output.WriteLine($"seed {seed}: moves {moves} before {before} end {game.State} stars {game.Level.stars} score {LevelManager.Score}");
    }
}
