/*
 * Schedule turns a delay into an absolute due time on the scaled or real clock and hands back the
 * call as its handle. Run fires what is due, by method name or by delegate, then reschedules
 * repeating calls and drops finished ones. Cancelling only sets a flag, so it is possible from
 * inside a firing call; the entry is removed at the end of Run.
 */
namespace Brightmatch.Platform;

/// <summary>Runs delayed calls when their time (scaled, or real for real-time calls) has come.</summary>
internal sealed class InvokeScheduler(TimeState time)
{
    private readonly List<ScheduledCall> _calls = [];
    private readonly List<ScheduledCall> _buffer = [];

    public ScheduledCall Schedule(Behaviour owner, string methodName, float seconds, float repeatRate) =>
        Add(new ScheduledCall(owner, methodName, null, time.Time + seconds, repeatRate, false));

    public ScheduledCall Schedule(Behaviour? owner, Action action, float seconds, float repeatRate, bool realtime = false) =>
        Add(new ScheduledCall(owner, null, action, (realtime ? time.RealtimeSinceStartup : time.Time) + seconds, repeatRate, realtime));

    private ScheduledCall Add(ScheduledCall call)
    {
        _calls.Add(call);
        return call;
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var c in _calls)
            if (c.Owner == owner && (methodName is null || c.MethodName == methodName))
                c.Cancel();
    }

    public bool IsInvoking(Behaviour owner, string methodName) =>
        _calls.Exists(c => !c.IsCancelled && !c.IsDone && c.Owner == owner && c.MethodName == methodName);

    public void Run()
    {
        if (_calls.Count == 0)
            return;
        // Calls may schedule others while they fire; the snapshot keeps the loop valid and leaves
        // new ones for the next Run.
        _buffer.Clear();
        _buffer.AddRange(_calls);
        foreach (var call in _buffer)
        {
            if (call.IsCancelled || call.IsDone)
                continue;
            // Calls without an owner skip this check and live until they are done or cancelled.
            if (call.Owner is not null && call.Owner.IsDestroyed)
            {
                call.Cancel();
                continue;
            }
            var now = call.Realtime ? time.RealtimeSinceStartup : time.Time;
            if (now < call.DueTime)
                continue;
            Fire(call);
            // Adding to the old due time rather than to now stops late frames from building up
            // drift. A call due at 1.0 with rate 0.5 that fires at 2.2 is next due at 1.5, so it
            // catches up by one firing per Run. The floor keeps the due time moving for tiny
            // rates.
            if (call.RepeatRate > 0f)
                call.DueTime += Math.Max(call.RepeatRate, 1e-4f);
            else
                call.IsDone = true;
        }
        _calls.RemoveAll(static c => c.IsCancelled || c.IsDone);
    }

    private static void Fire(ScheduledCall call)
    {
        if (call.MethodName is not null)
        {
            MessageSender.TryCall(call.Owner!, call.MethodName, null);
            return;
        }
        try
        {
            call.Action!();
        }
        catch (Exception e)
        {
            // The exception ends here, so the other calls still run and a repeating call stays
            // scheduled.
            Debug.LogException(e);
        }
    }
}
