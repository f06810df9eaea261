/*
 * Checks the easing curves as plain functions of progress, without a fixture or clock. Shared
 * endpoints are tested for every enum value, while midpoints and overshoot use worked numbers.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Tweening;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// OutQuad gives 1 - 0.5² = 0.75, OutCubic 1 - 0.5³ = 0.875, and InBack is 1 minus OutBack at
    /// the half.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void Midpoints_match_the_textbook_curves(Ease ease, float atHalf) =>
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 4);

    /// <summary>
    /// The curve peaks near t = 0.58 at about 1.1, then falls back towards 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.7058f)]
    [InlineData(0.4f, 1.02903f)]
    [InlineData(0.58f, 1.10000f)]
    [InlineData(0.7f, 1.0802f)]
    [InlineData(0.8f, 1.04645f)]
    [InlineData(0.9f, 1.01431f)]
    public void Out_back_overshoots_by_a_tenth_before_settling(float t, float expected) =>
        Assert.Equal(expected, Easing.OutBack(t), 4);
}
