using System.Numerics;

namespace Brightmatch.Platform;

public sealed partial class Tween
{
    /// <summary>Calls <paramref name="onUpdate"/> with the value each frame while it runs.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onUpdate) =>
        new(null, TweenProperty.None, duration, null, e => onUpdate(Mathf.LerpUnclamped(from, to, e)));

    /// <summary>Moves to a world position.</summary>
    public static Tween Move(Transform target, Vector3 worldTo, float duration) =>
        Between(target, TweenProperty.Position, duration, () => target.Position, v => target.Position = v, worldTo, Vector3.Lerp);

    public static Tween MoveLocal(Transform target, Vector3 to, float duration) =>
        Between(target, TweenProperty.Position, duration, () => target.LocalPosition, v => target.LocalPosition = v, to, Vector3.Lerp);

    /// <summary>Scales to a local scale.</summary>
    public static Tween Scale(Transform target, Vector3 to, float duration) =>
        Between(target, TweenProperty.Scale, duration, () => target.LocalScale, v => target.LocalScale = v, to, Vector3.Lerp);

    /// <summary>Turns to a world rotation in degrees, the long way round when asked (−3600 is ten turns).</summary>
    public static Tween Rotate(Transform target, float toDegrees, float duration) =>
        Between(target, TweenProperty.Rotation, duration, () => target.Rotation, v => target.Rotation = v, toDegrees, Mathf.LerpUnclamped);

    public static Tween AnchorPos(RectTransform target, Vector2 to, float duration) =>
        Between(target, TweenProperty.AnchoredPosition, duration, () => target.AnchoredPosition, v => target.AnchoredPosition = v, to, Vector2.Lerp);

    /// <summary>Fades a graphic's alpha.</summary>
    public static Tween Fade(Graphic target, float toAlpha, float duration) =>
        Between(target, TweenProperty.Color, duration, () => target.Color.A, a => target.Color = target.Color.WithAlpha(a), toAlpha, Mathf.LerpUnclamped);

    public static Tween Color(SpriteRenderer target, Color to, float duration) =>
        Between(target, TweenProperty.Color, duration, () => target.Color, c => target.Color = c, to, Platform.Color.Lerp);

    /// <summary>Kills every tween on the object's transform or its components; with completion they jump to their ends.</summary>
    public static void KillAll(Transform target, bool complete = false) => TweenRunner.Current.KillAll(target.GameObject, complete);

    // the start value is read when the tween starts, after its delay, so chained tweens pick up where the last ended
    private static Tween Between<T>(Component target, TweenProperty property, float duration, Func<T> read, Action<T> write, T to, Func<T, T, float, T> lerp)
    {
        var from = default(T)!;
        return new Tween(target, property, duration, () => from = read(), e => write(lerp(from, to, e)));
    }
}
