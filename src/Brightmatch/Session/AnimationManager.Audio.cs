using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Session;

public sealed partial class AnimationManager
{
    public const string SwitchOn = "pause_button_on_1";
    public const string SwitchOff = "pause_button_off_1";
    private const string MusicToggle = "Image/MusicButton";
    private const string SoundToggle = "Image/SfxButton";

    /// <summary>The music toggle: its knob on the left means the music is off, so a press turns it on.</summary>
    public void MusicOff() => Flip(MusicToggle, PrefKeys.Music);

    /// <summary>The sound-effect toggle, the same way.</summary>
    public void SoundOff() => Flip(SoundToggle, PrefKeys.Sound);

    /// <summary>The toggles show the stored switches: the lit track and the knob on the right when on.</summary>
    public void RefreshMusic()
    {
        ShowSwitch(SoundToggle, Preferences.GetInt(PrefKeys.Sound) == 1);
        ShowSwitch(MusicToggle, Preferences.GetInt(PrefKeys.Music) == 1);
    }

    private void Flip(string toggle, string key)
    {
        var wasOff = Child(toggle + "/Left")?.ActiveSelf ?? Preferences.GetInt(key) == 0;
        InitScript.SetAudioSwitch(key, wasOff);
        RefreshMusic();
    }

    private void ShowSwitch(string toggle, bool on)
    {
        if (Child(toggle) is not { } button)
            return;
        if (button.GetComponent<Image>() is { } picture)
            picture.Sprite = on ? SwitchOn : SwitchOff;
        button.Transform.Find("Left")?.GameObject.SetActive(!on);
        button.Transform.Find("Right")?.GameObject.SetActive(on);
    }
}
