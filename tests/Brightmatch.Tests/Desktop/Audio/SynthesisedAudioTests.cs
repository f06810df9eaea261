/*
 * Runs SynthesisedAudio with a fake device and a render delegate that returns three samples, so a
 * test can see what was rendered, loaded, played and logged. Synthesise starts the work and pumps
 * Update until Ready is true; what a test asks for before that call is an early request, and what
 * follows it finds the clips loaded. Rendered names go into a concurrent bag, because rendering
 * may happen off the test's thread.
 */
using System.Collections.Concurrent;
using Brightmatch.Desktop.Audio;

namespace Brightmatch.Tests.Desktop.Audio;

/// <summary>Clips are synthesised only once the first frame is out; what is asked for before its clip is ready never
/// waits: a one-shot is skipped, music starts when it is ready.</summary>
public sealed class SynthesisedAudioTests
{
    private readonly ConcurrentBag<string> _rendered = [];
    private readonly FakeDevice _device = new();
    private readonly List<string> _log = [];

    /// <summary>
    /// These three names are the only ones the instance knows: two effects and one music track. A
    /// null device means no sound output.
    /// </summary>
    private SynthesisedAudio Create(IAudioDevice? device) =>
        new(device, ["click", "coin"], ["music_map"], clip =>
        {
            _rendered.Add(clip);
            return [1, 2, 3];
        }, _log.Add);

    private static void Synthesise(SynthesisedAudio audio)
    {
        audio.StartSynthesis();
        // Update is called inside the wait, as a frame loop would call it, and Ready is read after
        // each call.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            audio.Update();
            return audio.Ready;
        }, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void Nothing_is_synthesised_until_asked_after_the_first_frame_and_then_everything_once()
    {
        using var audio = Create(_device);
        audio.Update();
        audio.PlayOneShot("click", 1f, 1f);

        Assert.Empty(_rendered);
        Assert.False(audio.Ready);

        Synthesise(audio);
        // Sorted because the bag keeps no order; a clip rendered twice would appear twice here,
        // while the Loaded dictionary would hide it.
        Assert.Equal(["click", "coin", "music_map"], _rendered.Order());
        Assert.Equal(["click", "coin", "music_map"], _device.Loaded.Keys.Order());
        // The flag given to the device is true for effects and false for music.
        Assert.True(_device.Loaded["coin"]);
        Assert.False(_device.Loaded["music_map"]);
    }

    [Fact]
    public void A_one_shot_asked_for_before_its_clip_is_ready_is_skipped_silently_and_plays_once_ready()
    {
        using var audio = Create(_device);

        audio.PlayOneShot("coin", 0.5f, 1f);
        Assert.Empty(_device.OneShots);
        // Zero means no voice: this request is dropped, whereas the early looped music in the next
        // test gets a real number.
        Assert.Equal(0, audio.StartVoice("coin", 1f, loop: false));

        Synthesise(audio);
        audio.PlayOneShot("coin", 0.5f, 1f);
        // A single entry shows that the early request was not kept and replayed.
        Assert.Equal(["coin"], _device.OneShots);
        Assert.Empty(_log);
    }

    [Fact]
    public void Music_started_before_its_clip_is_ready_plays_when_ready_at_the_volume_it_has_by_then()
    {
        using var audio = Create(_device);

        var voice = audio.StartVoice("music_map", 0.8f, loop: true);
        // The voice has no counterpart on the device yet, so the new volume must be remembered
        // until it starts: 0.3 arrives there, not 0.8.
        audio.SetVoiceVolume(voice, 0.3f);
        Assert.NotEqual(0, voice);
        // A waiting voice already counts as playing, though the device has none.
        Assert.True(audio.IsVoicePlaying(voice));
        Assert.Empty(_device.Voices);

        Synthesise(audio);
        var started = Assert.Single(_device.Voices);
        Assert.Equal(("music_map", 0.3f, true), (started.Clip, started.Volume, started.Loop));
        Assert.True(audio.IsVoicePlaying(voice));

        audio.StopVoice(voice);
        Assert.True(started.Disposed);
        Assert.False(audio.IsVoicePlaying(voice));
    }

    [Fact]
    public void Music_stopped_before_its_clip_is_ready_never_starts()
    {
        using var audio = Create(_device);
        var voice = audio.StartVoice("music_map", 1f, loop: true);

        audio.StopVoice(voice);
        Synthesise(audio);

        // Stopping must also withdraw a waiting start, or the music would begin once its clip was
        // loaded.
        Assert.Empty(_device.Voices);
        Assert.False(audio.IsVoicePlaying(voice));
    }

    [Fact]
    public async Task An_unknown_clip_is_reported_once_and_without_a_device_nothing_is_made_or_played()
    {
        using (var audio = Create(_device))
        {
            audio.PlayOneShot("nope", 1f, 1f);
            Assert.Equal(0, audio.StartVoice("nope", 1f, loop: true));
            // The unknown clip was asked for twice, as a one-shot and as a voice, yet is logged
            // once.
            Assert.Equal(["Audio: no clip named 'nope'."], _log);
        }

        using var silent = Create(null);
        silent.StartSynthesis();
        await silent.Synthesis;
        silent.Update();
        Assert.Equal(0, silent.StartVoice("music_map", 1f, loop: true));
        // Ready turns true even though nothing was rendered, so code that waits for it is not held
        // up on a machine without sound.
        Assert.True(silent.Ready);
        Assert.Empty(_rendered);
    }

    private sealed class FakeDevice : IAudioDevice
    {
        public Dictionary<string, bool> Loaded { get; } = [];
        public List<string> OneShots { get; } = [];
        public List<FakeVoice> Voices { get; } = [];

        /// <summary>
        /// Only the kind of clip is kept; the samples are dropped.
        /// </summary>
        public void Load(string clip, short[] pcm, bool effect) => Loaded[clip] = effect;

        public void PlayOneShot(string clip, float volume, float pitch) => OneShots.Add(clip);

        public IAudioVoice? StartVoice(string clip, float volume, bool loop)
        {
            var voice = new FakeVoice(clip, volume, loop);
            Voices.Add(voice);
            return voice;
        }

        public void Dispose()
        {
        }
    }

    private sealed class FakeVoice(string clip, float volume, bool loop) : IAudioVoice
    {
        public string Clip => clip;
        public float Volume { get; private set; } = volume;
        public bool Loop => loop;
        public bool Disposed { get; private set; }
        /// <summary>
        /// The fake never runs out by itself, so a voice stops playing only when it is disposed.
        /// </summary>
        public bool IsPlaying => !Disposed;

        public void SetVolume(float value) => Volume = value;

        public void Feed()
        {
        }

        public void Dispose() => Disposed = true;
    }
}
