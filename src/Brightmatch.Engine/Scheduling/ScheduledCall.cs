/*
 * Carries one call's target, timing and state between its holder and InvokeScheduler, which fires
 * MethodName when it is set and Action otherwise.
 */
namespace Brightmatch.Platform;

/// <summary>A delayed (optionally repeating) call; cancel it through this handle.</summary>
public sealed class ScheduledCall
{
    internal Behaviour? Owner { get; }
    internal string? MethodName { get; }
    internal Action? Action { get; }
    /// <summary>
    /// Absolute seconds on the clock that Realtime selects, moved on after each repeat.
    /// </summary>
    internal double DueTime { get; set; }
    /// <summary>
    /// Zero or less means the call fires once.
    /// </summary>
    internal float RepeatRate { get; }
    internal bool Realtime { get; }

    public bool IsCancelled { get; private set; }
    public bool IsDone { get; internal set; }

    internal ScheduledCall(Behaviour? owner, string? methodName, Action? action, double dueTime, float repeatRate, bool realtime)
    {
        Owner = owner;
        MethodName = methodName;
        Action = action;
        DueTime = dueTime;
        RepeatRate = repeatRate;
        Realtime = realtime;
    }

    public void Cancel() => IsCancelled = true;
}
