namespace Brightmatch.Platform;

/// <summary>
/// A named animation: a length in seconds, a sample function that poses the object at a normalized time (0..1),
/// and events at given seconds into it. Clips are content: the game's builders make them and add them to animators.
/// </summary>
public sealed class AnimationClip(string name, float length)
{
    private readonly List<ClipEvent> _events = [];

    public string Name { get; } = name;
    public float Length { get; } = Math.Max(0f, length);

    /// <summary>A looping clip starts over at its end and never reports an end.</summary>
    public bool Loop { get; set; }

    /// <summary>Poses the object for a normalized time; sample functions may read the animator's parameters.</summary>
    public Action<GameObject, float>? Sample { get; set; }

    internal IReadOnlyList<ClipEvent> Events => _events;

    /// <summary>At <paramref name="time"/> seconds, calls the named method on the object's behaviours (with the argument, if any).</summary>
    public AnimationClip AddEvent(float time, string methodName, object? argument = null) =>
        Insert(new ClipEvent(Clamp(time), methodName, argument, null));

    public AnimationClip AddEvent(float time, Action action) => Insert(new ClipEvent(Clamp(time), null, null, action));

    private float Clamp(float time) => Math.Clamp(time, 0f, Length);

    // kept in time order; events at the same time run in the order they were added
    private AnimationClip Insert(ClipEvent e)
    {
        var index = _events.FindLastIndex(x => x.Time <= e.Time) + 1;
        _events.Insert(index, e);
        return this;
    }
}
