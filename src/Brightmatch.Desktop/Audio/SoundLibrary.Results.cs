/*
 * Builds the effects for earned stars, the clock and the end of a level as PCM.
 * SoundLibrary.Render picks a recipe by clip name through the Effects table; winning and losing
 * have two clips each, and the three star clips share one method that takes the note. Melodies are
 * laid out by start time in seconds, so moving one note does not shift those after it.
 */
namespace Brightmatch.Desktop.Audio;

// Stars, the clock running out, winning and losing.
public static partial class SoundLibrary
{
    /// <summary>
    /// The note number also seeds the hiss, so stars 88, 91 and 96 differ in noise as well as
    /// pitch.
    /// </summary>
    private static short[] Star(int note) => Mix.Clip()
        .Bell(note, 0f, 0.7f, 0.6f)
        .Bell(note - 12, 0f, 0.3f, 0.5f)
        .Hiss(0f, 0.05f, 0.4f, 7000f, 9000f, 0.12f, (uint)note)
        .ToPcm(0.6f);

    private static short[] TimeOut() => Mix.Clip()
        .Add(Tone.Struck(Waveform.Sine, 1200f, 0.001f, 0.04f) with { GlideTo = 1100f })
        .Hiss(0f, 0.0005f, 0.008f, 5000f, 5000f, 0.3f, 61)
        .Add(Tone.Struck(Waveform.Sine, 900f, 0.001f, 0.04f) with { GlideTo = 830f }, 0.22f)
        .Hiss(0.22f, 0.0005f, 0.008f, 4000f, 4000f, 0.3f, 62)
        .ToPcm(0.5f);

    // Three sagging steps, the last one sliding down: a gentle "oh no".
    private static short[] GameOverSteps()
    {
        var sag = new Envelope(0.02f, 0.08f, 0.7f, 0.12f);
        var mix = Mix.Clip();
        int[] notes = [64, 63, 62];
        for (var i = 0; i < notes.Length; i++)
        {
            // Only the last step bends and wavers: it slides from note 62 to 60.5, which works
            // because Midi takes fractional notes. A null GlideTo makes SoundSynth.Render hold the
            // starting frequency, and zero vibrato depth skips the wobble.
            var last = i == notes.Length - 1;
            var f = SoundSynth.Midi(notes[i]);
            mix.Add(new Tone(Waveform.Triangle, f, last ? 0.4f : 0.14f, sag)
            {
                GlideTo = last ? SoundSynth.Midi(notes[i] - 1.5f) : null,
                VibratoDepth = last ? 0.25f : 0f,
                Cutoff = 1800f,
            }, i * 0.2f);
        }

        return mix.ToPcm(0.5f);
    }

    /// <summary>
    /// Both tones fall exactly one octave over the same length, keeping the sine an octave under
    /// the triangle.
    /// </summary>
    private static short[] GameOverSlide() => Mix.Clip()
        .Add(new Tone(Waveform.Triangle, 440f, 0.6f, new Envelope(0.03f, 0.2f, 0.7f, 0.25f))
        {
            GlideTo = 220f,
            VibratoDepth = 0.3f,
            Cutoff = 1600f,
        })
        .Add(new Tone(Waveform.Sine, 220f, 0.6f, new Envelope(0.03f, 0.2f, 0.7f, 0.25f)) { GlideTo = 110f, Gain = 0.4f })
        .ToPcm(0.5f);

    private static short[] CompleteShort() => Mix.Clip()
        .Horn(67, 0f, 0.8f, 0.08f)
        .Horn(72, 0.1f, 0.8f, 0.08f)
        .Horn(76, 0.2f, 0.8f, 0.08f)
        .Horn(79, 0.3f, 1f, 0.45f)
        .Horn(72, 0.3f, 0.4f, 0.45f)
        .Horn(76, 0.3f, 0.4f, 0.45f)
        .Bell(96, 0.3f, 0.4f, 0.5f)
        .ToPcm(0.7f);

    private static short[] CompleteLong()
    {
        var mix = Mix.Clip()
            .Horn(72, 0f, 0.8f, 0.1f)
            .Horn(76, 0.12f, 0.8f, 0.1f)
            .Horn(79, 0.24f, 0.8f, 0.1f)
            .Horn(84, 0.36f, 0.9f, 0.2f)
            .Horn(79, 0.6f, 0.7f, 0.08f)
            .Horn(84, 0.72f, 1f, 0.6f);
        // The cast gives the collection expression a type, which foreach needs. These three notes
        // share the 0.72 s start of the final horn, so they must move with it.
        foreach (var note in (int[])[60, 64, 67])
            mix.Horn(note, 0.72f, 0.35f, 0.6f);
        int[] sparkle = [84, 88, 91, 96, 100];
        for (var i = 0; i < sparkle.Length; i++)
            mix.Bell(sparkle[i], 0.72f + i * 0.06f, 0.3f, 0.5f);
        return mix.ToPcm(0.7f);
    }
}
