/*
 * Checks the flights in three ways: by stepping a dozen at once under different frame lengths, by
 * sampling their path as a function of time, and by playing two packaged levels to an end. The
 * first and last also count the log messages that report a second destroy. In the first two,
 * flights are started by CheckCollectedTarget on pieces coloured to match the goal.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The copies that fly to the goal icons: each lands once and goes once, however the frames fall.</summary>
[Collection(EngineCollection.Name)]
public sealed class CollectFlightTests
{
    private const string DoubleDestroy = "already destroyed";

    private static int DoubleDestroys(SessionGame game) => game.F.Log.Messages.Count(static m => m.Contains(DoubleDestroy, StringComparison.Ordinal));

    private static List<CollectFlight> Flights => Find(ObjectNames.CanvasScore).GameObject.GetComponentsInChildren<CollectFlight>();

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.05f)]
    [InlineData(0.25f)]
    public void Many_flights_at_once_each_land_once_and_go_once(float frame)
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.CollectGoal(1, 30)))]);
        game.PlayLevel(1);
        var icon = TargetsGroup.Instance!.icons[0];
        var pieces = game.Level.GetAllItems().Where(static i => i.currentType == ItemsTypes.NONE).Take(12).ToList();
        foreach (var piece in pieces)
        {
            piece.SetColor(1);
            game.Level.CheckCollectedTarget(piece);
        }
        // Kept in a list before stepping, because the property searches the canvas anew and finds
        // none once the copies have gone.
        var flights = Flights;
        Assert.Equal(12, flights.Count);

        // Simulated time is capped at 5 s, so a copy that never lands fails the assertion below
        // instead of hanging the test; at 0.25 s a frame that is at most 20 steps.
        for (var t = 0f; t < 5f && !flights.TrueForAll(static f => f.Landed); t += frame)
            game.F.Step(frame);
        game.F.Step();
        Assert.True(flights.TrueForAll(static f => f.Landed));

        Assert.Equal(0, DoubleDestroys(game));
        Assert.Empty(Flights);
        Assert.Equal(0, icon.flying);
        Assert.False(game.Level.collectFlightActive);
        // Twelve landings take the goal from 30 to 18.
        Assert.Equal("18", icon.textObj!.Value);
        Assert.Equal(GameState.Playing, game.State);
    }

    [Fact]
    public void A_piece_collected_from_the_bottom_row_never_dips_below_the_board()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.CollectGoal(1, 30)))]);
        game.PlayLevel(1);
        var bottom = game.Level.GetBottomRow().Select(static c => c.item!).ToList();
        var floor = bottom.Min(static p => p.Transform.Position.Y);
        foreach (var piece in bottom)
        {
            piece.SetColor(1);
            game.Level.CheckCollectedTarget(piece);
        }

        var flights = Flights;
        Assert.Equal(bottom.Count, flights.Count);
        // PositionAt gives the place for a time without stepping the game, so the path is sampled
        // every 0.01 s; 0.001 is allowed for rounding.
        for (var t = 0f; t <= CollectFlight.EndTime; t += 0.01f)
            Assert.All(flights, f => Assert.True(f.PositionAt(t).Y >= floor - 0.001f, $"at t {t} a copy is at {f.PositionAt(t).Y}, under the board's {floor}"));
    }

    [Theory]
    [InlineData(4, Target.COLLECT)]
    [InlineData(8, Target.INGREDIENT)]
    public void A_whole_packaged_level_played_destroys_nothing_twice(int number, Target kind)
    {
        using var game = new SessionGame();
        // the level designer's shortcut puts the packaged level straight onto the board
        Preferences.SetInt(PrefKeys.OpenLevel, number);
        Preferences.SetInt(PrefKeys.OpenLevelTest, 1);
        SceneManager.LoadScene(ObjectNames.GameScene);
        Assert.True(game.RunUntil(GameState.Playing, 10f));
        Assert.Equal(kind, game.Level.target);

        game.PlayUntilOver();
        // PreFailed counts as an end too, because there the game waits for the player's choice.
        Assert.True(game.F.RunUntil(() => game.State is GameState.Win or GameState.GameOver or GameState.PreFailed, 60f), $"the level did not end: {game.State}");

        Assert.Equal(0, DoubleDestroys(game));
    }
}
