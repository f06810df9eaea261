namespace Brightmatch.Desktop.Audio;

// The two music loops. Notes near the end are cut short so that each loop also begins in silence; whatever
// still rings past the end wraps round to the start, so the join never jumps.
public static partial class SoundLibrary
{
    private const float MusicPeak = 0.35f;

    // Root-position triads, one per bar: C, Am, F, G (map) and C, G, Am, F (level).
    private static readonly int[][] MapChords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    private static readonly int[][] LevelChords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];

    private static short[] MapLoop()
    {
        const float beat = 60f / 72f, bar = 4 * beat, length = 4 * bar;
        int[] arpeggio = [0, 2, 3, 4, 5, 4, 3, 2];
        int[][] melody = [[88, 86], [84, 88], [81, 84], [83, 86]];
        var mix = Mix.Loop(length);
        for (var b = 0; b < MapChords.Length; b++)
        {
            var start = b * bar;
            for (var i = 0; i < arpeggio.Length; i++)
            {
                var at = start + i * beat / 2;
                mix.Pluck(ChordTone(MapChords[b], arpeggio[i]) + 12, at, 0.5f, Ring(at, 1.2f, length));
            }

            for (var i = 0; i < melody[b].Length; i++)
            {
                var at = start + i * 2 * beat;
                mix.Bell(melody[b][i], at, 0.22f, Ring(at, 1.5f, length));
            }

            mix.Held(Waveform.Sine, MapChords[b][0] - 12, start, 0.55f, bar);
        }

        return mix.ToPcm(MusicPeak);
    }

    private static short[] LevelLoop()
    {
        const int bars = 8;
        const float beat = 0.5f, bar = 4 * beat, length = bars * bar;
        int[] arpeggio = [0, 1, 2, 3, 4, 3, 2, 1, 0, 1, 2, 3, 5, 4, 3, 2];
        int[] bassSteps = [0, 0, 12, 0, 0, 12, 0, 7];
        int[][] melody = [[84, 88, 91, 88], [86, 91, 86, 83], [84, 88, 84, 81], [81, 84, 88, 86]];
        var mix = Mix.Loop(length);
        for (var b = 0; b < bars; b++)
        {
            var chord = LevelChords[b % LevelChords.Length];
            var start = b * bar;
            for (var i = 0; i < arpeggio.Length; i++)
            {
                var at = start + i * beat / 4;
                mix.Pluck(ChordTone(chord, arpeggio[i]) + 12, at, 0.3f, Ring(at, 0.3f, length));
            }

            foreach (var note in chord)
                mix.Held(Waveform.Triangle, note, start, 0.22f, bar);

            for (var i = 0; i < bassSteps.Length; i++)
                mix.Pluck(chord[0] - 12 + bassSteps[i], start + i * beat / 2, 0.5f, 0.2f);

            for (var i = 0; i < 4; i++)
                mix.Beat(start + i * beat, i, (uint)(b * 4 + i + 1));

            // The tune joins in on the second pass through the chords.
            if (b >= LevelChords.Length)
            {
                var line = melody[b - LevelChords.Length];
                for (var i = 0; i < line.Length; i++)
                {
                    var at = start + i * beat;
                    mix.Bell(line[i], at, 0.28f, Ring(at, 0.45f, length));
                }
            }
        }

        return mix.ToPcm(MusicPeak);
    }

    // Index 0..5 walks the triad over two octaves.
    private static int ChordTone(int[] triad, int index) => triad[index % 3] + 12 * (index / 3);

    private static float Ring(float at, float natural, float loopLength) => Math.Min(natural, loopLength - at);

    // A soft note held through its bar (bass, pad) that has faded out by the bar's end.
    private static Mix Held(this Mix mix, Waveform wave, int note, float at, float gain, float bar)
    {
        var envelope = new Envelope(0.08f, 0.8f, 0.55f, 0.6f);
        return mix.Add(new Tone(wave, SoundSynth.Midi(note), bar - envelope.Release, envelope) { Gain = gain, Cutoff = 1200f }, at);
    }

    // Kick on the strong beats, a soft snare on the others, a hi-hat on every off-beat.
    private static Mix Beat(this Mix mix, float at, int beatInBar, uint seed)
    {
        if (beatInBar % 2 == 0)
            mix.Thud(110f, at, 0.45f, 0.15f);
        else
            mix.Hiss(at, 0.002f, 0.12f, 3500f, 1500f, 0.4f, seed).Thud(200f, at, 0.2f, 0.06f);
        return mix.Hiss(at + 0.25f, 0.001f, 0.035f, 8000f, 8000f, 0.25f, seed + 1000);
    }
}
