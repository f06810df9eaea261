using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Fades the object's picture in from clear to its own colour whenever it is shown.</summary>
public sealed class FadeOnShow : Behaviour
{
    public float Seconds = 0.3f;

    private Color? _shown;

    protected override void OnEnable()
    {
        if (GetComponent<SpriteRenderer>() is not { } picture)
            return;
        _shown ??= picture.Color;
        picture.Color = _shown.Value.WithAlpha(0f);
        Tween.Color(picture, _shown.Value, Seconds);
    }
}
