namespace Brightmatch.Platform;

public sealed partial class Animator
{
    /// <summary>What the animator holds besides its clips, as a pool restores it for an object's next life.</summary>
    internal sealed record State(
        string[] Triggers,
        KeyValuePair<string, bool>[] Bools,
        KeyValuePair<string, float>[] Floats,
        KeyValuePair<string, int>[] Ints,
        float Speed,
        string? DefaultClip,
        Action<string>? ClipEnded);

    internal State CaptureState() =>
        new([.. _triggers], [.. _bools], [.. _floats], [.. _ints], _speed, DefaultClip, ClipEnded);

    /// <summary>Back to the captured parameters with no clip playing, as a freshly built animator is.</summary>
    internal void RestoreState(State state)
    {
        Refill(_triggers, state.Triggers);
        Refill(_bools, state.Bools);
        Refill(_floats, state.Floats);
        Refill(_ints, state.Ints);
        _speed = state.Speed;
        DefaultClip = state.DefaultClip;
        ClipEnded = state.ClipEnded;
        _current = null;
        _time = 0f;
        _nextEvent = 0;
        _ended = false;
        _startFrame = -1;
    }

    private static void Refill<T>(ICollection<T> into, T[] from)
    {
        into.Clear();
        foreach (var item in from)
            into.Add(item);
    }
}
