using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The lesson panel: shown over a level entered from the map for each kind the player has not met, one
/// after the other, with the level's clock standing still; kept as seen, so it never comes again.</summary>
[Collection(EngineCollection.Name)]
public sealed class LessonTests
{
    // a timed blocks level with a wire cage over one of its blocks
    private static (string, string) WiredBlocks() =>
        (TestLevels.Text(mode: 3, limitType: 1, limit: 60, collect: TestLevels.NoCollect,
            grid: ["11 11 11 11 11 11", "11 20 23 20 11 11", "11 11 11 11 11 11", "11 11 11 11 11 11", "11 11 11 11 11 11", "11 11 11 11 11 11"]),
         TestLevels.Targets("""{"type": "BLOCKS", "icon": "block", "color": 0, "targetCount": 3}"""));

    private static LessonPanel? Panel =>
        GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Find(nameof(LessonPanel))?.GameObject.GetComponent<LessonPanel>();

    private static bool Open => Panel is { } panel && panel.IsShow();

    [Fact]
    public void A_level_calls_for_the_lessons_of_its_goals_obstacles_and_limit_in_order()
    {
        using var game = new SessionGame(lessons: true, levels: [WiredBlocks()]);
        game.StartLevel(1);
        Assert.True(game.RunUntil(GameState.Playing, 10f));

        Assert.Equal([LessonKind.Blocks, LessonKind.Wires, LessonKind.Timed], Lesson.In(game.Level));
    }

    [Fact]
    public void Each_new_kind_is_taught_once_over_a_held_clock_and_skipping_marks_the_rest_seen()
    {
        using var game = new SessionGame(lessons: true, levels: [WiredBlocks()]);
        game.StartLevel(1);

        Assert.True(game.F.RunUntil(() => Open, 2f), "the lesson did not open");
        Assert.Equal(LessonKind.Blocks, Panel!.Showing);
        Assert.Equal("lesson_blocks", Panel.picture!.Sprite);
        Assert.True(game.RunUntil(GameState.Playing, 10f));
        var limit = game.Level.Limit;
        game.F.Run(3f);
        Assert.Equal(limit, game.Level.Limit);

        // its words come from the text table, in the player's language
        Assert.Equal("Blocks", Panel.title!.Value);
        Assert.Equal("Break every block: a match on a cell breaks the block under its piece.", Panel.sentence!.Value);
        Texts.Language.Value = "de";
        Assert.Equal("Blöcke", Panel.title.Value);

        Panel.GotIt();
        Assert.Equal(LessonKind.Wires, Panel.Showing);
        Assert.Equal("Drahtkäfige", Panel.title.Value);
        Assert.True(Lesson.Seen(LessonKind.Blocks));
        Assert.False(Lesson.Seen(LessonKind.Wires));
        Panel.Skip();

        Assert.False(Open);
        Assert.True(Lesson.Seen(LessonKind.Wires) && Lesson.Seen(LessonKind.Timed));
        Assert.Equal(1, Preferences.GetInt(PrefKeys.LessonSeen("Timed")));
        game.F.Run(2.05f);
        Assert.Equal(limit - 2, game.Level.Limit);
        Assert.Empty(Lesson.Due(game.Level));
    }

    [Fact]
    public void A_level_with_nothing_new_opens_no_lesson()
    {
        using var game = new SessionGame(levels: [WiredBlocks()]);
        game.StartLevel(1);

        Assert.True(game.RunUntil(GameState.Playing, 10f));
        Assert.False(Open);
    }
}
