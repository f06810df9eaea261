/*
 * Checks how a running level counts collected things against its goals and shows the progress on
 * the HUD icons, the goal card, the level dialog and the map. Tests build a SessionGame from level
 * text and goal lists, often through Playing, then call the level directly or step frames and read
 * the result. A collected piece raises its goal's count at once, while the icon's number and the
 * win decision wait for the CollectFlight to land. Icons refresh during a frame, so a change needs
 * F.Step before their text is read.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>Level goals: what counts for them, the flights to their icons, the icons, and the goal panel.</summary>
[Collection(EngineCollection.Name)]
public sealed class TargetTests
{
    /// <summary>
    /// Builds a game of one level with the given goals and brings it into play; the caller owns the
    /// game and disposes it with using. The first star is at 100, below the score goals of 200 and
    /// 100000 passed here, so the star does not raise what those goals ask for.
    /// </summary>
    private static SessionGame Playing(params string[] goals)
    {
        var game = new SessionGame(levels: [(TestLevels.Text(stars: "100/200/300", collect: TestLevels.NoCollect), TestLevels.Targets(goals))]);
        game.PlayLevel(1);
        return game;
    }

    /// <summary>
    /// Recolours the first plain piece found instead of searching for one of the wanted colour, so
    /// a test does not depend on what the board was dealt. Two calls may return the same piece.
    /// </summary>
    private static Item Piece(SessionGame game, int colour)
    {
        var piece = game.Level.GetAllItems().First(static i => i.currentType == ItemsTypes.NONE);
        piece.SetColor(colour);
        return piece;
    }

    /// <summary>
    /// Counted afresh from the canvas's children at each read, so it falls as landed flights are
    /// removed and can serve as the condition of RunUntil.
    /// </summary>
    private static int Flights => Find(ObjectNames.CanvasScore).GameObject.GetComponentsInChildren<CollectFlight>().Count;

    [Fact]
    public void A_piece_counts_for_every_open_collect_goal_of_its_colour_each_with_its_own_flight()
    {
        // One piece of colour 1 meets two goals of colour 1 and one of colour 2, hence counts of
        // 1, 1, 0 and two flights.
        using var game = Playing(TestLevels.CollectGoal(1, 5), TestLevels.CollectGoal(1, 3), TestLevels.CollectGoal(2, 5));

        game.Level.CheckCollectedTarget(Piece(game, 1));

        Assert.Equal([1, 1, 0], game.Level.targetObject.Select(static t => t.countCollected));
        Assert.Equal(2, Flights);
        Assert.True(game.Level.collectFlightActive);
    }

    [Fact]
    public void A_done_goal_counts_no_more()
    {
        // The second goal stays at 0 of 5, so filling the first does not complete the level before
        // the second piece is offered.
        using var game = Playing(TestLevels.CollectGoal(1, 1), TestLevels.CollectGoal(2, 5));

        game.Level.CheckCollectedTarget(Piece(game, 1));
        game.Level.CheckCollectedTarget(Piece(game, 1));

        Assert.Equal(1, game.Level.targetObject[0].countCollected);
    }

    [Fact]
    public void The_last_flight_to_land_decides_the_level()
    {
        using var game = Playing(TestLevels.CollectGoal(1, 1));

        // The goal is full as soon as this call returns, yet the state must stay Playing: the win
        // is decided on landing, not on counting.
        game.Level.CheckCollectedTarget(Piece(game, 1));
        Assert.Equal(GameState.Playing, game.State);

        Assert.True(game.F.RunUntil(() => Flights == 0, 3f));
        Assert.False(game.Level.collectFlightActive);
        Assert.Equal(GameState.PreWinAnimations, game.State);
    }

    [Fact]
    public void A_flight_lands_once_on_the_icon_s_picture_at_its_size_and_the_count_drops_when_it_arrives()
    {
        // The goal of colour 2 is never met, so the level stays undecided while the flight is
        // examined.
        using var game = Playing(TestLevels.CollectGoal(1, 5), TestLevels.CollectGoal(2, 5));
        var icon = TargetsGroup.Instance!.icons[0];
        var piece = Piece(game, 1);
        var pieceSize = piece.sprRenderer!.Size * piece.Transform.LossyScale.X;
        game.F.Step();
        Assert.Equal("5", icon.textObj!.Value);

        game.Level.CheckCollectedTarget(piece);
        var flight = Find(ObjectNames.CanvasScore).GameObject.GetInChildren<CollectFlight>();
        game.F.Step();
        // The goal has already counted the piece, so 5 - 1 would give 4; the icon holds back the
        // one still in the air and keeps showing 5.
        Assert.Equal("5", icon.textObj.Value);
        // it leaves at the piece's own size (well over the icon's) and arrives at the icon picture's
        var canvas = Find(ObjectNames.CanvasScore).Get<Canvas>();
        // Turns world size into canvas units. The orthographic size is half the view's height, so
        // the screen height over twice that is pixels per world unit, and the scale factor turns
        // pixels into canvas units. With a height of 1000, a size of 5 and a factor of 2, one
        // world unit is 100 pixels, or 50 canvas units.
        var onCanvas = pieceSize * Screen.Height / (2f * Camera.Main!.OrthographicSize) / canvas.ScaleFactor;
        Assert.Equal(onCanvas.X, flight.SizeAt(0f).X, 0);
        Assert.Equal(icon.imageRenderer!.GameObject.RectTransform!.SizeDelta, flight.SizeAt(CollectFlight.EndTime));
        var landing = flight.PositionAt(CollectFlight.EndTime);
        Assert.Equal(TargetsGroup.IconPosition(game.Level.targetObject[0]), landing);

        // long frames run several fixed steps each: the copy still lands and goes only once
        for (var i = 0; i < 10 && !flight.Landed; i++)
            game.F.Step(0.3f);
        // One frame more after the landing gives a second landing or a second removal the chance
        // to show, as a count below 4 or as a line in the log.
        game.F.Step();

        Assert.True(flight.Landed);
        Assert.Equal("4", icon.textObj.Value);
        Assert.Equal(0, icon.flying);
        Assert.False(game.Level.collectFlightActive);
        Assert.False(game.F.Log.Contains("already destroyed"));
    }

    [Fact]
    public void While_a_second_flight_is_in_the_air_the_first_landing_decides_nothing()
    {
        using var game = Playing(TestLevels.CollectGoal(1, 2));
        var canvas = Find(ObjectNames.CanvasScore).GameObject;

        game.Level.CheckCollectedTarget(Piece(game, 1));
        game.Level.CheckCollectedTarget(Piece(game, 1));
        // The list is taken while both flights are in the air, so their Landed flags can still be
        // read after they have left the canvas.
        var flights = canvas.GetComponentsInChildren<CollectFlight>();
        Assert.Equal(2, flights.Count);
        Assert.True(game.F.RunUntil(() => flights.Exists(static f => f.Landed), 3f));

        // Both flights may land within the same frame. Then there is no moment between the
        // landings to check, and the test goes straight to the end state.
        if (!flights.TrueForAll(static f => f.Landed))
        {
            Assert.Equal(GameState.Playing, game.State);
            Assert.True(game.Level.collectFlightActive);
        }
        Assert.True(game.F.RunUntil(() => flights.TrueForAll(static f => f.Landed), 3f));
        Assert.False(game.Level.collectFlightActive);
        Assert.Equal(GameState.PreWinAnimations, game.State);
    }

    [Theory]
    [InlineData(Target.COLLECT, "piece of colour 2", true)]
    [InlineData(Target.COLLECT, "piece of colour 3", false)]
    [InlineData(Target.COLLECT, "block", false)]
    [InlineData(Target.INGREDIENT, "ingredient_1 piece", true)]
    [InlineData(Target.INGREDIENT, "piece of colour 2", false)]
    [InlineData(Target.BLOCKS, "block", true)]
    [InlineData(Target.BLOCKS, "piece of colour 2", false)]
    [InlineData(Target.SCORE, "piece of colour 2", false)]
    public void What_counts_for_a_goal(Target kind, string collected, bool counts)
    {
        // The level's own goal is out of reach and plays no part; the goal under test is the
        // separate record below, offered one thing through SetOff.
        using var game = Playing(TestLevels.ScoreGoal(100000));
        var record = new TargetObject { type = kind, icon = kind == Target.INGREDIENT ? "ingredient_1" : "item_2", color = 2, targetCount = 9 };
        var cell = game.Level.SquareAt(2, 2);
        // A block is offered as its cell's GameObject, a piece as its Item. The colour is the last
        // character of the row's text: "piece of colour 3" ends in '3', and '3' - '0' is 3.
        object thing = collected switch
        {
            "block" => cell.GameObject,
            "ingredient_1 piece" => Ingredient(cell.item!),
            _ => Recolour(cell.item!, collected[^1] - '0'),
        };
        LevelManager.Score = 40;

        Assert.Equal(counts, record.SetOff(thing, 1));
        // A score goal refuses the thing but still takes its count from the score, so it reads 40.
        // Other kinds read 1 when the thing counted and 0 when it did not.
        Assert.Equal(kind == Target.SCORE ? 40 : counts ? 1 : 0, record.countCollected);
    }

    private static Item Recolour(Item piece, int colour)
    {
        piece.SetColor(colour);
        return piece;
    }

    /// <summary>
    /// Changes the picture name and nothing else: that is what makes the piece match an ingredient
    /// goal whose icon is "ingredient_1".
    /// </summary>
    private static Item Ingredient(Item piece)
    {
        piece.sprRenderer!.Sprite = "ingredient_1";
        return piece;
    }

    [Fact]
    public void A_score_goal_icon_counts_down_its_points_then_shows_the_tick()
    {
        using var game = Playing(TestLevels.ScoreGoal(200));
        var icon = TargetsGroup.Instance!.icons.Single();
        game.F.Step();
        Assert.Equal(("200", false), (icon.textObj!.Value, icon.checkObject!.GameObject.ActiveSelf));

        // The icon shows what is left: 200 - 150 = 50. The next 50 points bring it to zero, where
        // the tick replaces the number.
        game.Level.PopupScore(150, Vector3.Zero, 0);
        game.F.Step();
        Assert.Equal("50", icon.textObj.Value);

        game.Level.PopupScore(50, Vector3.Zero, 0);
        game.F.Step();

        Assert.True(icon.checkObject.GameObject.ActiveSelf);
        Assert.Equal("icon_check", icon.checkObject.Sprite);
        Assert.False(icon.textObj.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_goal_icon_counts_down_shows_a_cross_while_failing_and_its_count_again_after_a_continue()
    {
        using var game = Playing(TestLevels.CollectGoal(1, 5));
        var icon = TargetsGroup.Instance!.icons.Single();
        // Sets the count without a flight, so nothing is held back and the icon shows 5 - 2 = 3
        // after one frame.
        game.Level.targetObject[0].countCollected = 2;
        game.F.Step();
        Assert.Equal("3", icon.textObj!.Value);

        // No moves left with the goal still open makes CheckWinLose fail the level, and the icon
        // swaps its number for the cross.
        game.Level.Limit = 0;
        game.Level.CheckWinLose();
        game.F.Step();
        Assert.Equal(("icon_cross", true, false), (icon.checkObject!.Sprite, icon.checkObject.GameObject.ActiveSelf, icon.textObj.GameObject.ActiveSelf));

        game.Level.gameStatus = GameState.Playing;
        game.F.Step();
        Assert.Equal((false, true), (icon.checkObject.GameObject.ActiveSelf, icon.textObj.GameObject.ActiveSelf));
    }

    [Fact]
    public void Two_goals_with_one_picture_both_show_the_first_goal_s_progress()
    {
        using var game = Playing(TestLevels.CollectGoal(1, 5), TestLevels.CollectGoal(1, 9));
        game.Level.targetObject[0].countCollected = 1;

        game.F.Step();

        // Both icons work out 5 - 1 = 4. The second does not show its own 9, because the progress
        // is looked up by picture and the first match wins.
        Assert.Equal(["4", "4"], TargetsGroup.Instance!.icons.Select(static i => i.textObj!.Value));
    }

    [Fact]
    public void Block_cells_set_the_block_goal_two_for_a_double_block()
    {
        var grid = new[] { "21 21 21 21 51 51", "51 11 11 11 11 11" }.Concat(Enumerable.Repeat("11 11 11 11 11 11", 4)).ToArray();
        using var game = new SessionGame(levels: [(TestLevels.Text(mode: 3, grid: grid, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)))]);

        game.StartLevel(1);
        game.WaitForGoalPanel();

        // The four cells of 21 give one each and the three of 51 give two each: 4 + 6 = 10. The
        // cells of 11 add nothing. The number comes from the grid, as the goal list holds just a
        // score goal.
        Assert.Equal(10, game.Level.targetBlocks);
    }

    [Theory]
    [InlineData("100/200/300", 2100, "2100")] // the goal asks for more than the first star
    [InlineData("2500/4400/5100", 2100, "2500")] // the first star asks for more than the goal
    public void The_level_dialog_and_the_goal_card_name_every_goal_with_its_picture_and_count(string stars, int points, string reach)
    {
        var targets = TestLevels.Targets(TestLevels.CollectGoal(1, 35), TestLevels.CollectGoal(2, 15), TestLevels.ScoreGoal(points));
        // The rows below are picture, count and caption, in goal order. The score row asks for the
        // larger of the goal and the first star, so 2100 against 2500 gives 2500.
        using var game = new SessionGame(levels: [(TestLevels.Text(stars: stars, collect: TestLevels.NoCollect), targets)]);
        (string, string, string)[] asked = [("item_1", "35", ""), ("item_2", "15", ""), ("icon_score", reach, "points")];

        game.F.ClickWorld(LevelOnMap(1).Transform);
        game.F.Step();
        var dialog = SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay);
        Assert.Equal(asked, GoalRows.Shown(dialog, "Image/Goals"));

        game.F.Run(0.5f);
        game.F.Tap(dialog.Child("Image/Play").GameObject);
        game.WaitForGoalPanel();
        game.F.Step();
        var card = SessionGame.Panel(ObjectNames.Canvas, ObjectNames.PrePlay);
        Assert.Equal(asked, GoalRows.Shown(card, "Image/Goals"));
        Assert.Equal("Reach every goal!", card.Child("Image/TargetDescription1").Get<Text>().Value);
        // an entry is 96 wide: neighbours stand clear of each other, the row centred in the card
        var xs = card.Child("Image/Goals").Children.Where(static e => e.GameObject.ActiveSelf).Select(static e => e.LocalPosition.X).Order().ToArray();
        // Sorted positions are compared with their right-hand neighbour: three entries give two
        // gaps, and 110 between centres leaves 14 clear beside a width of 96.
        Assert.All(xs.Zip(xs.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 110f, $"entries at {pair.First} and {pair.Second} are too close"));
        Assert.Equal(0f, (xs[0] + xs[^1]) / 2f, 1);

        // on the HUD the score goal's number counts down the points to make, and says so; the others need no words
        Assert.True(game.RunUntil(GameState.Playing, 10f));
        var captions = TargetsGroup.Instance!.icons.Select(static i => i.Transform.Find("PointsCaption")!.GameObject).ToArray();
        Assert.Equal([false, false, true], captions.Select(static c => c.ActiveSelf));
        Assert.Equal("points to go", captions[2].GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_level_of_score_alone_shows_its_score_goal_with_its_one_sentence()
    {
        // Goal and first star are both 850, so the number is the same whichever of the two is
        // taken.
        using var game = new SessionGame(levels: [(TestLevels.Text(stars: "850/900/950", collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(850)))]);

        game.StartLevel(1);
        game.WaitForGoalPanel();
        game.F.Step();

        var card = SessionGame.Panel(ObjectNames.Canvas, ObjectNames.PrePlay);
        Assert.Equal([("icon_score", "850", "points")], GoalRows.Shown(card, "Image/Goals"));
        Assert.Equal("Score 850 points!", card.Child("Image/TargetDescription1").Get<Text>().Value);
    }

    [Fact]
    public void The_map_shows_each_level_s_goal_or_the_clock_for_a_timed_level()
    {
        using var game = new SessionGame(levels:
        [
            (TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100), TestLevels.CollectGoal(1, 5))),
            (TestLevels.Text(limitType: 1, limit: 60, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.CollectGoal(1, 5))),
            (TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100), TestLevels.ScoreGoal(200))),
            (TestLevels.Text(mode: 3, collect: TestLevels.NoCollect), null),
            (TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets("""{"type": "INGREDIENT", "icon": "ingredient_2", "color": 0, "targetCount": 2}""")),
        ]);

        game.F.Run(0.2f);

        var icons = Enumerable.Range(1, 5).Select(static n => Brightmatch.Progress.LevelsMap.GetLevel(n)!.Transform.Child("Goal").GameObject
            .Get<SpriteRenderer>().Sprite);
        // In level order: mixed goals give the general target, a time limit wins over the collect
        // goal, score goals alone give the score icon, and mode 3 gives the block even without a
        // goal list. The ingredient level shows ingredient_1 although its goal names ingredient_2.
        Assert.Equal(["icon_target", "icon_time", "icon_score", "block", "ingredient_1"], icons);
    }

    [Fact]
    public void The_flight_curves_pass_their_keys_and_come_to_rest_at_their_ends()
    {
        var curve = new FlightCurve((0f, 1f), (0.2f, -1f), (0.5f, 4f));

        // Past the last key, at 0.9, the curve holds the last value.
        Assert.Equal((1f, -1f, 4f, 4f), (curve.Evaluate(0f), curve.Evaluate(0.2f), curve.Evaluate(0.5f), curve.Evaluate(0.9f)));
        // A straight line from 1 to -1 over 0.2 would already be 0.01 off at this point, ten times
        // the tolerance, so this passes only with a level start. The end check works the same way.
        Assert.True(MathF.Abs(curve.Evaluate(0.001f) - 1f) < 1e-3f, "not flat at its start");
        Assert.True(MathF.Abs(curve.Evaluate(0.499f) - 4f) < 1e-3f, "not flat at its end");
    }

    [Fact]
    public void In_the_bonus_phase_ingredients_count_as_falling()
    {
        using var game = Playing(TestLevels.ScoreGoal(100000));
        Assert.False(game.Level.IsIngredientFalling());

        // Nothing on the board changes between the two checks; the state alone turns the answer to
        // true.
        game.Level.gameStatus = GameState.PreWinAnimations;

        Assert.True(game.Level.IsIngredientFalling());
    }
}
