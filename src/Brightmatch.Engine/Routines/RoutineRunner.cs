/*
 * Start runs a routine's body to its first yield at once, and the three Resume entry points carry
 * it on from there, each picking the wait kinds that belong to its point of the frame. The routine
 * itself records what it waits for; this class only decides when to call Step. Stopping merely
 * marks a routine as done, and the entry leaves the list at the end of the next Resume pass.
 */
using System.Collections;

namespace Brightmatch.Platform;

/// <summary>Keeps the running routines and resumes them at their points of the frame.</summary>
internal sealed class RoutineRunner(TimeState time)
{
    private readonly List<Routine> _routines = [];
    private readonly List<Routine> _buffer = [];

    public int Count => _routines.Count(r => !r.IsDone);

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        if (owner.IsDestroyed)
            throw new InvalidOperationException($"{nameof(Behaviour.StartCoroutine)} on destroyed {owner.GetType().Name}");
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Debug.LogError($"Routine not started: '{owner.GameObject.Name}' is inactive");
            return Routine.Finished(owner);
        }
        var routine = new Routine(owner, body);
        _routines.Add(routine);
        // The entry is already in the list here, so a StopAll made by the body during this first
        // step reaches it too.
        routine.Step(time.FrameCount, time.Time, time.RealtimeSinceStartup);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner)
                r.Stop();
    }

    public void ResumeFrame() => Resume(static k => k is not (Routine.WaitKind.EndOfFrame or Routine.WaitKind.Fixed));
    public void ResumeEndOfFrame() => Resume(static k => k == Routine.WaitKind.EndOfFrame);
    public void ResumeFixed() => Resume(static k => k == Routine.WaitKind.Fixed);

    private void Resume(Func<Routine.WaitKind, bool> kinds)
    {
        // The pass walks a snapshot because a step may start routines and so grow the list; those
        // wait for a later pass.
        _buffer.Clear();
        _buffer.AddRange(_routines);
        var frame = time.FrameCount;
        foreach (var r in _buffer)
        {
            if (r.IsDone || !kinds(r.Kind))
                continue;
            // Ready answers false for these two kinds, so they bypass it. They also skip its
            // once-per-frame check, which lets a routine advance on several fixed steps within one
            // frame.
            var ready = r.Kind is Routine.WaitKind.EndOfFrame or Routine.WaitKind.Fixed || r.Ready(frame, time.Time, time.RealtimeSinceStartup);
            if (ready)
                r.Step(frame, time.Time, time.RealtimeSinceStartup);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }
}
