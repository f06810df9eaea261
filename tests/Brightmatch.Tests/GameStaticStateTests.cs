using System.Reflection;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Session;

namespace Brightmatch.Tests;

/// <summary>After a level has been played, the fixture's reset brings every static of the game back to the value it
/// had when the process started, so a static whose reset was never registered fails here.</summary>
[Collection(EngineCollection.Name)]
public sealed class GameStaticStateTests
{
    [Fact]
    public void Resetting_after_a_played_and_won_level_restores_every_static_of_the_game()
    {
        using (var game = new SessionGame(levels: [(TestLevels.Text(limit: 20, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(300)))]))
        {
            game.PlayLevel(1);
            game.F.Tap(SessionGame.Panel(ObjectNames.Canvas, "Panel/Pause").GameObject);
            Assert.True(game.RunUntil(GameState.Pause, 2f), $"the pause menu did not pause: {game.State}");
            game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuPause).Find("Image/Play")!.GameObject);
            Assert.True(game.HintSwap(), "no move to make");
            game.PlayUntilOver();
            Assert.True(game.RunUntil(GameState.Win, 30f), $"the level was not won: {game.State}");
            game.F.Run(5f);
            foreach (var panel in PanelTypes())
                Assert.True(panel.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!.GetValue(null) is not null, $"no {panel.Name}");
        }

        var changed = StaticSnapshot.ChangedSinceStart();
        Assert.True(changed.Count == 0, "not reset: " + string.Join("; ", changed));
    }

    /// <summary>Every pop-up panel of the game: each keeps its panel in a static of its own closed base type.</summary>
    private static IEnumerable<Type> PanelTypes() => typeof(UIBasePanel<>).Assembly.GetTypes().Where(static t =>
        !t.IsAbstract && t.BaseType is { IsConstructedGenericType: true } b && b.GetGenericTypeDefinition() == typeof(UIBasePanel<>));
}
