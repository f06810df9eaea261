using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>The music is silent while the window has no focus (or is minimised) and comes back with it; the
/// player's own music switch is the source's volume and is left alone.</summary>
public sealed class MusicFocusMute : Behaviour
{
    protected override void OnApplicationFocus(bool focused)
    {
        if (GetComponent<AudioSource>() is { } music)
            music.Mute = !focused;
    }
}
