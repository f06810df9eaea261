using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Session;
using static Brightmatch.Tests.Content.LayoutBoxes;

namespace Brightmatch.Tests.Content;

/// <summary>The level HUD's boxes stand apart and on screen at every window shape, and follow a resize.</summary>
[Collection(EngineCollection.Name)]
public sealed class LevelHudLayoutTests
{
    private static readonly string[] ThreeGoals =
        [TestLevels.CollectGoal(1, 5), TestLevels.CollectGoal(2, 5), TestLevels.ScoreGoal(2100)];

    private static Transform Hud => SessionGame.Panel(ObjectNames.Canvas, "Panel");

    [Theory]
    [InlineData(540, 960, 3)]
    [InlineData(1200, 700, 3)]
    [InlineData(400, 900, 3)]
    [InlineData(400, 700, 3)]
    [InlineData(1920, 1080, 3)]
    [InlineData(540, 960, 1)]
    [InlineData(1200, 700, 1)]
    public void The_limit_score_bar_goals_and_pause_never_overlap_and_stay_on_screen(int width, int height, int goals)
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(ThreeGoals[..goals]))]);
        game.PlayLevel(1);
        (game.F.Input.ScreenWidth, game.F.Input.ScreenHeight) = (width, height);
        game.F.Step();
        game.F.Step();

        var bar = Hud.Child("ScoreBar");
        var boxes = new Dictionary<string, (Vector2 Min, Vector2 Max)>
        {
            ["limit"] = Box(Hud.Child("LimitBadge")),
            ["score"] = Box(Hud.Child("Score")),
            ["bar and star marks"] = Union(new[] { Box(bar) }.Concat(Enumerable.Range(1, 3).Select(k => Box(bar.Child("Star" + k))))),
            ["pause"] = Box(Hud.Child("Pause")),
        };
        var icons = TargetsGroup.Instance!.icons;
        Assert.Equal(goals, icons.Count);
        for (var i = 0; i < icons.Count; i++)
            boxes["goal " + i] = Box(icons[i].Transform);

        AssertApartAndInside(boxes, Box(Hud));
    }

    [Fact]
    public void A_resize_to_landscape_moves_the_hud_into_a_column_left_of_the_board()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(ThreeGoals))]);
        game.PlayLevel(1);
        var portrait = Box(Hud.Child("LimitBadge"));

        (game.F.Input.ScreenWidth, game.F.Input.ScreenHeight) = (1200, 700);
        game.F.Step();
        game.F.Step();

        var limit = Box(Hud.Child("LimitBadge"));
        var goals = Box(TargetsGroup.Instance!.icons[0].Transform);
        var screen = Box(Hud);
        Assert.NotEqual(portrait, limit);
        // one column: the goals under the limit ball, both in the left third of the window
        Assert.True(goals.Max.Y < limit.Min.Y);
        Assert.True(limit.Max.X < screen.Min.X + (screen.Max.X - screen.Min.X) / 3f);
        Assert.True(goals.Max.X < screen.Min.X + (screen.Max.X - screen.Min.X) / 3f);
    }

    [Theory]
    [InlineData(new[] { -50f, 111f, 150f }, 46f, new[] { -50f, 104f, 150f })]
    [InlineData(new[] { 100f, 120f, 150f }, 46f, new[] { 58f, 104f, 150f })]
    [InlineData(new[] { -100f, 0f, 150f }, 46f, new[] { -100f, 0f, 150f })]
    public void Star_marks_of_close_thresholds_stand_a_mark_apart(float[] xs, float gap, float[] spread)
    {
        var marks = xs.ToArray();

        ProgressBarScript.SpreadMarks(marks, gap);

        Assert.Equal(spread, marks);
    }
}
