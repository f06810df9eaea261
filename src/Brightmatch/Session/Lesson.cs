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

    public static string Sentence(LessonKind kind) => kind switch
    {
        LessonKind.Blocks => "Break every block: a match on a cell breaks the block under its piece.",
        LessonKind.Wires => "A caged piece cannot be dragged: match it where it stands to cut the wire.",
        LessonKind.Crates => "Crates hold no piece: a match right beside a crate breaks it.",
        LessonKind.Ingredients => "Bring the acorn down to the bottom row: clear the pieces under it.",
        LessonKind.Timed => "This level runs on a clock: reach the goals before the time is up.",
        LessonKind.Spreading => "Moss grows after every move that breaks none: match beside it to stop it.",
        LessonKind.Undestroyable => "Steel never breaks: new pieces slide round it to fill the cells below.",
        _ => "",
    };

    public static string Title(LessonKind kind) => kind switch
    {
        LessonKind.Blocks => "Blocks",
        LessonKind.Wires => "Wire cages",
        LessonKind.Crates => "Crates",
        LessonKind.Ingredients => "Acorns",
        LessonKind.Timed => "Against the clock",
        LessonKind.Spreading => "Spreading moss",
        LessonKind.Undestroyable => "Steel",
        _ => "",
    };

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
