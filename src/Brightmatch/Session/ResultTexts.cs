using Brightmatch.Board;

namespace Brightmatch.Session;

/// <summary>The words of the continue and failure panels, from the level's limit and how far its goals got.</summary>
public static class ResultTexts
{
    /// <summary>From this share of the goals on, a lost level was close.</summary>
    public const float CloseShare = 0.75f;

    /// <summary>From this share on, the player got a good way.</summary>
    public const float GoodShare = 0.4f;

    /// <summary>The text key of the continue panel's title.</summary>
    public static string ContinueTitle(LevelManager level) => level.limitType == LIMIT.TIME ? "out_of_time" : "out_of_moves";

    /// <summary>What a continue gives ("+5 moves" or "+30 seconds"): its text key and the amount.</summary>
    public static (string Key, int Amount) ContinueOffer(LevelManager level)
    {
        var timed = level.limitType == LIMIT.TIME;
        var amount = timed ? level.ExtraFailedSecs : level.ExtraFailedMoves;
        var key = timed ? (amount == 1 ? "continue_second" : "continue_seconds") : (amount == 1 ? "continue_move" : "continue_moves");
        return (key, amount);
    }

    /// <summary>The text key of the failure panel's words.</summary>
    public static string FailedMessage(LevelManager level) => GoalShare(level) switch
    {
        >= CloseShare => "failed_close",
        >= GoodShare => "failed_good",
        _ => "failed_far",
    };

    /// <summary>How far the goals got, 0 to 1: the mean of each goal's share (a score goal by the score).</summary>
    public static float GoalShare(LevelManager level)
    {
        var goals = level.targetObject;
        if (goals.Length == 0)
            return Share(LevelManager.Score, level.star1);
        var sum = 0f;
        foreach (var goal in goals)
            sum += Share(goal.type == Target.SCORE ? LevelManager.Score : goal.countCollected, goal.targetCount);
        return sum / goals.Length;
    }

    private static float Share(int done, int needed) => needed <= 0 ? 1f : Math.Clamp(done / (float)needed, 0f, 1f);
}
