using Brightmatch.Board;
using Brightmatch.Session;

namespace Brightmatch.LevelLab;

/// <summary>Plays one level once with the bot, from the first board to the result: a win is played through its bonus
/// phase for the stars, a loss ends when the limit is used up (no continue is taken).</summary>
public static class LevelRun
{
    /// <summary>Simulated seconds after which a run that has not ended counts as lost.</summary>
    public const float MaxSeconds = 900f;

    /// <param name="think">Simulated seconds the bot takes over each move of a timed level, as a player would.</param>
    /// <param name="limit">Moves or seconds to play with instead of the level's own, when above 0.</param>
    public static RunResult Play(int number, int seed, int strength = Bot.Greedy, float think = 1f, string? assetsPath = null, int limit = 0)
    {
        using var game = new HeadlessLevel(number, seed, assetsPath);
        if (limit > 0)
            game.Level.Limit = limit;
        var bot = new Bot(strength, seed);
        var watch = new RunWatch();
        var refused = new HashSet<Move>();
        var lastMoveId = -1;
        var readySince = -1.0;
        var left = -1;
        while (game.Seconds < MaxSeconds)
        {
            game.Step();
            var level = game.Level;
            watch.Observe(level);
            switch (game.State)
            {
                case GameState.PreWinAnimations when left < 0:
                    left = Math.Max(level.Limit, 0);
                    continue;
                case GameState.Win:
                    return watch.Result(number, seed, won: true, level.stars, left, level, strength);
                case GameState.PreFailed or GameState.GameOver:
                    return watch.Result(number, seed, won: false, 0, 0, level, strength);
            }
            if (!game.TakesMove)
            {
                readySince = -1;
                continue;
            }
            if (readySince < 0)
                readySince = game.Seconds;
            if (level.limitType == LIMIT.TIME && game.Seconds - readySince < think)
                continue;
            if (level.moveID != lastMoveId)
            {
                refused.Clear();
                lastMoveId = level.moveID;
            }
            if (bot.Choose(level, refused) is not { } move)
                continue;
            // a swap the game plays back is not tried again on the same board
            refused.Add(move);
            game.Swap(move);
            watch.Moved();
            readySince = -1;
        }
        return watch.Result(number, seed, won: left >= 0, game.Level.stars, Math.Max(left, 0), game.Level, strength);
    }
}
