/*
 * Builds the effects for special pieces and boosts as PCM, mostly from falling noise and low
 * thuds, with bell runs for the colour effects. The Effects table maps clip names to these
 * methods, and SoundLibrary.Render calls them. Layers that start at 0 sound together, so a change
 * to one alters the balance of the whole clip.
 */
namespace Brightmatch.Desktop.Audio;

// Striped lines, packages, colour bombs and the boosts.
public static partial class SoundLibrary
{
    private static short[] StripedExplosion()
    {
        var zap = new Envelope(0.005f, 0.05f, 0.6f, 0.12f);
        // The sine runs at half the saw's frequency at both ends, 700 to 90 Hz against 1400 to 180
        // Hz, so it stays an octave below throughout. The saw's low-pass closes from 3000 to 600
        // Hz as it falls.
        return Mix.Clip()
            .Add(new Tone(Waveform.Saw, 1400f, 0.3f, zap) { GlideTo = 180f, Cutoff = 3000f, CutoffTo = 600f, Gain = 0.6f })
            .Add(new Tone(Waveform.Sine, 700f, 0.3f, zap) { GlideTo = 90f, Gain = 0.6f })
            .Hiss(0f, 0.02f, 0.33f, 4000f, 800f, 0.35f, 51)
            .ToPcm(0.65f);
    }

    private static short[] DestroyPackage() => Mix.Clip()
        .Thud(170f, 0f, 1f, 0.25f)
        .Hiss(0f, 0.01f, 0.24f, 2500f, 500f, 0.5f, 52)
        .Hiss(0f, 0.001f, 0.04f, 4000f, 4000f, 0.4f, 53)
        .ToPcm(0.65f);

    private static short[] Explosion() => Mix.Clip()
        .Thud(120f, 0f, 1f, 0.5f)
        .Hiss(0f, 0.006f, 0.65f, 2200f, 160f, 0.9f, 54)
        .Hiss(0f, 0.002f, 0.05f, 6000f, 6000f, 0.3f, 55)
        .ToPcm(0.8f);

    private static short[] ColorBombExplosion()
    {
        var mix = Mix.Clip()
            .Thud(150f, 0f, 0.6f, 0.3f)
            .Hiss(0f, 0.15f, 0.45f, 800f, 6000f, 0.35f, 56);
        int[] run = [72, 74, 76, 79, 81, 84, 86, 88, 91];
        // Nine bells 0.04 s apart put the last at 0.32 s, while the opening hiss is still sweeping
        // upward.
        for (var i = 0; i < run.Length; i++)
            mix.Bell(run[i], i * 0.04f, 0.4f, 0.35f);
        return mix.ToPcm(0.7f);
    }

    private static short[] Bomb() => Mix.Clip()
        .Hiss(0f, 0.04f, 0.45f, 6000f, 4000f, 0.4f, 57)
        .Add(new Tone(Waveform.Square, 300f, 0.3f, new Envelope(0.02f, 0.1f, 0.5f, 0.1f)) { GlideTo = 600f, Cutoff = 1500f, Gain = 0.3f })
        .Thud(100f, 0f, 0.6f, 0.2f)
        .ToPcm(0.6f);

    private static short[] ColorReplace()
    {
        // A vibrato depth of 1 swings the pitch a full semitone each way, twelve times a second,
        // while the tone climbs an octave.
        var mix = Mix.Clip()
            .Add(new Tone(Waveform.Sine, 600f, 0.3f, new Envelope(0.05f, 0.1f, 0.7f, 0.15f))
            {
                GlideTo = 1200f,
                VibratoDepth = 1f,
                VibratoRate = 12f,
                Gain = 0.2f,
            });
        int[] notes = [84, 91, 88, 96, 91, 100];
        for (var i = 0; i < notes.Length; i++)
            mix.Bell(notes[i], i * 0.05f, 0.4f, 0.3f);
        return mix.ToPcm(0.55f);
    }
}
