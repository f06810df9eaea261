using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Session;

/// <summary>An obstacle or a kind of goal that gets a one-panel lesson the first time a level has it.</summary>
public enum LessonKind
{
    Blocks,
    Wires,
    Crates,
    Ingredients,
    Timed,
    Spreading,
    Undestroyable,
}

/// <summary>
/// The lessons: which a level calls for (read from its loaded cells, limit and goals, in the order of the enum), the
/// one sentence and the picture of each, and which the player has seen, kept as preferences.
/// </summary>
public static class Lesson
{
    public static string Picture(LessonKind kind) => "lesson_" + kind.ToString().ToLowerInvariant();

    /// <summary>The key of the lesson's one sentence in the text table.</summary>
    public static string Sentence(LessonKind kind) => "lesson_" + kind.ToString().ToLowerInvariant();

    /// <summary>The key of the lesson's title in the text table.</summary>
    public static string Title(LessonKind kind) => Sentence(kind) + "_title";

    /// <summary>The kinds the loaded level has, obstacles read from its cells as the file gives them.</summary>
    public static List<LessonKind> In(LevelManager level)
    {
        var obstacles = level.levelCells.Where(static c => c.block != SquareTypes.NONE).Select(static c => c.obstacle).ToHashSet();
        var goals = level.targetObject.Select(static t => t.type).ToHashSet();
        return [.. Enum.GetValues<LessonKind>().Where(kind => kind switch
        {
            LessonKind.Blocks => goals.Contains(Target.BLOCKS),
            LessonKind.Wires => obstacles.Contains(SquareTypes.WIREBLOCK),
            LessonKind.Crates => obstacles.Contains(SquareTypes.SOLIDBLOCK),
            LessonKind.Ingredients => goals.Contains(Target.INGREDIENT),
            LessonKind.Timed => level.limitType == LIMIT.TIME,
            LessonKind.Spreading => obstacles.Contains(SquareTypes.THRIVING),
            LessonKind.Undestroyable => obstacles.Contains(SquareTypes.UNDESTROYABLE),
            _ => false,
        })];
    }

    public static bool Seen(LessonKind kind) => Preferences.GetInt(PrefKeys.LessonSeen(kind.ToString())) > 0;

    public static void MarkSeen(LessonKind kind)
    {
        Preferences.SetInt(PrefKeys.LessonSeen(kind.ToString()), 1);
        Preferences.Save();
    }

    /// <summary>The lessons the level calls for that the player has not seen yet.</summary>
    public static List<LessonKind> Due(LevelManager level) => [.. In(level).Where(static k => !Seen(k))];
}
