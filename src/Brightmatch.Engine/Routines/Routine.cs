using System.Collections;

namespace Brightmatch.Platform;

/// <summary>
/// A running timed sequence. Yield null for the next frame, <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, <see cref="WaitForEndOfFrame"/>, <see cref="WaitForFixedUpdate"/>,
/// an <see cref="IWaitCondition"/>, another iterator (runs nested) or another routine (waits for it).
/// </summary>
public sealed class Routine
{
    internal enum WaitKind { Frame, ScaledTime, RealTime, EndOfFrame, Fixed, Condition, Routine }

    // the running body; the bodies it runs nested wait under it, in a stack made only for a routine that nests
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;

    internal Behaviour? Owner { get; }
    internal WaitKind Kind { get; private set; }
    internal double ResumeAt { get; private set; }
    internal int LastStepFrame { get; private set; }
    private IWaitCondition? _condition;
    private Routine? _awaited;

    public bool IsDone { get; private set; }

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    /// <summary>A handle that is already finished.</summary>
    internal static Routine Finished(Behaviour? owner) => new(owner, Array.Empty<object>().GetEnumerator()) { IsDone = true };

    public void Stop()
    {
        IsDone = true;
        _top = null;
        _outer?.Clear();
    }

    /// <summary>True when the routine's wait is over at this point of the frame.</summary>
    internal bool Ready(int frame, double time, double realtime) => Kind switch
    {
        WaitKind.Frame => LastStepFrame != frame,
        WaitKind.ScaledTime => LastStepFrame != frame && time >= ResumeAt,
        WaitKind.RealTime => LastStepFrame != frame && realtime >= ResumeAt,
        WaitKind.Condition => LastStepFrame != frame && !_condition!.KeepWaiting,
        WaitKind.Routine => LastStepFrame != frame && _awaited!.IsDone,
        _ => false,
    };

    /// <summary>Runs the sequence up to its next yield.</summary>
    internal void Step(int frame, double time, double realtime)
    {
        LastStepFrame = frame;
        while (!IsDone && _top is { } top)
        {
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                Stop();
                return;
            }
            if (IsDone)
                return;
            if (!moved)
            {
                _top = _outer is { Count: > 0 } ? _outer.Pop() : null;
                continue;
            }
            if (Schedule(top.Current, time, realtime))
                return;
        }
        IsDone = true;
    }

    /// <summary>Sets the wait for a yielded value; false when the value was a nested iterator to run at once.</summary>
    private bool Schedule(object? yielded, double time, double realtime)
    {
        _condition = null;
        _awaited = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                Kind = WaitKind.ScaledTime;
                ResumeAt = time + w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                Kind = WaitKind.RealTime;
                ResumeAt = realtime + w.Seconds;
                return true;
            case WaitForEndOfFrame:
                Kind = WaitKind.EndOfFrame;
                return true;
            case WaitForFixedUpdate:
                Kind = WaitKind.Fixed;
                return true;
            case IWaitCondition c:
                Kind = WaitKind.Condition;
                _condition = c;
                return true;
            case Routine r:
                Kind = WaitKind.Routine;
                _awaited = r;
                return true;
            case IEnumerator nested:
                (_outer ??= new()).Push(_top!);
                _top = nested;
                return false;
            default:
                Kind = WaitKind.Frame;
                return true;
        }
    }
}
