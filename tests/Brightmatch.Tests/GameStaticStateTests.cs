using System.Reflection;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Services;
using Brightmatch.Tests.Session;

namespace Brightmatch.Tests;

/// <summary>After a game started from the title, with a level played and won and every panel made, the fixture's
/// reset brings every static of the engine and the game back to the value it had when the process started, so a static
/// whose reset was never registered fails here.</summary>
[Collection(EngineCollection.Name)]
public sealed class GameStaticStateTests
{
    [Fact]
    public void Resetting_after_a_game_from_the_title_to_a_won_level_restores_every_static_of_the_game()
    {
        using (var game = SessionGame.FromTitle((TestLevels.Text(limit: 20, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(300)))))
        {
            FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 5, 1, 20, 0, 0));
            game.PlayLevel(1);
            game.F.Tap(Find(ObjectNames.Canvas, "Panel/Pause").GameObject);
            Assert.True(game.RunUntil(GameState.Pause, 2f), $"the pause menu did not pause: {game.State}");
            game.F.Tap(Find(ObjectNames.CanvasGlobal, ObjectNames.MenuPause).Child("Image/Play").GameObject);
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
