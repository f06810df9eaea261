using System.Globalization;
using Brightmatch.Board;

namespace Brightmatch.Session;

/// <summary>One goal as the panels name it: its picture and how many it asks for (or has left); a score goal counts points.</summary>
/// <param name="Caption">The line under the count: what a score goal's number means, empty for the others.</param>
public readonly record struct GoalEntry(string Icon, int Count, string Caption)
{
    public const string ScoreIcon = "icon_score";

    public string CountText => Count.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The level's goals, from its goal records, for every panel that names them: the level dialog and the goal card show
/// what each asks for, the out-of-moves panel what is still missing. A score goal asks for the points the level is won
/// with (<see cref="ScoreGoal"/>); a level without records asks for its first star.
/// </summary>
public static class GoalList
{
    /// <summary>Heading of the goal card for a level with more than one goal.</summary>
    public const string SeveralGoals = "goal_several";

    /// <summary>Captions of a score goal: the points to reach, and on the out-of-moves panel the points still to make.</summary>
    public const string PointsToReach = "goal_points";
    public const string PointsToGo = "goal_points_to_go";

    public static IReadOnlyList<GoalEntry> Asked(LevelManager level) => Entries(level, missingOnly: false);

    public static IReadOnlyList<GoalEntry> Missing(LevelManager level) => Entries(level, missingOnly: true);

    private static List<GoalEntry> Entries(LevelManager level, bool missingOnly)
    {
        var entries = new List<GoalEntry>();
        var scoreShown = false;
        foreach (var record in level.targetObject)
        {
            if (record.type == Target.SCORE)
            {
                // two score records are one goal: the points the level is won with
                if (scoreShown)
                    continue;
                scoreShown = true;
                AddScore(level, entries, missingOnly, record.icon);
                continue;
            }
            var count = missingOnly ? record.GetCount() : record.targetCount;
            if (!missingOnly || count > 0)
                entries.Add(new GoalEntry(record.icon, Math.Max(0, count), ""));
        }
        // with no score goal the first star is still needed when the moves run out: with every record done, that is
        // what is missing
        if (level.targetObject.Length == 0 || (missingOnly && !scoreShown && entries.Count == 0))
            AddScore(level, entries, missingOnly, GoalEntry.ScoreIcon);
        return entries;
    }

    private static void AddScore(LevelManager level, List<GoalEntry> entries, bool missingOnly, string icon)
    {
        var points = missingOnly ? ScoreGoal.PointsLeft(level) : ScoreGoal.Points(level);
        if (!missingOnly || points > 0)
            entries.Add(new GoalEntry(icon, points, missingOnly ? PointsToGo : PointsToReach));
    }
}
