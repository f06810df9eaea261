using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

public sealed partial class InitScript
{
    /// <summary>Turns the music or the sound effects on or off: stored, saved and heard at once.</summary>
    public static void SetAudioSwitch(string key, bool on)
    {
        Preferences.SetInt(key, on ? 1 : 0);
        SavePolicy.Save(SaveReason.Setting);
        RestoreAudioSwitches();
    }

    /// <summary>The music's or the effects' volume in whole percent (0 to 100): stored and heard at once. The slider
    /// that sets it saves when the player lets go (<see cref="Preferences.Save"/>), not on every step of a drag.</summary>
    public static void SetVolume(string key, int percent)
    {
        Preferences.SetInt(key, Math.Clamp(percent, 0, 100));
        RestoreAudioSwitches();
    }

    /// <summary>A stored volume in percent; 100 until the player sets one, and a hand-edited value out of range kept in it.</summary>
    public static int Volume(string key) => Math.Clamp(Preferences.GetInt(key, 100), 0, 100);

    /// <summary>The stored switches and volumes become the in-memory mirrors and the volumes of the music and the
    /// sound bank.</summary>
    private static void RestoreAudioSwitches()
    {
        music = Preferences.GetInt(PrefKeys.Music) == 1;
        sound = Preferences.GetInt(PrefKeys.Sound) == 1;
        if (GameObject.Find(ObjectNames.Music)?.GetComponent<AudioSource>() is { } musicSource)
            musicSource.Volume = music ? Volume(PrefKeys.MusicVolume) / 100f : 0f;
        if (SoundBank.Instance?.GetComponent<AudioSource>() is { } soundSource)
            soundSource.Volume = sound ? Volume(PrefKeys.SoundVolume) / 100f : 0f;
    }
}
