/*
 * Opens the settings over a running game and works them by key presses, pointer drags and taps.
 * Each slider test then compares the audio source's volume with the value in the preferences file,
 * so both the immediate effect and the storing are covered. The full-screen test plays the
 * window's part itself, by reading the request and then reporting the new state through the input.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Tests.Progress.Panels;

/// <summary>The settings' volume sliders and full-screen switch, as a player uses them.</summary>
[Collection(EngineCollection.Name)]
public sealed class SettingsPanelTests : IDisposable
{
    private readonly ProgressGame _game = new(levels: 3);

    public void Dispose() => _game.Dispose();

    private Transform Box => _game.Global.Transform.Find(ObjectNames.Settings)!.Find("Image")!;

    private static AudioSource Music => GameObject.Find(ObjectNames.Music)!.GetComponent<AudioSource>()!;

    private static AudioSource Effects => SoundBank.Instance!.GetComponent<AudioSource>()!;

    /// <summary>
    /// Must run first in each test, since Box finds nothing until the game's canvas exists. The
    /// second of running lets the panel finish opening before it is used.
    /// </summary>
    private void Open()
    {
        _game.Start();
        _game.Fixture.Step();
        LevelManager.ShowPanel(ObjectNames.CanvasGlobal, ObjectNames.Settings);
        _game.Fixture.Run(1f);
    }

    /// <summary>
    /// Key down and key up each get their own step, so repeated presses of one key register as
    /// separate presses.
    /// </summary>
    private void Press(KeyCode key)
    {
        _game.Fixture.Input.HoldKey(key);
        _game.Fixture.Step();
        _game.Fixture.Input.ReleaseKey(key);
        _game.Fixture.Step();
    }

    /// <summary>
    /// Reads the file on disk and not the values in memory, so a volume that was set but not
    /// written would be noticed.
    /// </summary>
    private Dictionary<string, object> StoredPrefs() =>
        PrefsFile.Parse(File.ReadAllBytes(Path.Combine(_game.Fixture.DataPath, "prefs.json")), []);

    [Fact]
    public void The_music_slider_sets_the_volume_at_once_stores_it_and_the_switch_still_silences_it()
    {
        Open();
        Assert.Equal("100 %", Box.Find("Percent")!.GetComponent<Text>()!.Value);

        // Tabs until the slider has focus, so the test does not depend on how many controls come
        // before it.
        while (KeyboardFocus.Focused?.Name != "MusicVolume")
            Press(KeyCode.Tab);
        // One press lowers the volume by a tenth, so three take it from 1 to 0.7, stored as the
        // whole number 70.
        Press(KeyCode.Left);
        Press(KeyCode.Left);
        Press(KeyCode.Left);

        Assert.Equal(0.7f, Music.Volume, 3);
        Assert.Equal(1f, Effects.Volume, 3);
        Assert.Equal(70, (int)StoredPrefs()[PrefKeys.MusicVolume]);
        Assert.Equal("70 %", Box.Find("Percent")!.GetComponent<Text>()!.Value);

        // MusicOff works as a toggle: the first call silences the music, and the second returns it
        // to the slider's 0.7, not to full volume.
        Session.SessionGame.Menu(ObjectNames.Settings).MusicOff();
        Assert.Equal(0f, Music.Volume);
        Session.SessionGame.Menu(ObjectNames.Settings).MusicOff();
        Assert.Equal(0.7f, Music.Volume, 3);
    }

    [Fact]
    public void The_effects_slider_dragged_to_its_left_end_silences_the_effects()
    {
        Open();
        var track = Box.Find("SfxVolume")!.GameObject;
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        track.RectTransform!.GetCanvasCorners(corners);
        var canvas = track.GetComponentInParent<Canvas>()!.RootCanvas;

        // The mean of two opposite corners is the centre of the track, converted to screen units
        // because the pointer works in those.
        _game.Fixture.Input.PressPointer(canvas.CanvasToScreen((corners[0] + corners[2]) / 2f));
        _game.Fixture.Step();
        // Goes 50 units beyond the left end, so the value has to stop at 0 and not go below it.
        _game.Fixture.Input.MovePointer(canvas.CanvasToScreen(corners[0] - new System.Numerics.Vector2(50f, -10f)));
        _game.Fixture.Step();
        _game.Fixture.Input.ReleasePointer();
        _game.Fixture.Step();

        Assert.Equal(0f, Effects.Volume);
        Assert.Equal(0, (int)StoredPrefs()[PrefKeys.SoundVolume]);
        Assert.Equal(1f, Music.Volume);
    }

    [Fact]
    public void The_full_screen_switch_asks_the_window_to_cover_its_screen_and_shows_what_it_does()
    {
        Open();
        var toggle = Box.Find("FullScreenButton")!;
        Assert.False(toggle.Find("Right")!.GameObject.ActiveSelf);

        _game.Fixture.Tap(toggle.GameObject);
        // The tap only asks for full screen. The tick mark follows the state the window reports,
        // which is why it is checked after the input says so.
        Assert.True(_game.Fixture.Engine.TakeFullScreenRequest());

        _game.Fixture.Input.FullScreen = true;
        _game.Fixture.Step();
        Assert.True(toggle.Find("Right")!.GameObject.ActiveSelf);
    }
}
