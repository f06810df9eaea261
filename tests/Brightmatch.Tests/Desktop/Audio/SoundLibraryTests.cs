/*
 * Renders the clips of SoundLibrary and measures their samples: length, peak, average, both ends
 * and repeatability. Some theories take their names from the library's own lists, so a newly
 * listed recipe is tested without a change here, while literal lists pin the names the game relies
 * on. Normalised scales the 16-bit samples to about -1 to 1, the scale in which the levels are
 * judged.
 */
using Brightmatch.Desktop.Audio;

namespace Brightmatch.Tests.Desktop.Audio;

public class SoundLibraryTests
{
    /// <summary>
    /// One percent of full scale, about 328 in 16-bit samples.
    /// </summary>
    private const float NearSilence = 0.01f;

    public static TheoryData<string> Effects => [.. SoundLibrary.EffectNames];

    public static TheoryData<string> MusicTracks => [.. SoundLibrary.MusicNames];

    // The game asks for sounds only by these names; a renamed or dropped recipe would play nothing.
    [Theory]
    [InlineData("click", "swish1", "swish2", "cash", "coin", "drop1", "drop2", "drop3")]
    [InlineData("destroy1", "destroy2", "destroy3", "destroy4", "appearStipedColorBomb", "appearPackage")]
    [InlineData("wrongMatch", "strippedExplosion", "destroyPackage", "explosion", "colorBombExpl", "noMatch")]
    [InlineData("block_destroy", "star1", "star2", "star3", "timeOut", "gameOver1", "gameOver2")]
    [InlineData("complete1", "complete2", "bomb", "colorReplace", "boost", "wheel_tick", "reward", "swap")]
    public void Every_clip_the_game_names_has_a_recipe(params string[] names)
    {
        foreach (var name in names)
            Assert.True(SoundLibrary.IsEffect(name), name);
    }

    [Fact]
    public void Both_music_tracks_have_a_recipe()
    {
        Assert.True(SoundLibrary.IsMusic("music_map"));
        Assert.True(SoundLibrary.IsMusic("music_level"));
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effect_is_short_clean_and_starts_and_ends_in_silence(string name)
    {
        var clip = Normalised(SoundLibrary.Render(name));

        Assert.NotEmpty(clip);
        var peak = SoundSynth.Peak(clip);
        Assert.InRange(peak, 0.05f, 0.95f);
        // An average away from zero would mean a constant offset, which wastes headroom and can
        // click when the clip starts or stops.
        Assert.InRange(clip.Average(), -0.005f, 0.005f);
        // Five samples at each end are checked, because a clip that starts or stops away from zero
        // is heard as a click.
        Assert.All(clip[..5].Concat(clip[^5..]), s => Assert.InRange(s, -NearSilence, NearSilence));
        // Clips whose names begin with "complete" may last two seconds, the others one.
        var fanfare = name.StartsWith("complete", StringComparison.Ordinal);
        Assert.InRange(clip.Length / (float)SoundSynth.SampleRate, 0.01f, fanfare ? 2f : 1f);
    }

    [Theory]
    [MemberData(nameof(MusicTracks))]
    public void Music_is_a_quiet_loop_of_8_to_16_seconds(string name)
    {
        var loop = Normalised(SoundLibrary.Render(name));

        Assert.InRange(loop.Length / (float)SoundSynth.SampleRate, 8f, 16f);
        Assert.InRange(SoundSynth.Peak(loop), 0.2f, 0.4f);
        Assert.InRange(loop.Average(), -0.005f, 0.005f);
    }

    [Theory]
    [MemberData(nameof(MusicTracks))]
    public void Music_loop_joins_without_a_jump_and_starts_from_silence(string name)
    {
        var loop = Normalised(SoundLibrary.Render(name));

        // Across the join the wave should move no more than it does from one sample to the next nearby.
        var joinStep = Math.Abs(loop[0] - loop[^1]);
        var largestNearbyStep = 0f;
        // One window lies just after the start, the other just before the end; beginning at 1
        // keeps the look back at i - 1 inside the array.
        foreach (var start in new[] { 1, loop.Length - 2000 })
        {
            for (var i = start; i < start + 1999; i++)
                largestNearbyStep = Math.Max(largestNearbyStep, Math.Abs(loop[i] - loop[i - 1]));
        }

        Assert.True(joinStep <= largestNearbyStep + 0.002f, $"join step {joinStep}, nearby steps up to {largestNearbyStep}");
        Assert.InRange(loop[0], -NearSilence, NearSilence);
    }

    [Theory]
    [InlineData("explosion")]
    [InlineData("swish1")]
    [InlineData("music_level")]
    public void Noisy_sounds_render_the_same_every_time(string name)
    {
        // The comparison is sample by sample, so noise has to come out identical in each
        // rendering.
        Assert.Equal(SoundLibrary.Render(name), SoundLibrary.Render(name));
    }

    [Fact]
    public void Unknown_name_is_refused()
    {
        // The two kinds are kept apart: a music name is no effect, and an effect name is no music.
        Assert.False(SoundLibrary.IsEffect("music_map"));
        Assert.False(SoundLibrary.IsMusic("click"));
        Assert.Throws<ArgumentException>(() => SoundLibrary.Render("no such clip"));
    }

    /// <summary>
    /// Dividing by 32767 maps the largest sample to exactly 1; short.MinValue would land just below
    /// -1.
    /// </summary>
    private static float[] Normalised(short[] pcm) => [.. pcm.Select(s => s / (float)short.MaxValue)];
}
