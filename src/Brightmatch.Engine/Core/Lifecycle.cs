/*
 * Drives behaviours through Awake, OnEnable, Start, the update moments, OnDisable and OnDestroy.
 * Register and RefreshEnabled act at once on a change of state, while Start waits for RunStarts
 * and the updates reach only started behaviours. Flags on the behaviour record which moments have
 * run, so repeated refreshes do nothing twice. Teardown leaves a destroyed behaviour in the lists
 * until Compact drops it.
 */
namespace Brightmatch.Platform;

/// <summary>Calls the behaviours' moments. Lists are changed only between phases: each phase walks a copy.</summary>
internal sealed class Lifecycle
{
    private readonly List<Behaviour> _behaviours = [];
    private readonly List<Behaviour> _pendingStart = [];
    /// <summary>
    /// Shared by RunStarts, Broadcast and ForEachStarted, so none of them may begin inside
    /// another's walk: refilling the list would break the outer foreach.
    /// </summary>
    private readonly List<Behaviour> _buffer = [];
    private bool _hasDestroyed;

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    public void Register(Behaviour behaviour)
    {
        _behaviours.Add(behaviour);
        _pendingStart.Add(behaviour);
        RefreshEnabled(behaviour);
    }

    /// <summary>Brings one behaviour's Awake/OnEnable/OnDisable in line with its state.</summary>
    public void RefreshEnabled(Behaviour b)
    {
        if (b.IsDestroyed)
            return;
        var active = b.GameObject.ActiveInHierarchy;
        // Awake depends on the object being active, not on the behaviour being enabled. The flag
        // is set before the call, so a refresh triggered from inside Awake cannot run it again.
        if (active && !b.Awoken)
        {
            b.Awoken = true;
            Call(b, static x => x.Awake());
            if (b.IsDestroyed)
                return;
        }
        // Worked out after Awake, which may itself have disabled the behaviour or its object.
        var should = b.IsActiveAndEnabled && b.Awoken;
        if (should && !b.EnabledCalled)
        {
            b.EnabledCalled = true;
            Call(b, static x => x.OnEnable());
        }
        else if (!should && b.EnabledCalled)
        {
            b.EnabledCalled = false;
            Call(b, static x => x.OnDisable());
        }
        // Goes by the object alone: disabling just the behaviour leaves its routines running.
        if (!b.GameObject.ActiveInHierarchy)
            Engine.Current.Routines.StopAll(b);
    }

    public void RefreshSubtree(GameObject go)
    {
        // Copied because the moments called here may add or remove components; the children below
        // are copied for the same reason.
        foreach (var c in go.Components.ToArray())
            if (c is Behaviour b)
                RefreshEnabled(b);
        foreach (var child in go.Transform.Children.ToArray())
            RefreshSubtree(child.GameObject);
    }

    public void RunStarts()
    {
        if (_pendingStart.Count == 0)
            return;
        _buffer.Clear();
        _buffer.AddRange(_pendingStart);
        foreach (var b in _buffer)
        {
            if (b.IsDestroyed)
            {
                _pendingStart.Remove(b);
                continue;
            }
            // an object destroyed in the frame it was made in never starts
            if (!b.IsActiveAndEnabled || b.Started || Engine.Current.IsDestroyPending(b))
                continue;
            b.Started = true;
            _pendingStart.Remove(b);
            Call(b, static x => x.Start());
        }
    }

    public void RunFixedUpdate() => ForEachStarted(static b => b.FixedUpdate());
    public void RunUpdate() => ForEachStarted(static b => b.Update());
    public void RunLateUpdate() => ForEachStarted(static b => b.LateUpdate());

    /// <summary>
    /// Reaches awoken behaviours even when they are disabled or not yet started.
    /// </summary>
    public void Broadcast(Action<Behaviour> moment)
    {
        _buffer.Clear();
        _buffer.AddRange(_behaviours);
        foreach (var b in _buffer)
            if (!b.IsDestroyed && b.Awoken)
                Call(b, moment);
    }

    private void ForEachStarted(Action<Behaviour> moment)
    {
        _buffer.Clear();
        _buffer.AddRange(_behaviours);
        // State is checked at each behaviour's turn, so one disabled earlier in the walk is
        // skipped.
        foreach (var b in _buffer)
            if (b.Started && b.IsActiveAndEnabled)
                Call(b, moment);
    }

    /// <summary>Runs the end moments of a behaviour being destroyed.</summary>
    public void Teardown(Behaviour b)
    {
        if (b.EnabledCalled)
        {
            b.EnabledCalled = false;
            Call(b, static x => x.OnDisable());
        }
        if (b.Awoken)
            Call(b, static x => x.OnDestroy());
        Engine.Current.Routines.StopAll(b);
        Engine.Current.Invokes.Cancel(b, null);
        _hasDestroyed = true;
    }

    /// <summary>Drops destroyed behaviours; called once the frame's destroys are committed.</summary>
    public void Compact()
    {
        if (!_hasDestroyed)
            return;
        _hasDestroyed = false;
        _behaviours.RemoveAll(static b => b.IsDestroyed);
        _pendingStart.RemoveAll(static b => b.IsDestroyed);
    }

    /// <summary>
    /// An exception is logged and the walk goes on; the flags are already set, so a failed Awake or
    /// Start is not retried.
    /// </summary>
    private static void Call(Behaviour b, Action<Behaviour> moment)
    {
        try
        {
            moment(b);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
    }
}
