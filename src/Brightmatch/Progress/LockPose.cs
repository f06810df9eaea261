using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>A level button's padlock and grey cover as they stood before the unlock animation moved them, so that a
/// padlock shown again later (progress cleared) looks as it did.</summary>
internal readonly record struct LockPose(MapLevel Level, Transform Padlock, Vector3 PadlockPosition, Vector3 PadlockScale,
    float PadlockRotation, string? PadlockSprite, Color PadlockColor, Color CoverColor)
{
    public static LockPose Of(MapLevel level, Transform padlock)
    {
        var picture = padlock.GetComponent<SpriteRenderer>();
        var cover = level.Lock?.GetComponent<SpriteRenderer>();
        return new LockPose(level, padlock, padlock.LocalPosition, padlock.LocalScale, padlock.LocalRotation,
            picture?.Sprite, picture?.Color ?? Color.White, cover?.Color ?? Color.White);
    }

    public void Restore()
    {
        Padlock.LocalPosition = PadlockPosition;
        Padlock.LocalScale = PadlockScale;
        Padlock.LocalRotation = PadlockRotation;
        if (Padlock.GetComponent<SpriteRenderer>() is { } picture)
            (picture.Sprite, picture.Color) = (PadlockSprite, PadlockColor);
        if (Level.Lock?.GetComponent<SpriteRenderer>() is { } cover)
            cover.Color = CoverColor;
    }
}
