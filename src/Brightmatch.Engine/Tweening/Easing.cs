/*
 * Evaluate picks the curve for an Ease value, and each curve is plain arithmetic on t with no
 * shared state. Inputs are not clamped, so callers keep t in range. A tween applies its final 0 or
 * 1 without going through a curve, so a curve that missed its end points would show as a jump.
 */
namespace Brightmatch.Platform;

/// <summary>Easing curves as pure functions of progress t in 0..1; each maps 0 to 0 and 1 to 1.</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => InQuad(t),
        Ease.OutQuad => OutQuad(t),
        Ease.InOutQuad => InOutQuad(t),
        Ease.OutBack => OutBack(t),
        Ease.InBack => InBack(t),
        Ease.OutCubic => OutCubic(t),
        Ease.InOutSine => InOutSine(t),
        Ease.OutElastic => OutElastic(t),
        Ease.OutBounce => OutBounce(t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
    };

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1f - (1f - t) * (1f - t);

    /// <summary>
    /// Two parabolas that meet at t = 0.5, where both give 0.5.
    /// </summary>
    public static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);

    /// <summary>Overshoots past 1 (by about 10%) before settling.</summary>
    public static float OutBack(float t)
    {
        // u runs from -1 to 0, so at t = 0 the terms are 1 - 2.70158 + 1.70158 = 0.
        var u = t - 1f;
        return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
    }

    /// <summary>Pulls back below 0 before heading to 1.</summary>
    public static float InBack(float t) => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;

    public static float OutCubic(float t)
    {
        var u = 1f - t;
        return 1f - u * u * u;
    }

    public static float InOutSine(float t) => -(MathF.Cos(MathF.PI * t) - 1f) / 2f;

    public static float OutElastic(float t)
    {
        // The ends are returned exactly, because the formula gives about 1.0005 at t = 1.
        if (t <= 0f || t >= 1f)
            return t <= 0f ? 0f : 1f;
        return MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
    }

    public static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        // Four parabolas joined where they reach 1: at t = 1/d the first gives 1, and the second
        // gives 0.25 + 0.75.
        if (t < 1f / d)
            return n * t * t;
        // The assignment shifts t before the right-hand t is read, so the product squares the
        // shifted value.
        if (t < 2f / d)
            return n * (t -= 1.5f / d) * t + 0.75f;
        if (t < 2.5f / d)
            return n * (t -= 2.25f / d) * t + 0.9375f;
        return n * (t -= 2.625f / d) * t + 0.984375f;
    }
}
