using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;
using Brightmatch.Tests.Session;

namespace Brightmatch.Tests.Services;

/// <summary>A game played through its screens in each language (the title, the map, the level's start dialog and goal,
/// the level, its pause menu, a won level and a lost one): every text drawn on the way is a text of the table in that
/// language, or a number, so no sentence is left in the code. The panels the map opens are looked at the same way by
/// the panel layout tests.</summary>
[Collection(EngineCollection.Name)]
public sealed class ShownTextsTests
{
    private readonly List<string> _strays = [];

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_text_drawn_through_a_won_level_is_a_text_of_the_language(string language)
    {
        using var game = SessionGame.FromTitleIn(language, () => Look("title", language),
            (TestLevels.Text(limit: 20, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(300))));
        Look("map", language);
        game.F.ClickWorld(LevelOnMap(1).Transform);
        game.F.Run(0.5f);
        Look("level dialog", language);
        game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.MenuPlay).Child("Image/Play").GameObject);
        game.WaitForGoalPanel();
        Look("goal", language);
        Assert.True(game.RunUntil(GameState.Playing, 10f), $"the level did not start: {game.State}");
        Look("level", language);
        game.F.Tap(Find(ObjectNames.Canvas, "Panel/Pause").GameObject);
        Assert.True(game.RunUntil(GameState.Pause, 2f), $"the pause menu did not pause: {game.State}");
        game.F.Run(0.5f);
        Look("pause", language);
        game.F.Tap(Find(ObjectNames.CanvasGlobal, ObjectNames.MenuPause).Child("Image/Play").GameObject);
        game.PlayUntilOver();
        Assert.True(game.RunUntil(GameState.Win, 30f), $"the level was not won: {game.State}");
        game.F.RunUntil(static () => SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuComplete), 20f);
        game.F.Run(1f);
        Look("result", language);

        Assert.True(_strays.Count == 0, "texts that are not in the table:\n" + string.Join("\n", _strays));
        Assert.DoesNotContain(game.F.Log.Lines, static l => l.Level == LogLevel.Error && l.Message.StartsWith("text ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Every_text_drawn_through_a_lost_level_is_a_text_of_the_language(string language)
    {
        using var game = SessionGame.FromTitleIn(language, () => { },
            (TestLevels.Text(limit: 1, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000))));
        game.PlayLevel(1);
        game.PlayUntilOver();
        Assert.True(game.F.RunUntil(static () => SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.PreFailed)
            || SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuFailed), 20f), $"no failure panel: {game.State}");
        game.F.Run(1f);
        Look("out of moves", language);
        if (SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.PreFailed))
        {
            game.F.Tap(SessionGame.Panel(ObjectNames.CanvasGlobal, ObjectNames.PreFailed).Child("Banner/GiveUp").GameObject);
            Assert.True(game.F.RunUntil(static () => SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuFailed), 10f), "no failure panel");
            game.F.Run(1f);
            Look("failed", language);
        }

        Assert.True(_strays.Count == 0, "texts that are not in the table:\n" + string.Join("\n", _strays));
    }

    private void Look(string screen, string language) =>
        _strays.AddRange(TextTable.Strays(language).Select(s => $"{screen}: {s}"));
}
