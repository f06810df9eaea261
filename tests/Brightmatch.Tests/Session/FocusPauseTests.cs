/*
 * Switches the simulated input's HasFocus off and on and steps the game to see what follows. In a
 * timed level the loss must open the pause menu and stop the clock, and the return must leave the
 * menu open; on the map no menu may open. For the music the test reads the volume of the playing
 * voice, which is what reaches the player, and at the end the source's own mute flag.
 */
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Session;

namespace Brightmatch.Tests.Session;

/// <summary>The window losing the focus or being minimised: a timed level pauses, the music goes quiet.</summary>
[Collection(EngineCollection.Name)]
public sealed class FocusPauseTests
{
    // a timed level of 60 seconds
    private static (string, string) TimedLevel() =>
        (TestLevels.Text(limitType: 1, limit: 60, collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)));

    private static AudioSource Music => GameObject.Find(ObjectNames.Music)!.GetComponent<AudioSource>()!;

    [Fact]
    public void A_level_in_play_pauses_when_the_focus_goes_and_the_pause_menu_is_open_on_return()
    {
        using var game = new SessionGame(levels: [TimedLevel()]);
        game.PlayLevel(1);
        var secondsLeft = game.Level.Limit;

        game.F.Input.HasFocus = false;
        // Twenty seconds would take a third of the 60 s limit if the clock ran on; the check below
        // allows one second for a tick around the moment of pausing.
        game.F.Run(20f);

        Assert.Equal(GameState.Pause, game.State);
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPause));
        Assert.InRange(game.Level.Limit, secondsLeft - 1, secondsLeft);

        game.F.Input.HasFocus = true;
        game.F.Run(2f);
        Assert.Equal(GameState.Pause, game.State);
        Assert.True(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPause), "the player closes the menu, not the focus");
    }

    [Fact]
    public void The_map_does_not_open_a_pause_menu_when_the_focus_goes()
    {
        using var game = new SessionGame(levels: [TimedLevel()]);
        game.F.Input.HasFocus = false;
        game.F.Run(1f);
        game.F.Input.HasFocus = true;
        game.F.Run(1f);

        Assert.Equal(GameState.Map, game.State);
        Assert.False(SessionGame.Shown(ObjectNames.CanvasGlobal, ObjectNames.MenuPause));
    }

    [Fact]
    public void The_music_is_muted_without_the_focus_and_heard_again_with_it_at_the_players_volume()
    {
        using var game = new SessionGame(levels: [TimedLevel()]);
        game.F.Step();
        // Single fails unless exactly one music voice plays; its key is kept so that the three
        // readings follow the same voice.
        var voice = game.F.Audio.Voices.Single(static v => v.Value.Clip.StartsWith("music", StringComparison.Ordinal)).Key;
        Assert.Equal(1f, game.F.Audio.Voices[voice].Volume);

        game.F.Input.HasFocus = false;
        game.F.Step();
        Assert.Equal(0f, game.F.Audio.Voices[voice].Volume);

        game.F.Input.HasFocus = true;
        game.F.Step();
        Assert.Equal(1f, game.F.Audio.Voices[voice].Volume);
        Assert.False(Music.Mute);
    }
}
