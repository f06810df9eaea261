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

    /// <summary>The stored switches become the in-memory mirrors and the volumes of the music and the sound bank.</summary>
    private static void RestoreAudioSwitches()
    {
        music = Preferences.GetInt(PrefKeys.Music) == 1;
        sound = Preferences.GetInt(PrefKeys.Sound) == 1;
        if (GameObject.Find(ObjectNames.Music)?.GetComponent<AudioSource>() is { } musicSource)
            musicSource.Volume = music ? 1f : 0f;
        if (SoundBank.Instance?.GetComponent<AudioSource>() is { } soundSource)
            soundSource.Volume = sound ? 1f : 0f;
    }
}
