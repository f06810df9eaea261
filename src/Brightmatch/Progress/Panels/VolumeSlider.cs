using Brightmatch.Platform;

namespace Brightmatch.Progress.Panels;

/// <summary>A volume slider of the settings: shows the stored volume when shown, sets it (heard at once) as the
/// player moves it, stores it when the player lets go, and writes the percentage beside it.</summary>
public sealed class VolumeSlider : Behaviour
{
    /// <summary>The preference it sets (<see cref="PrefKeys.MusicVolume"/> or <see cref="PrefKeys.SoundVolume"/>).</summary>
    public string key = PrefKeys.MusicVolume;
    public Slider? slider;
    public Text? percent;

    protected override void Awake()
    {
        slider?.AddListener(Moved);
        slider?.AddCommitListener(Preferences.Save);
    }

    protected override void OnEnable()
    {
        var stored = InitScript.Volume(key);
        slider?.Show(stored / 100f);
        ShowPercent(stored);
    }

    private void Moved(float value)
    {
        var whole = (int)MathF.Round(value * 100f);
        InitScript.SetVolume(key, whole);
        ShowPercent(whole);
    }

    private void ShowPercent(int whole)
    {
        if (percent is not null)
            percent.Value = $"{whole} %";
    }
}
