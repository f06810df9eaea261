/*
 * Drives the score through PopupScore, which adds the points, awards stars, fills the bar and
 * shows the floating number, and reads the results at once from the level controller and the bar.
 * Playing starts a level with chosen star thresholds and goals for most tests. Mark positions are
 * also checked as plain arithmetic. The HUD tests build their own text objects and step one frame,
 * after which each text shows the value that its object's name selects.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>Points, the score bar, the stars and their marks, the floating numbers and the HUD texts.</summary>
[Collection(EngineCollection.Name)]
public sealed class ScoreTests
{
    /// <summary>
    /// Without goals of its own a test gets a score goal of 100000, far above the points it adds,
    /// so the level is not won in the middle of the test.
    /// </summary>
    private static SessionGame Playing(string stars = "1000/2000/3000", params string[] goals)
    {
        var game = new SessionGame(levels: [(TestLevels.Text(stars: stars, collect: TestLevels.NoCollect), TestLevels.Targets(goals.Length > 0 ? goals : [TestLevels.ScoreGoal(100000)]))]);
        game.PlayLevel(1);
        return game;
    }

    /// <summary>
    /// Counts played clips by the prefix "star", whichever of the stars they belong to.
    /// </summary>
    private static int StarSounds(SessionGame game) => game.Sounds.Count(static s => s.StartsWith("star", StringComparison.Ordinal));

    [Fact]
    public void One_big_gain_earns_all_three_stars_at_once_each_mark_sounding_once()
    {
        using var game = Playing();

        game.Level.PopupScore(3500, Vector3.Zero, 0);

        Assert.Equal((3500, 3), (LevelManager.Score, game.Level.stars));
        Assert.Equal(3, StarSounds(game));
        Assert.True(game.Level.star1Anim!.ActiveSelf && game.Level.star2Anim!.ActiveSelf && game.Level.star3Anim!.ActiveSelf);
        // More points beyond the third threshold must not sound the marks again.
        game.Level.PopupScore(10, Vector3.Zero, 0);
        Assert.Equal(3, StarSounds(game));
    }

    [Fact]
    public void Stars_come_one_threshold_at_a_time_and_never_fall()
    {
        using var game = Playing();

        game.Level.PopupScore(1000, Vector3.Zero, 0);
        Assert.Equal(1, game.Level.stars);
        // The total is now 1999, one short of the second threshold, and the single point that
        // follows reaches 2000 exactly: a threshold counts as soon as it is met.
        game.Level.PopupScore(999, Vector3.Zero, 0);
        Assert.Equal(1, game.Level.stars);
        game.Level.PopupScore(1, Vector3.Zero, 0);
        Assert.Equal((2, 2), (game.Level.stars, StarSounds(game)));
        Assert.False(game.Level.star3Anim!.ActiveSelf);
    }

    /// <summary>
    /// The fill is score over third star: 1500 / 3000 gives 0.5, while 4500 / 3000 would give 1.5
    /// and is held at 1.
    /// </summary>
    [Theory]
    [InlineData(1500, 0.5f)]
    [InlineData(3000, 1f)]
    [InlineData(4500, 1f)]
    public void The_score_bar_fills_towards_the_third_star_and_stays_full_beyond(int score, float fill)
    {
        using var game = Playing();

        game.Level.PopupScore(score, Vector3.Zero, 0);

        Assert.Equal(fill, ProgressBarScript.Instance!.fillImage!.FillAmount, 3);
    }

    [Fact]
    public void With_a_third_star_of_0_the_bar_is_full_as_the_three_stars_are()
    {
        using var game = Playing();
        // Set after the level has loaded, so 10 points are below the first two thresholds of 1000
        // and 2000 yet past the third. All three stars come from the third alone, and the bar must
        // be full although score / 0 gives no usable share.
        game.Level.star3 = 0;

        game.Level.PopupScore(10, Vector3.Zero, 0);

        Assert.Equal(1f, ProgressBarScript.Instance!.fillImage!.FillAmount, 3);
        Assert.Equal(3, game.Level.stars);
    }

    /// <summary>
    /// The percent is cut to a whole number and measured from the bar's middle: 1000 of 3000 is 33
    /// percent, 99 of 300 units, less half the width gives -51, not -50. A third star of 0 puts the
    /// mark at the left end, -150.
    /// </summary>
    [Theory]
    [InlineData(1500, 3000, 300f, 0f)]
    [InlineData(1000, 3000, 300f, -51f)]
    [InlineData(0, 0, 300f, -150f)]
    public void A_star_mark_stands_at_its_threshold_s_whole_percent_of_the_bar(int threshold, int star3, float width, float x)
    {
        Assert.Equal(x, ProgressBarScript.MarkX(width, threshold, star3), 3);
    }

    [Fact]
    public void The_marks_of_the_first_two_stars_are_placed_for_the_level_and_unlit()
    {
        using var game = Playing("1500/2250/3000");

        var marks = ProgressBarScript.Instance!.stars;

        // 1500 of 3000 is 50 percent, the bar's middle at 0; 2250 is 75 percent, which on a bar
        // 300 wide is 225 - 150 = 75.
        Assert.Equal((0f, 75f), (marks[0].RectTransform!.AnchoredPosition.X, marks[1].RectTransform!.AnchoredPosition.X));
        Assert.All(marks, static m => Assert.False(m.Transform.GetChild(0).GameObject.ActiveSelf));
    }

    [Fact]
    public void Only_the_first_score_goal_follows_the_score()
    {
        using var game = Playing("100/200/300", TestLevels.ScoreGoal(500), TestLevels.ScoreGoal(400));

        // 450 points would also meet the second goal of 400, yet its count stays at 0 because only
        // the first score goal is fed.
        game.Level.PopupScore(450, Vector3.Zero, 0);

        Assert.Equal((450, 0), (game.Level.targetObject[0].countCollected, game.Level.targetObject[1].countCollected));
    }

    /// <summary>
    /// A negative index that is not the ingredient's, such as -3, falls back to the first colour
    /// pair instead of reaching outside the arrays.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(-3, 0)]
    public void A_floating_number_takes_the_colours_of_its_piece_colour(int colourIndex, int expected)
    {
        using var game = Playing();

        game.Level.PopupScore(40, Vector3.Zero, colourIndex);

        var popup = Popup();
        Assert.Equal("40", popup.Value);
        Assert.Equal(game.Level.scoresColors[expected], popup.Color);
        Assert.Equal(game.Level.scoresColorsOutline[expected], popup.OutlineColor);
        // The number is short-lived: after 0.35 seconds no text is to be found under the score
        // canvas.
        game.F.Run(0.35f);
        Assert.Null(Find(ObjectNames.CanvasScore).GameObject.GetComponentInChildren<Text>());
    }

    [Fact]
    public void A_floating_number_of_an_ingredient_keeps_the_template_s_colours()
    {
        using var game = Playing();

        // The ingredient's colour index has no entry of its own among the score colours, so the
        // text stays white.
        game.Level.PopupScore(10, Vector3.Zero, Item.IngredientColor);

        Assert.Equal(Color.White, Popup().Color);
    }

    private static Text Popup() => Find(ObjectNames.CanvasScore).GameObject.GetInChildren<Text>();

    [Fact]
    public void The_hud_texts_show_what_their_names_stand_for()
    {
        // The first star, 850, lies above the goal of 600, so both the target score and the goal's
        // description must read 850.
        using var game = Playing("850/1250/1750", TestLevels.ScoreGoal(600));
        Preferences.SetInt("Score1", 777);
        LevelManager.Score = 120;
        (game.Level.targetBlocks, game.Level.ingrCountTarget[0], game.Level.ingrCountTarget[1]) = (4, 6, 2);

        // ToDictionary runs at once, so all the texts exist before the frame that fills them.
        var texts = new[] { "Score", "BestScore", "TargetBlocks", "TargetIngr1", "TargetIngr2", "TargetScore", "Level", "Lifes", "Gems", "TargetDescription1" }
            .ToDictionary(static n => n, n => Counter(n));
        game.F.Step();

        Assert.Equal(
            ["120", "Best score:777", "4", "6", "2", "850", "1", "4", "20", "Score 850 points!"],
            texts.Values.Select(static t => t.Value));
    }

    [Theory]
    [InlineData("100/200/300", 600, "600")] // the goal asks for more than the first star
    [InlineData("850/1250/1750", 600, "850")] // the first star asks for more than the goal
    public void A_score_goal_reads_the_same_points_on_the_goal_panel_and_the_hud(string stars, int goal, string points)
    {
        // The points shown are the larger of goal and first star: 600 against 100 reads 600, and
        // 600 against 850 reads 850.
        using var game = Playing(stars, TestLevels.ScoreGoal(goal));
        var panel = SessionGame.Panel(ObjectNames.Canvas, "PrePlay").Child("Image/TargetDescription1").Get<Text>();
        var icon = TargetsGroup.Instance!.icons.Single();
        game.F.Step();

        Assert.Equal($"Score {points} points!", panel.Value);
        Assert.Equal(points, icon.textObj!.Value);
    }

    /// <summary>A HUD text of the given name, made as the scene makes them.</summary>
    private static Text Counter(string name)
    {
        var canvas = Find(ObjectNames.Canvas);
        var text = Brightmatch.Content.UiKit.Label(name, canvas, "", 30f, Brightmatch.Content.UiBox.At(0.5f, 0.5f).Sized(100f, 40f));
        text.GameObject.AddComponent<Counter_>().targetDiscriptions = ["goal_score", "goal_blocks", "goal_ingredients", "goal_collect"];
        return text;
    }

    [Fact]
    public void The_best_score_slot_shows_the_stored_best_score_while_shown()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets())]);
        Preferences.SetInt("OpenLevel", 1);
        Preferences.SetInt("Score1", 1234);
        var board = GameObject.CreateUI("Leadboard", Find(ObjectNames.CanvasGlobal));
        // Kept inactive until the slot, its text and the script are in place, so that switching
        // the board on is what fills the score and switching it off is what empties it.
        board.SetActive(false);
        var slot = GameObject.CreateUI("Slot", board.Transform);
        var score = GameObject.CreateUI("Score", slot.Transform).AddComponent<Text>();
        board.AddComponent<Offlineleadboard>();

        board.SetActive(true);
        Assert.Equal("1234", score.Value);
        board.SetActive(false);
        Assert.Equal("", score.Value);
    }
}
