using Brightmatch.Board;

namespace Brightmatch.Session;

/// <summary>The points a score level asks for, as every goal display shows them: the level is won only with its score
/// goal done and its first star reached, so the higher of the two is what the player has to make.</summary>
public static class ScoreGoal
{
    public static int Points(LevelManager level) =>
        Math.Max(level.star1, level.targetObject.FirstOrDefault(static t => t.type == Target.SCORE)?.targetCount ?? 0);

    /// <summary>What is left to make, never below 0.</summary>
    public static int PointsLeft(LevelManager level) => Math.Max(0, Points(level) - LevelManager.Score);
}
