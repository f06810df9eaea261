namespace Brightmatch.Platform;

/// <summary>Runs the live tweens: fixed-time ones in each fixed step, scaled and unscaled ones after Update.</summary>
internal sealed class TweenRunner(TimeState time) : IEngineSystem
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _added = [];

    public static TweenRunner Current =>
        Engine.Current.GetSystem<TweenRunner>() ?? throw new InvalidOperationException($"{nameof(TweenRunner)} is not registered");

    public double Now(TweenTime clock) => clock switch
    {
        TweenTime.Unscaled => time.UnscaledTime,
        TweenTime.Fixed => time.FixedTime,
        TweenTime.Decor => time.DecorTime,
        _ => time.Time,
    };

    public void Add(Tween tween) => _added.Add(tween);

    public void FixedStep(float fixedDelta) => Advance(static t => t == TweenTime.Fixed);

    public void Update() => Advance(static t => t != TweenTime.Fixed);

    /// <summary>Kills the other started tweens writing the same property of the same target.</summary>
    public void ReplaceOthers(Tween tween)
    {
        if (tween.Property == TweenProperty.None)
            return;
        foreach (var list in (ReadOnlySpan<List<Tween>>)[_tweens, _added])
            foreach (var other in list)
                if (other != tween && other.Started && other.IsActive && other.Property == tween.Property && ReferenceEquals(other.Target, tween.Target))
                    other.Kill();
    }

    public void KillAll(GameObject owner, bool complete)
    {
        // completion callbacks may start or kill tweens themselves
        foreach (var tween in _tweens.Concat(_added).ToArray())
            if (tween.Target is { } target && ReferenceEquals(target.GameObject, owner))
                tween.Kill(complete);
    }

    /// <summary>Stops, without completing, every tween whose target lies in the tree of <paramref name="root"/>.</summary>
    public void KillAllUnder(Transform root)
    {
        foreach (var list in (ReadOnlySpan<List<Tween>>)[_tweens, _added])
            foreach (var tween in list)
                if (IsUnder(tween, root))
                    tween.Kill();
    }

    /// <summary>The live tweens whose target lies in the tree of <paramref name="root"/>.</summary>
    public Tween[] AllUnder(Transform root) => [.. _tweens.Concat(_added).Where(t => t.IsActive && IsUnder(t, root))];

    private static bool IsUnder(Tween tween, Transform root) =>
        tween.Target is { } target && (ReferenceEquals(target.Transform, root) || target.Transform.IsChildOf(root));

    // tweens created while others run (completion callbacks) join at the next pass
    private void Advance(Func<TweenTime, bool> clocks)
    {
        _tweens.AddRange(_added);
        _added.Clear();
        foreach (var tween in _tweens)
            if (clocks(tween.TimeBase))
                tween.Advance(Now(tween.TimeBase));
        _tweens.RemoveAll(static t => !t.IsActive);
    }
}
