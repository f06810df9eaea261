namespace Brightmatch.Desktop.Audio;

public static partial class SoundLibrary
{
    // A padlock springing open on the map: a metal click, then a bright rising pair of bells.
    private static short[] Unlock() => Mix.Clip()
        .Hiss(0f, 0.0005f, 0.02f, 4500f, 6000f, 0.7f, 31)
        .Add(Tone.Struck(Waveform.Square, 1600f, 0.0005f, 0.025f) with { Gain = 0.25f })
        .Bell(84, 0.08f, 0.6f, 0.45f)
        .Bell(91, 0.16f, 0.7f, 0.6f)
        .Hiss(0.16f, 0.06f, 0.35f, 8000f, 9500f, 0.12f, 32)
        .ToPcm(0.55f);
}
