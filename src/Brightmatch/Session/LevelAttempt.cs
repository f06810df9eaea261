using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Session;

/// <summary>
/// One attempt at a level, as the analytics report it: the install's how-manyth try at the level (kept in the
/// preferences), the boosts spent and continues taken in it, and the moves or seconds left when its goals were
/// reached (before the bonus phase turns them into specials). The session tells it each state it enters.
/// </summary>
public sealed class LevelAttempt
{
    private GameState _state;
    private int _leftAtWin;

    public int Level { get; private set; }

    /// <summary>1 for the install's first try at the level.</summary>
    public int Number { get; private set; }

    public int BoostsUsed { get; private set; }

    public int ContinuesTaken { get; private set; }

    /// <summary>The state the session has just entered.</summary>
    public void Enter(GameState state, LevelManager level)
    {
        if (state == GameState.PrepareGame)
            Begin(level.currentLevel);
        else if (state == GameState.PreWinAnimations)
            _leftAtWin = Math.Max(0, level.Limit);
        // the failure panel's continue is the only way from it back into play
        else if (state == GameState.Playing && _state == GameState.PreFailed)
            ContinuesTaken++;
        _state = state;
    }

    /// <summary>A boost was spent on this attempt (chosen before it, or used during it).</summary>
    public void BoostUsed() => BoostsUsed++;

    /// <summary>The attempt as the analytics envelope carries it; with an outcome once the level is decided.</summary>
    public AnalyticsAttempt Report(LevelManager level, bool? won = null) => won is not { } w
        ? new AnalyticsAttempt(Level, Number)
        : new AnalyticsAttempt(Level, Number, new AnalyticsOutcome(
            w ? "win" : "lose",
            level.limitType == LIMIT.TIME ? "seconds" : "moves",
            w ? _leftAtWin : Math.Max(0, level.Limit),
            GoalProgress(level.targetObject, w),
            w ? level.stars : 0,
            BoostsUsed,
            ContinuesTaken));

    /// <summary>The mean share reached of the level's goals, each counted at most in full.</summary>
    public static double GoalProgress(IReadOnlyList<TargetObject> goals, bool won) => goals.Count == 0
        ? won ? 1 : 0
        : goals.Average(static g => g.targetCount <= 0 ? 1 : Math.Clamp((double)g.countCollected / g.targetCount, 0, 1));

    private void Begin(int level)
    {
        Level = level;
        var key = PrefKeys.Attempts(level);
        Number = Math.Max(0, Preferences.GetInt(key)) + 1;
        Preferences.SetInt(key, Number);
        BoostsUsed = 0;
        ContinuesTaken = 0;
        _leftAtWin = 0;
    }
}
