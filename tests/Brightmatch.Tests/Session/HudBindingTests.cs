/*
 * Starts a level or stays on the map, changes a value in code and reads the label on screen. The
 * score, limit and pause tests step no frame between the change and the check, so they pass only
 * if the change itself updates the label. The gem counter is different: its new total waits for
 * flying pictures, so that test advances the clock and looks at the count before, during and after
 * the climb.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The HUD's labels are told of a change when it happens: no frame has to pass, and a hidden label stops
/// listening until it is shown again.</summary>
[Collection(EngineCollection.Name)]
public sealed class HudBindingTests
{
    private static Transform Hud => SessionGame.Panel(ObjectNames.Canvas, "Panel");

    private static Text Label(string path) => Hud.Find(path)!.GameObject.GetComponent<Text>()!;

    /// <summary>
    /// The limit of 30 is moves for type 0 and seconds for type 1; the far score goal keeps the
    /// level open while a test changes the score. The caller disposes the game.
    /// </summary>
    private static SessionGame Playing(int limitType = 0)
    {
        var game = new SessionGame(levels: [(TestLevels.Text(limitType: limitType, limit: 30, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)))]);
        game.PlayLevel(1);
        return game;
    }

    [Fact]
    public void Score_and_moves_reach_their_labels_in_the_same_frame()
    {
        using var game = Playing();

        LevelManager.Score = 1234;
        game.Level.Limit = 17;

        Assert.Equal(("1234", "17"), (Label("Score").Value, Label("LimitBadge/Limit").Value));
    }

    [Fact]
    public void A_hidden_label_keeps_its_text_and_shows_the_current_value_when_shown_again()
    {
        using var game = Playing();
        var score = Label("Score");
        LevelManager.Score = 50;

        score.GameObject.SetActive(false);
        LevelManager.Score = 75;
        Assert.Equal("50", score.Value);
        score.GameObject.SetActive(true);

        Assert.Equal("75", score.Value);
    }

    [Fact]
    public void A_timed_level_label_follows_the_pause_without_a_change_of_time()
    {
        using var game = Playing(limitType: 1);
        game.Level.Limit = 12;
        Assert.Equal(Counter_.LowTime, Label("LimitBadge/Limit").Color);

        // Only the state changes and the time stays at 12, so the white must come from the pause.
        game.Level.gameStatus = GameState.Pause;

        Assert.Equal(Color.White, Label("LimitBadge/Limit").Color);
    }

    [Fact]
    public void A_gem_purchase_flies_to_the_map_s_counter_which_counts_up_to_it_with_a_pop_and_a_sound()
    {
        using var game = new SessionGame(levels: [(TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets())]);
        var gems = GameObject.Find("CanvasMap")?.Transform.Find("Gems/Text")?.GameObject.GetComponent<Text>();
        Assert.NotNull(gems);
        game.F.Step();
        var canvas = gems.GetComponentInParent<Canvas>()!.RootCanvas;
        int Flying() => canvas.Transform.Children.Count(static c => c.GameObject.Name == "Gain");

        InitScript.Instance!.AddGems(7);
        game.F.Step();

        // a first start gives 20 gems: the pictures are on their way, the count waits for them
        Assert.Equal("20", gems.Value);
        // Seven gems fly as five pictures, so one picture does not stand for one gem.
        Assert.Equal(5, Flying());
        Assert.DoesNotContain("coin", game.Sounds);
        game.F.Run(0.7f);
        // At about 0.7 s the count must lie strictly between 20 and 27, which shows that it climbs
        // and does not jump.
        Assert.InRange(int.Parse(gems.Value, System.Globalization.CultureInfo.InvariantCulture), 21, 26);
        Assert.True(gems.Transform.LocalScale.X > 1.05f, "the counter does not pop as it counts");
        Assert.Contains("coin", game.Sounds);
        game.F.Run(0.6f);
        Assert.Equal("27", gems.Value);
        Assert.Equal(1f, gems.Transform.LocalScale.X, 3);
        Assert.Equal(0, Flying());

        // Spending does not wait for a flight: 27 - 2 shows one frame later.
        InitScript.Instance.SpendGems(2);
        game.F.Step();
        Assert.Equal("25", gems.Value);
    }
}
