using Brightmatch.Platform;

namespace Brightmatch.Progress.Panels;

/// <summary>The settings' full-screen switch: shows whether the window covers its screen, and a press switches it
/// (as F11 does). The window remembers it for the next run.</summary>
public sealed class FullScreenSwitch : Behaviour
{
    public const string On = "pause_button_on_1";
    public const string Off = "pause_button_off_1";

    public Image? picture;
    public GameObject? left;
    public GameObject? right;
    private bool? _shown;

    public static void Press() => Screen.FullScreen = !Screen.FullScreen;

    protected override void OnEnable() => _shown = null;

    protected override void Update()
    {
        var on = Screen.FullScreen;
        if (_shown == on)
            return;
        _shown = on;
        if (picture is not null)
            picture.Sprite = on ? On : Off;
        left?.SetActive(!on);
        right?.SetActive(on);
    }
}
