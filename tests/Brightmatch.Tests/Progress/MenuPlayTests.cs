/*
 * Covers the dialog that opens when a level on the map is clicked: what it shows, how it animates,
 * and what Play and closing do to the lives and the game state. Tests write preferences or level
 * files first, then call Start, then open a level by a world click and tap the dialog's own
 * buttons. OpenLevel and the waits after taps run past the panel's show and hide times, so that
 * checks see a settled dialog.
 */
using Brightmatch.Board;
using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class MenuPlayTests : IDisposable
{
    private readonly ProgressGame _game = new(levels: 3);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Paths start at the dialog's root, so a renamed or moved child breaks the tests that look it
    /// up.
    /// </summary>
    private GameObject Part(string path) => _game.MenuPlay.Transform.Child(path).GameObject;

    private void OpenLevel(int number)
    {
        _game.Fixture.ClickWorld(LevelOnMap(number).Transform);
        // Waits a little longer than the pop-in, so the buttons are tapped in their final place.
        _game.Fixture.Run(PopInPanel.ShowSeconds + 0.1f);
    }

    [Fact]
    public void The_dialog_shows_the_chosen_level_and_its_stored_stars()
    {
        Preferences.SetInt(PrefKeys.LevelStars(2), 2);
        // Level 2 can only be chosen once level 1 has a star; the value for level 1 also differs
        // from the two stars the dialog must show.
        Preferences.SetInt(PrefKeys.LevelStars(1), 1);
        _game.Start();

        OpenLevel(2);

        Assert.Equal("Level 2", Part("Image/Header/Title").Get<Text>().Value);
        Assert.Equal([true, true, false], new[] { "Star1", "Star2", "Star3" }.Select(s => Part("Image/" + s).ActiveSelf));
        Assert.Equal(2, LevelManager.THIS!.currentLevel);
    }

    [Fact]
    public void The_dialog_pops_in_from_half_size_with_an_overshoot_over_a_fading_in_backdrop()
    {
        _game.Start();
        var shown = 0;
        // Subscribed before the click, so an event raised at any time during the opening is
        // counted.
        _game.MenuPlay.Get<PopInPanel>().Shown += () => shown++;
        _game.Fixture.ClickWorld(LevelOnMap(1).Transform);
        var box = Part("Image").Transform;
        var backdrop = Part("Backdrop").Get<Image>();

        // The first sample is taken right after the click, before the loop steps on, to catch the
        // box near its starting size.
        var scales = new List<float> { box.LocalScale.X };
        for (var t = 0f; t < PopInPanel.ShowSeconds + 0.1f; t += EngineFixture.Frame)
        {
            _game.Fixture.Step();
            scales.Add(box.LocalScale.X);
        }

        // Not exactly 0.5, because the click may already have let the animation advance a little.
        Assert.InRange(scales[0], 0.5f, 0.65f);
        Assert.True(scales.Max() > 1.02f, "out-back easing overshoots before it settles");
        // Exact on purpose: after the overshoot the scale must end on 1 and not merely close to
        // it.
        Assert.Equal(1f, scales[^1]);
        Assert.Equal(UiKit.Backdrop.A, backdrop.Color.A, 3);
        Assert.Equal(1, shown);
        Assert.Contains(_game.Fixture.Audio.OneShots, s => s.Clip == PopInPanel.ShowSound);
    }

    [Fact]
    public void A_level_that_cannot_be_played_costs_no_life_and_the_dialog_shows_the_best_score()
    {
        Preferences.SetInt(PrefKeys.Score(1), 1234);
        // Replaces the text of level 1 before the start with one that cannot be played. The dialog
        // still opens, and the refusal comes only when Play is tapped.
        File.WriteAllText(Path.Combine(Application.AssetsPath, "Levels", "1.txt"), TestLevels.Text(1, 1));
        _game.Start();
        OpenLevel(1);
        Assert.Equal("Best score:1234", Part("Image/BestScore").Get<Text>().Value);

        _game.Fixture.Tap(Part("Image/Play"));
        _game.Fixture.Run(PopInPanel.HideSeconds + 0.1f);

        Assert.Equal(GameState.Map, LevelManager.THIS!.gameStatus);
        // Both the running count and the stored one are checked, since a life taken from either
        // would be a loss to the player.
        Assert.Equal(5, InitScript.lifes);
        Assert.Equal(5, Preferences.GetInt("Lifes"));
    }

    [Fact]
    public void Play_spends_a_life_prepares_the_level_and_closes_the_dialog()
    {
        _game.Start();
        OpenLevel(1);

        _game.Fixture.Tap(Part("Image/Play"));
        _game.Fixture.Run(PopInPanel.HideSeconds + 0.1f);

        // One less than the 5 lives that a fresh start gives, in memory and in the stored value
        // alike.
        Assert.Equal(4, InitScript.lifes);
        Assert.Equal(4, Preferences.GetInt("Lifes"));
        Assert.Equal(GameState.PrepareGame, LevelManager.THIS!.gameStatus);
        Assert.False(_game.MenuPlay.ActiveSelf);
        // the button and its handler both ask for the click: one press is one click
        Assert.Single(_game.Fixture.Audio.OneShots, s => s.Clip == "click");
        Assert.Contains(_game.Fixture.Audio.OneShots, s => s.Clip == PopInPanel.HideSound);
    }

    [Fact]
    public void Play_with_no_life_left_starts_nothing_and_asks_for_the_life_shop()
    {
        // With this key already 1 and no lives stored, the start leaves the count at 0; the tests
        // that do not set it begin with 5. The key must be spelled as it is here to match.
        Preferences.SetInt("Lauched", 1);
        _game.Start();
        var shop = _game.Global.Transform.Child(ObjectNames.LiveShop).GameObject;
        Assert.False(shop.ActiveSelf);
        OpenLevel(1);

        _game.Fixture.Tap(Part("Image/Play"));
        _game.Fixture.Run(0.5f);

        Assert.Equal(0, InitScript.lifes);
        Assert.Equal(GameState.Map, LevelManager.THIS!.gameStatus);
        // The dialog stays open beneath the shop, and the state stays on the map, as no level was
        // started.
        Assert.True(_game.MenuPlay.ActiveSelf);
        Assert.True(shop.ActiveSelf);
    }

    [Fact]
    public void The_close_button_and_the_back_key_close_it_without_spending_a_life()
    {
        _game.Start();
        OpenLevel(1);
        _game.Fixture.Tap(Part("Image/Close"));
        _game.Fixture.Run(0.5f);
        Assert.False(_game.MenuPlay.ActiveSelf);

        // Opened again so that the back key is tried on its own. The lives are counted once at the
        // end, which covers both ways of closing.
        OpenLevel(1);
        _game.Fixture.Input.HoldKey(KeyCode.Escape);
        _game.Fixture.Step();
        _game.Fixture.Input.ReleaseKey(KeyCode.Escape);
        _game.Fixture.Run(0.5f);
        Assert.False(_game.MenuPlay.ActiveSelf);
        Assert.Equal(5, InitScript.lifes);
    }
}
