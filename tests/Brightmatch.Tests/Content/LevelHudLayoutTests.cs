/*
 * Plays a level in a SessionGame, changes the window size, lets the engine run, and compares the
 * boxes of HUD, board, boosts and banner in canvas units. The size is set after the level has
 * started, so the tests measure the layout after a resize. NineByNine supplies a full-sized board
 * for the tests that need one, and BoardBox brings its pieces from world space into the same units
 * as the HUD. The last theory checks the spreading of star marks on plain numbers.
 */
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
    /// <summary>
    /// Tests slice this from the front, so the order counts: one goal leaves only the first collect
    /// goal, and the score goal appears only with three.
    /// </summary>
    private static readonly string[] ThreeGoals =
        [TestLevels.CollectGoal(1, 5), TestLevels.CollectGoal(2, 5), TestLevels.ScoreGoal(2100)];

    /// <summary>
    /// Looked up afresh on each use, so no transform from an earlier test's game is kept; a
    /// SessionGame must be running.
    /// </summary>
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
        // The star marks are merged with the bar because they belong on it; as separate entries
        // they would fail the overlap check wherever they touch it. Their distance from each other
        // is tested further down.
        var boxes = new Dictionary<string, (Vector2 Min, Vector2 Max)>
        {
            ["limit"] = Box(Hud.Child("LimitBadge")),
            ["score"] = Box(Hud.Child("Score")),
            ["bar and star marks"] = Union(new[] { Box(bar) }.Concat(Enumerable.Range(1, 3).Select(k => Box(bar.Child("Star" + k))))),
            ["pause"] = Box(Hud.Child("Pause")),
        };
        var icons = TargetsGroup.Instance!.icons;
        // The loop below adds boxes only for icons that exist, so without this count a missing
        // goal would go unnoticed.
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
        // Box returns plain vectors, so this keeps the position from before the resize and can
        // prove that the badge moved.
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
    [InlineData(1200, 700)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 800)]
    public void In_a_wide_window_the_board_takes_most_of_the_height_between_the_hud_and_the_boost_column(int width, int height)
    {
        using var game = NineByNine();
        (game.F.Input.ScreenWidth, game.F.Input.ScreenHeight) = (width, height);
        game.F.Run(0.2f);

        var board = BoardBox(game);
        var screen = Box(Hud);
        // Share of the screen's height, with a lower bound that depends on the shape: 1200 is at
        // least 1.5 × 700 = 1050, so 0.65 applies, while 1000 is under 1.5 × 800 = 1200, so 0.5
        // does.
        var share = (board.Max.Y - board.Min.Y) / (screen.Max.Y - screen.Min.Y);
        // a window only just landscape has less room beside the columns, and the board keeps within it
        Assert.InRange(share, width >= 1.5f * height ? 0.65f : 0.5f, 0.75f);
        var boosts = Group(Hud.Find("Boosts")!);
        // The check for overlaps would also pass with the boosts on the left, so the side is
        // tested by itself.
        Assert.True(boosts.Min.X > board.Max.X, "the boosts stand right of the board");
        AssertApartAndInside(new Dictionary<string, (Vector2 Min, Vector2 Max)>
        {
            ["board"] = board,
            ["hud column"] = Box(Hud.Find("Top")!),
            ["boosts"] = boosts,
            ["pause"] = Box(Hud.Find("Pause")!),
            ["hide ad"] = Group(SessionGame.Panel(ObjectNames.Canvas, GUIEvents.CloseBannerName)),
        }, screen);
    }

    /// <summary>
    /// The expected camera size follows from the 8 steps between the centres of 9 cells: 8 × 1.2 ×
    /// 0.6818 = 6.545 both ways. Height gives (6.545 + 5) / 2 + 2 = 7.773 and width 6.545 × 960 /
    /// 540 / 2 + 1.5 = 7.318, so the height decides.
    /// </summary>
    [Fact]
    public void A_portrait_window_fits_the_board_as_a_phone_does_with_the_boosts_under_it()
    {
        using var game = NineByNine();
        (game.F.Input.ScreenWidth, game.F.Input.ScreenHeight) = (540, 960);
        game.F.Run(0.2f);

        // 9 cells of 1.2 units on a field scaled 9 / 2.75 / 4.8: the larger of (h + 5) / 2 + 2 and w × 960 / 540 / 2 + 1.5
        Assert.Equal(7.773f, Camera.Main!.OrthographicSize, 2);
        var board = BoardBox(game);
        var boosts = Group(Hud.Find("Boosts")!);
        Assert.True(boosts.Max.Y < board.Min.Y, "the boosts stand under the board");
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it, as the tests do with using.
    /// </summary>
    private static SessionGame NineByNine()
    {
        var game = new SessionGame(levels: [(TestLevels.Text(cols: 9, rows: 9, collect: TestLevels.NoCollect), TestLevels.Targets(ThreeGoals))]);
        game.PlayLevel(1);
        return game;
    }

    /// <summary>The cells the board's pieces stand on, in canvas units.</summary>
    private static (Vector2 Min, Vector2 Max) BoardBox(SessionGame game)
    {
        var camera = Camera.Main!;
        var canvas = GameObject.Find(ObjectNames.Canvas)!.GetComponent<Canvas>()!;
        // Half a cell in world units, after the field's scale. The same half is used across and
        // up, so cells are taken as square.
        var half = game.Level.squareHeight * game.Level.GameField!.LocalScale.Y / 2f;
        // Two opposite corners of each cell are enough, since the minimum and maximum below are
        // taken for X and Y separately, whichever way an axis runs.
        var corners = game.Level.GetItems().OfType<Brightmatch.Board.Item>().Where(static i => i).SelectMany(p => new[]
        {
            canvas.ScreenToCanvas(camera.WorldToScreenPoint(p.Transform.Position + new Vector3(-half, -half, 0f))),
            canvas.ScreenToCanvas(camera.WorldToScreenPoint(p.Transform.Position + new Vector3(half, half, 0f))),
        }).ToList();
        // Aggregate without a seed throws on an empty sequence, so the board must hold at least
        // one piece when this is called.
        return (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    [InlineData(1200, 700)]
    public void The_level_complete_banner_stands_clear_of_the_board(int width, int height)
    {
        using var game = NineByNine();
        (game.F.Input.ScreenWidth, game.F.Input.ScreenHeight) = (width, height);
        game.F.Run(0.2f);

        game.Level.Session.StartBonus();
        // The banner is measured where it stands 0.4 seconds after the bonus starts, so a change
        // to its timing can change the box read here.
        game.F.Run(0.4f);

        var banner = Box(SessionGame.Panel(ObjectNames.Canvas, ObjectNames.CompleteLabel).Child("Box/Ribbon"));
        var board = BoardBox(game);
        Assert.False(Overlap(banner, board), $"the banner {banner} lies on the board {board}");
        Assert.False(Overlap(banner, Group(SessionGame.Panel(ObjectNames.Canvas, GUIEvents.CloseBannerName))), "the banner lies on the advert's close button");
        Assert.False(Overlap(banner, Box(Hud.Find("Top")!)), "the banner lies on the HUD");
        AssertInside("banner", banner, Box(Hud));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 900)]
    [InlineData(1200, 700)]
    public void With_three_goals_and_close_thresholds_the_star_marks_keep_a_gap_between_them(int width, int height)
    {
        // the thresholds of a long level: the second and third stars lie close together
        using var game = new SessionGame(levels: [(TestLevels.Text(stars: "2100/4400/5100", collect: TestLevels.NoCollect), TestLevels.Targets(ThreeGoals))]);
        game.PlayLevel(1);
        (game.F.Input.ScreenWidth, game.F.Input.ScreenHeight) = (width, height);
        game.F.Step();
        game.F.Step();

        var bar = Hud.Child("ScoreBar");
        // Sorting by left edge makes Zip pair neighbours, two pairs for three marks. Overlapping
        // marks give a negative gap and fail the same test as marks that stand too close.
        var marks = Enumerable.Range(1, 3).Select(k => Box(bar.Child("Star" + k))).OrderBy(static m => m.Min.X).ToArray();
        foreach (var (left, right) in marks.Zip(marks.Skip(1)))
            Assert.True(right.Min.X - left.Max.X >= 4f, $"star marks {left.Max.X:0} and {right.Min.X:0} touch");
    }

    /// <summary>
    /// The rightmost mark stays and the others give way to the left. In the first row 111 is only
    /// 39 from 150, so it moves to 150 - 46 = 104. In the second 120 moves to 104 too, which leaves
    /// 100 too close, so that goes to 58. The third row has room enough and stays unchanged.
    /// </summary>
    [Theory]
    [InlineData(new[] { -50f, 111f, 150f }, 46f, new[] { -50f, 104f, 150f })]
    [InlineData(new[] { 100f, 120f, 150f }, 46f, new[] { 58f, 104f, 150f })]
    [InlineData(new[] { -100f, 0f, 150f }, 46f, new[] { -100f, 0f, 150f })]
    public void Star_marks_of_close_thresholds_stand_a_mark_apart(float[] xs, float gap, float[] spread)
    {
        // SpreadMarks changes the array it is given, so it gets a copy and the row's own data
        // stays as written.
        var marks = xs.ToArray();

        ProgressBarScript.SpreadMarks(marks, gap);

        Assert.Equal(spread, marks);
    }
}
