using System.Globalization;
using Brightmatch.Board;
using Brightmatch.Editor;

namespace Brightmatch.Content;

/// <summary>The level editor's settings as rows of the screen: each with its label, how its value reads, and what
/// its "−" and "+" do.</summary>
public static class EditorSettings
{
    /// <param name="LabelOf">A label that follows the level (the limit's value is moves or seconds); null: <paramref name="Label"/> stands.</param>
    public sealed record Row(string Name, string Label, Func<LevelEditor, string> Value, Action<LevelEditor, int> Step, Func<LevelEditor, string>? LabelOf = null);

    /// <summary>A star score moves by this much a press.</summary>
    public const int StarStep = 50;

    public static IReadOnlyList<Row> Rows { get; } =
    [
        new("Cols", EditorTexts.Columns, static e => N(e.Draft.Cols), static (e, d) => e.Resize(e.Draft.Cols + d, e.Draft.Rows)),
        new("Rows", EditorTexts.Rows, static e => N(e.Draft.Rows), static (e, d) => e.Resize(e.Draft.Cols, e.Draft.Rows + d)),
        new("Colours", EditorTexts.Colours, static e => N(e.Draft.ColourLimit), static (e, d) => e.SetColours(e.Draft.ColourLimit + d)),
        new("LimitKind", EditorTexts.LimitKind, LimitUnit, static (e, _) => e.ToggleLimitKind()),
        new("Limit", EditorTexts.Moves, static e => N(e.Draft.Limit), static (e, d) => e.SetLimit(e.Draft.Limit + d), LimitUnit),
        new("Goal", EditorTexts.Goal, static e => EditorTexts.GoalKinds[(int)e.Draft.Mode], static (e, _) => e.NextGoalKind()),
        new("Kind1", EditorTexts.GoalKind + " 1", static e => GoalLine(e, 0), static (e, d) => e.SetGoalKind(0, e.Draft.CollectItems[0] + d)),
        new("Count1", EditorTexts.Count + " 1", static e => Count(e, 0), static (e, d) => e.SetGoalCount(0, e.Draft.CollectCount[0] + d)),
        new("Kind2", EditorTexts.GoalKind + " 2", static e => GoalLine(e, 1), static (e, d) => e.SetGoalKind(1, e.Draft.CollectItems[1] + d)),
        new("Count2", EditorTexts.Count + " 2", static e => Count(e, 1), static (e, d) => e.SetGoalCount(1, e.Draft.CollectCount[1] + d)),
        new("Star1", EditorTexts.Star + " 1", static e => N(e.Draft.Stars[0]), static (e, d) => e.SetStar(0, e.Draft.Stars[0] + d * StarStep)),
        new("Star2", EditorTexts.Star + " 2", static e => N(e.Draft.Stars[1]), static (e, d) => e.SetStar(1, e.Draft.Stars[1] + d * StarStep)),
        new("Star3", EditorTexts.Star + " 3", static e => N(e.Draft.Stars[2]), static (e, d) => e.SetStar(2, e.Draft.Stars[2] + d * StarStep)),
    ];

    public static string Value(string name, LevelEditor editor) => Rows.First(r => r.Name == name).Value(editor);

    /// <summary>What the limit counts: the kind's row shows it, and the limit's own row is labelled with it.</summary>
    private static string LimitUnit(LevelEditor e) => e.Draft.LimitKind == LIMIT.TIME ? EditorTexts.Seconds : EditorTexts.Moves;

    private static bool Collects(LevelEditor e) => e.Draft.Mode is Target.COLLECT or Target.INGREDIENT;

    /// <summary>A collect line's kind: the colour's number or the ingredient's, "−" when the line is empty or the goal
    /// kind reads none.</summary>
    private static string GoalLine(LevelEditor e, int line) =>
        Collects(e) && e.Draft.CollectItems[line] > 0 ? N(e.Draft.CollectItems[line]) : EditorTexts.NoGoalLine;

    private static string Count(LevelEditor e, int line) =>
        Collects(e) && e.Draft.CollectItems[line] > 0 ? N(e.Draft.CollectCount[line]) : EditorTexts.NoGoalLine;

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
