namespace Brightmatch.Platform;

/// <summary>The easing curves a tween can follow; <see cref="Easing.Evaluate"/> maps progress through them.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutBack,
    InBack,
    OutCubic,
    InOutSine,
    OutElastic,
    OutBounce,
}
