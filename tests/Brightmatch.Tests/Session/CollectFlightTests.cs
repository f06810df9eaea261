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

    private static List<CollectFlight> Flights => GameObject.Find(ObjectNames.CanvasScore)!.GetComponentsInChildren<CollectFlight>();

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
        var flights = Flights;
        Assert.Equal(12, flights.Count);

        for (var t = 0f; t < 5f && !flights.TrueForAll(static f => f.Landed); t += frame)
            game.F.Step(frame);
        game.F.Step();
        Assert.True(flights.TrueForAll(static f => f.Landed));

        Assert.Equal(0, DoubleDestroys(game));
        Assert.Empty(Flights);
        Assert.Equal(0, icon.flying);
        Assert.False(game.Level.collectFlightActive);
        Assert.Equal("18", icon.textObj!.Value);
        Assert.Equal(GameState.Playing, game.State);
    }

    [Theory]
    [InlineData(2, Target.COLLECT)]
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
        Assert.True(game.F.RunUntil(() => game.State is GameState.Win or GameState.GameOver or GameState.PreFailed, 60f), $"the level did not end: {game.State}");

        Assert.Equal(0, DoubleDestroys(game));
    }
}
