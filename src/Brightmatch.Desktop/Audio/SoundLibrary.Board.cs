/*
 * Builds the board's short effects as PCM by layering thuds, hisses, pops and bells, each placed
 * by a start time in seconds. The Effects table holds these methods as delegates, and Render runs
 * the one whose clip name it is given. SynthesisedAudio can run several at once on background
 * threads, so a recipe keeps its work in locals and writes no shared field.
 */
namespace Brightmatch.Desktop.Audio;

// Pieces landing, popping and turning special; moves that do not work.
public static partial class SoundLibrary
{
    /// <summary>
    /// The drop1 to drop3 clips pass 260, 300 and 230 Hz with seeds 1 to 3, so they differ in both
    /// thud and noise.
    /// </summary>
    private static short[] Drop(float frequency, uint seed) => Mix.Clip()
        .Thud(frequency, 0f, 1f, 0.07f)
        .Hiss(0f, 0.0005f, 0.006f, 2500f, 2500f, 0.25f, seed)
        .ToPcm(0.32f);

    // The pentatonic note under each pop keeps a cascade of rising pitches in tune.
    private static short[] Destroy(int note) => Mix.Clip()
        .Pop(SoundSynth.Midi(note), 0f, 1f)
        .Hiss(0f, 0.0005f, 0.004f, 3000f, 3000f, 0.15f, (uint)note)
        .Bell(note + 12, 0.01f, 0.2f, 0.15f)
        .ToPcm(0.5f);

    private static short[] AppearStriped()
    {
        var mix = Mix.Clip().Hiss(0f, 0.05f, 0.35f, 5000f, 8000f, 0.12f, 31);
        int[] notes = [79, 84, 88, 91];
        // Bell changes the mix in place, so its result can be dropped; the four notes start at 0,
        // 0.05, 0.1 and 0.15 s.
        for (var i = 0; i < notes.Length; i++)
            mix.Bell(notes[i], i * 0.05f, 0.5f, 0.5f);
        return mix.ToPcm(0.55f);
    }

    private static short[] AppearPackage() => Mix.Clip()
        .Thud(180f, 0f, 0.3f, 0.12f)
        .Bell(72, 0f, 0.6f, 0.7f)
        .Bell(79, 0f, 0.4f, 0.6f)
        .Bell(84, 0.09f, 0.5f, 0.6f)
        .Bell(88, 0.18f, 0.4f, 0.5f)
        .ToPcm(0.55f);

    // Two pieces trading places: a soft rising swish with a light tick where they meet.
    private static short[] Swap() => Mix.Clip()
        .Hiss(0f, 0.06f, 0.12f, 1800f, 5200f, 0.35f, 51)
        .Pluck(79, 0.12f, 0.5f, 0.12f)
        .ToPcm(0.4f);

    private static short[] WrongMatch()
    {
        var bonk = new Envelope(0.008f, 0.05f, 0.5f, 0.06f);
        float first = SoundSynth.Midi(64), second = SoundSynth.Midi(60);
        // The second note enters at 0.12 s and sags from about 262 to 246 Hz, roughly a semitone.
        return Mix.Clip()
            .Add(new Tone(Waveform.Triangle, first, 0.08f, bonk) { Cutoff = 1500f })
            .Add(new Tone(Waveform.Triangle, second, 0.1f, bonk) { Cutoff = 1500f, GlideTo = second * 0.94f }, 0.12f)
            .ToPcm(0.45f);
    }

    private static short[] NoMatch()
    {
        var mix = Mix.Clip();
        int[] notes = [67, 64, 60];
        // Plucks fall at 0, 0.18 and 0.36 s, and the last is given 0.45 instead of 0.25 so the
        // phrase settles on it.
        for (var i = 0; i < notes.Length; i++)
            mix.Pluck(notes[i], i * 0.18f, 1f, i == notes.Length - 1 ? 0.45f : 0.25f);
        return mix.ToPcm(0.5f);
    }

    private static short[] BlockDestroy() => Mix.Clip()
        .Thud(140f, 0f, 1f, 0.18f)
        .Hiss(0f, 0.001f, 0.05f, 3000f, 3000f, 0.5f, 41)
        .Hiss(0.025f, 0.001f, 0.03f, 5000f, 5000f, 0.3f, 42)
        .Hiss(0f, 0.03f, 0.12f, 1500f, 400f, 0.25f, 43)
        .ToPcm(0.6f);
}
