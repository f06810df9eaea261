/*
 * Checks AudioSource by what reaches the fixture's recording backend: live voices by id, and a
 * list of one-shots. Play keeps one voice, which later changes of volume and mute, Stop, disabling
 * or destroying act on, while PlayOneShot only adds an entry to the list. Frames matter in both
 * cases: play on awake waits for the first one, and repeats of a clip are held back within one.
 * The last test swaps in a backend that refuses voices.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Audio;

[Collection(EngineCollection.Name)]
public sealed class AudioSourceTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Fails the test unless exactly one voice is live, so using it also proves that an earlier
    /// voice has been stopped.
    /// </summary>
    private (string Clip, float Volume, bool Loop) OnlyVoice => Assert.Single(_f.Audio.Voices).Value;

    [Fact]
    public void Play_on_awake_starts_at_the_first_frame_with_values_set_after_AddComponent()
    {
        // The component is added before its clip is set, so a start inside AddComponent would have
        // nothing to play; hence the wait for the first frame.
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.Clip = "music_map";
        source.Loop = true;
        source.Volume = 0.5f;
        Assert.Empty(_f.Audio.Voices);
        _f.Step();
        Assert.Equal(("music_map", 0.5f, true), OnlyVoice);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Play_before_the_first_frame_is_not_started_twice()
    {
        var source = new GameObject("Music").AddComponent<AudioSource>();
        source.Clip = "music_map";
        source.Play();
        var voice = Assert.Single(_f.Audio.Voices).Key;
        _f.Step();
        // The same id after the frame means that play on awake neither restarted nor replaced the
        // voice begun by hand.
        Assert.Equal(voice, Assert.Single(_f.Audio.Voices).Key);
    }

    [Fact]
    public void Volume_and_mute_reach_the_live_voice()
    {
        // Play on awake is off so that the only voice comes from the explicit Play.
        var source = new GameObject("Music").AddComponent(new AudioSource { Clip = "music", PlayOnAwake = false });
        source.Play();
        source.Volume = 0f;
        Assert.Equal(0f, OnlyVoice.Volume);
        source.Volume = 1f;
        source.Mute = true;
        Assert.Equal(0f, OnlyVoice.Volume);
        // Muting silences the voice but keeps the source's own volume, which comes back here
        // without being set again.
        source.Mute = false;
        Assert.Equal(1f, OnlyVoice.Volume);
        // Volumes above 1 reach the voice as 1.
        source.Volume = 3f;
        Assert.Equal(1f, OnlyVoice.Volume);
    }

    [Fact]
    public void Play_replaces_the_voice_and_Stop_ends_it()
    {
        var source = new GameObject("Music").AddComponent(new AudioSource { Clip = "map", PlayOnAwake = false, Loop = true });
        source.Play();
        source.Clip = "level";
        source.Play();
        Assert.Equal(("level", 1f, true), OnlyVoice);
        source.Stop();
        Assert.Empty(_f.Audio.Voices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Disabling_stops_the_voice_and_enabling_again_plays_on_awake_again()
    {
        var source = new GameObject("Music").AddComponent(new AudioSource { Clip = "map", Loop = true });
        _f.Step();
        source.GameObject.SetActive(false);
        Assert.Empty(_f.Audio.Voices);
        // No frame is stepped here: after its first frame, the source starts on being enabled and
        // stops on being disabled at once.
        source.GameObject.SetActive(true);
        Assert.Equal(("map", 1f, true), OnlyVoice);
        source.Enabled = false;
        Assert.Empty(_f.Audio.Voices);
    }

    [Fact]
    public void Destroying_the_object_stops_the_voice()
    {
        var source = new GameObject("Music").AddComponent(new AudioSource { Clip = "map" });
        _f.Step();
        EngineObject.Destroy(source.GameObject);
        // The check comes after a frame, by which time the destruction has been carried out.
        _f.Step();
        Assert.Empty(_f.Audio.Voices);
    }

    [Fact]
    public void One_shots_play_at_the_source_volume_times_the_scale_and_the_pitch()
    {
        var source = new GameObject("Sound").AddComponent(new AudioSource { Volume = 0.5f, Pitch = 1.25f });
        source.PlayOneShot("pop", 0.5f);
        source.Mute = true;
        // The frame between the two calls is needed because the same clip starts only once a
        // frame. The first sounds at 0.5 × 0.5 = 0.25; the muted one is still passed on, at volume
        // 0.
        _f.Step();
        source.PlayOneShot("pop");
        Assert.Equal([("pop", 0.25f, 1.25f), ("pop", 0f, 1.25f)], _f.Audio.OneShots);
        Assert.Empty(_f.Audio.Voices);
    }

    [Fact]
    public void A_clip_starts_once_a_frame_however_many_handlers_ask_for_it()
    {
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        source.PlayOneShot("click");
        // Dropped as a repeat in the same frame; "swish1" is another clip and gets through, and
        // "click" may start again after the step.
        source.PlayOneShot("click");
        source.PlayOneShot("swish1");
        _f.Step();
        source.PlayOneShot("click");
        Assert.Equal(["click", "swish1", "click"], _f.Audio.OneShots.Select(static s => s.Clip));
    }

    [Fact]
    public void A_group_of_clips_keeps_to_its_number_of_voices_until_one_has_finished_sounding()
    {
        // The two names share one allowance of three voices, each counted as sounding for 0.15 s.
        Engine.Current.Voices.Limit(["drop1", "drop2"], voices: 3, seconds: 0.15f);
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        // a cascade landing: 21 thuds asked for within 100 ms
        for (var i = 0; i < 21; i++)
        {
            // The asks come 5 ms apart, so those at 0, 5 and 10 ms take the three voices. The last
            // comes at 100 ms, before the first voice is free again at 150 ms.
            source.PlayOneShot(i % 2 == 0 ? "drop1" : "drop2");
            _f.Step(0.005f);
        }
        Assert.Equal(3, _f.Audio.OneShots.Count);
        // Outside the group, so the full allowance does not hold it back.
        source.PlayOneShot("pop");
        Assert.Equal(4, _f.Audio.OneShots.Count);

        // The clock moves from 105 to 205 ms, past the 160 ms at which the last of the three
        // voices is over.
        _f.Step(0.1f);
        source.PlayOneShot("drop1");
        Assert.Equal("drop1", _f.Audio.OneShots[^1].Clip);
        Assert.Equal(5, _f.Audio.OneShots.Count);
    }

    [Fact]
    public void An_inactive_source_plays_nothing_and_says_so()
    {
        var source = new GameObject("Sound").AddComponent(new AudioSource { Clip = "x" });
        source.GameObject.SetActive(false);
        source.Play();
        source.PlayOneShot("pop");
        Assert.Empty(_f.Audio.Voices);
        Assert.Empty(_f.Audio.OneShots);
        // One warning for Play and one for PlayOneShot.
        Assert.Equal(2, _f.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("AudioSource")));
    }

    [Fact]
    public void A_backend_that_cannot_play_leaves_the_source_silent_without_error()
    {
        var engineAudio = new MutedAudio();
        // The fixture's engine is cleared away first, then a new one is built on the same clock
        // and data folder with the silent backend.
        StaticState.ResetAll();
        _ = new Engine(new EngineOptions { Clock = _f.Clock, Audio = engineAudio, DataPath = _f.DataPath });
        var source = new GameObject("Music").AddComponent(new AudioSource { Clip = "map" });
        source.Play();
        source.Volume = 0.3f;
        Assert.False(source.IsPlaying);
        // Without a voice there is nothing to adjust, so the new volume must not be sent to the
        // backend.
        Assert.Equal(0, engineAudio.VolumeChanges);
    }

    /// <summary>An audio device that is missing: every voice is refused.</summary>
    private sealed class MutedAudio : IAudioBackend
    {
        public int VolumeChanges { get; private set; }

        public void PlayOneShot(string clip, float volume, float pitch) { }
        /// <summary>
        /// 0 stands for no voice, and the source then reports that it is not playing.
        /// </summary>
        public int StartVoice(string clip, float volume, bool loop) => 0;
        public void StopVoice(int voice) { }
        public void SetVoiceVolume(int voice, float volume) => VolumeChanges++;
        public bool IsVoicePlaying(int voice) => false;
        public void Update() { }
    }
}
