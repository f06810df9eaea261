/*
 * Builds the interface and reward effects, from plain clicks to bell runs, as PCM.
 * SoundLibrary.Render reaches each through the Effects table, where swish1 and swish2 share one
 * method with opposite directions. Noise seeds are fixed numbers, so a clip comes out the same on
 * each render.
 */
namespace Brightmatch.Desktop.Audio;

// Buttons, panels and rewards.
public static partial class SoundLibrary
{
    private static short[] Click() => Mix.Clip()
        .Add(Tone.Struck(Waveform.Sine, 1400f, 0.001f, 0.035f) with { GlideTo = 900f })
        .Add(Tone.Struck(Waveform.Triangle, 2800f, 0.001f, 0.012f) with { Gain = 0.25f, Cutoff = 6000f })
        .ToPcm(0.4f);

    /// <summary>
    /// The second, quieter layer follows the first at 1.8 times its frequencies: rising, 500 to
    /// 3500 Hz is shadowed by 900 to 6300 Hz.
    /// </summary>
    private static short[] Swish(bool rising)
    {
        (var from, var to) = rising ? (500f, 3500f) : (3500f, 450f);
        return Mix.Clip()
            .Hiss(0f, 0.11f, 0.2f, from, to, 1f, 11)
            .Hiss(0.02f, 0.09f, 0.18f, from * 1.8f, to * 1.8f, 0.35f, 12)
            .ToPcm(0.45f);
    }

    private static short[] Cash() => Mix.Clip()
        .Hiss(0f, 0.001f, 0.04f, 7000f, 5000f, 0.6f, 21)
        .Bell(84, 0f, 0.6f, 0.3f)
        .Bell(88, 0.06f, 0.6f, 0.3f)
        .Bell(91, 0.12f, 0.6f, 0.35f)
        .Bell(96, 0.18f, 0.7f, 0.45f)
        .Hiss(0.05f, 0.08f, 0.35f, 8000f, 9000f, 0.25f, 22)
        .ToPcm(0.55f);

    private static short[] Coin() => Mix.Clip()
        .Bell(83, 0f, 0.8f, 0.1f)
        .Bell(88, 0.07f, 1f, 0.4f)
        .ToPcm(0.5f);

    private static short[] Reward()
    {
        var mix = Mix.Clip().Bell(72, 0f, 0.5f, 0.7f);
        int[] run = [84, 88, 91, 96, 100];
        for (var i = 0; i < run.Length; i++)
            mix.Bell(run[i], i * 0.07f, 0.55f, 0.5f);
        // The shimmer enters at 0.2 s, just before the run's last two bells at 0.21 and 0.28 s.
        return mix.Hiss(0.2f, 0.1f, 0.4f, 8000f, 9500f, 0.2f, 23).ToPcm(0.6f);
    }

    private static short[] WheelTick() => Mix.Clip()
        .Hiss(0f, 0.0005f, 0.012f, 3500f, 3500f, 0.6f, 24)
        .Add(Tone.Struck(Waveform.Sine, 2200f, 0.0005f, 0.02f) with { Gain = 0.7f })
        .ToPcm(0.4f);

    private static short[] Boost()
    {
        var rise = new Envelope(0.02f, 0.1f, 0.8f, 0.12f);
        // Both tones climb by a factor of four over equal lengths, so the sine stays an octave
        // above the triangle apart from the latter's vibrato. The glide spans the whole tone,
        // release included, so the top pitch comes only at its very end.
        return Mix.Clip()
            .Add(new Tone(Waveform.Triangle, 220f, 0.35f, rise) { GlideTo = 880f, Cutoff = 2500f, VibratoDepth = 0.3f, VibratoRate = 9f })
            .Add(new Tone(Waveform.Sine, 440f, 0.35f, rise) { GlideTo = 1760f, Gain = 0.3f })
            .Bell(96, 0.35f, 0.5f, 0.3f)
            .ToPcm(0.55f);
    }
}
