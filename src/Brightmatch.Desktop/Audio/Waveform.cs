namespace Brightmatch.Desktop.Audio;

/// <summary>Shape of one oscillator cycle.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
