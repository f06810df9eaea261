using System.Collections;
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

public sealed partial class MapCelebration
{
    public const float StarPopSeconds = 0.36f;
    public const float ShakeSeconds = 0.5f;
    public const float ShakeDegrees = 16f;
    public const float OpenSeconds = 0.25f;
    public const float FadeSeconds = 0.45f;
    public const float EffectSeconds = 1f;

    /// <summary>The name of the padlock picture under a button's <see cref="MapLevel.Lock"/>.</summary>
    public const string PadlockName = "Padlock";

    /// <summary>Scene values: the star clips (first, second, third star), the unlock clip, the open padlock's picture
    /// and the sparkle shown where a star fills or a level opens.</summary>
    public string[] StarSounds = [];
    public string? UnlockSound;
    public string? OpenPadlockSprite;
    public Prefab? Sparkle;

    private readonly List<Tween> _tweens = [];
    private readonly List<GameObject> _effects = [];
    private LockPose? _lockPose;

    private void FillStar(MapLevel won, int k)
    {
        won.UpdateStars(k);
        SoundBank.Play(StarSounds.ElementAtOrDefault(k - 1));
        if (won.Star(k) is not { } star)
            return;
        star.Transform.LocalScale = Vector3.Zero;
        Pop(star.Transform, MapLevel.StarRestScale, 1.9f, StarPopSeconds);
        SparkleAt(star.Transform);
    }

    /// <summary>The padlock shakes, springs open and fades with the grey cover, and the button pops in its colours.</summary>
    private IEnumerator Unlock(MapLevel next)
    {
        if (next.Lock is not { } cover)
            yield break;
        var padlock = cover.Transform.Find(PadlockName) ?? cover.Transform;
        _lockPose = LockPose.Of(next, padlock);
        yield return Track(Tween.Value(0f, 1f, ShakeSeconds,
            t => padlock.LocalRotation = ShakeDegrees * MathF.Sin(t * 5f * MathF.Tau / 2f) * (1f - t)).SetEase(Ease.Linear));

        SoundBank.Play(UnlockSound);
        if (padlock.GetComponent<SpriteRenderer>() is { } picture && OpenPadlockSprite is not null)
            picture.Sprite = OpenPadlockSprite;
        yield return Track(Tween.MoveLocal(padlock, _lockPose.Value.PadlockPosition + new Vector3(0f, 0.14f, 0f), OpenSeconds).SetEase(Ease.OutBack));

        foreach (var look in (ReadOnlySpan<SpriteRenderer?>)[cover.GetComponent<SpriteRenderer>(), padlock.GetComponent<SpriteRenderer>()])
            if (look is not null)
                Track(Tween.Color(look, look.Color.WithAlpha(0f), FadeSeconds).SetEase(Ease.InQuad));
        Track(Tween.Scale(padlock, _lockPose.Value.PadlockScale * 1.4f, FadeSeconds));
        Pop(next.Transform, next.RestScale, 1.3f, FadeSeconds);
        SparkleAt(next.Transform);
        yield return new WaitForSeconds(FadeSeconds);
        ShowStored(next);
    }

    /// <summary>Grows past its size and springs back to it.</summary>
    private void Pop(Transform target, Vector3 rest, float peak, float seconds) =>
        Track(Tween.Scale(target, rest * new Vector3(peak, peak, 1f), seconds * 0.4f).SetEase(Ease.OutQuad)
            .OnComplete(() => Track(Tween.Scale(target, rest, seconds * 0.6f).SetEase(Ease.OutBack))));

    private void SparkleAt(Transform at)
    {
        if (Sparkle is null || _map is null)
            return;
        var effect = Sparkle.Instantiate(_map.Transform);
        effect.Transform.Position = at.Position;
        _effects.Add(effect);
        Invoke(() => RemoveEffect(effect), EffectSeconds);
    }

    private void RemoveEffect(GameObject effect)
    {
        if (_effects.Remove(effect) && IsAlive(effect))
            Destroy(effect);
    }

    private Tween Track(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>A button as the store has it: its stars at rest, its padlock put back as it was (hidden when open).</summary>
    private void ShowStored(MapLevel level)
    {
        level.Transform.LocalScale = level.RestScale;
        for (var k = 1; k <= 3; k++)
            if (level.Star(k) is { } star)
                star.Transform.LocalScale = MapLevel.StarRestScale;
        if (_lockPose is { } pose && pose.Level == level)
        {
            pose.Restore();
            _lockPose = null;
        }
        level.UpdateState(level.StarsCount, level.IsLocked);
    }

    /// <summary>Stops every tween of the celebration; a hurried one also takes its sparkles away at once.</summary>
    private void StopEffects(bool clearSparkles)
    {
        foreach (var tween in _tweens)
            tween.Kill();
        _tweens.Clear();
        if (!clearSparkles)
            return;
        foreach (var effect in _effects.Where(IsAlive))
            Destroy(effect);
        _effects.Clear();
    }
}
