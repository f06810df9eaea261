/*
 * Replaces real time in tests, so that code waiting on a delay can be driven step by step.
 * CreateTimer registers a timer and announces its due time, a test waits for that through
 * NextTimerAsync, and Advance then moves the time and fires what has come due. The time and the
 * timer list are shared between threads and guarded by one lock.
 */
using System.Threading.Channels;

namespace DevServer.Tests;

/// <summary>A clock that stands still until a test advances it; its timers fire only then.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private readonly Lock _lock = new();
    private readonly List<ManualTimer> _timers = [];
    /// <summary>
    /// Holds due times until they are read, so a timer created before NextTimerAsync is called
    /// isn't missed.
    /// </summary>
    private readonly Channel<TimeSpan> _created = Channel.CreateUnbounded<TimeSpan>();
    private DateTimeOffset _now = start;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_lock)
            return _now;
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        // A delay is all the server asks of its clock.
        if (period != Timeout.InfiniteTimeSpan)
            throw new NotSupportedException("Only one-shot timers are supported.");
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        // Announced after Change has registered the timer; the other way round, a test could wake
        // and advance before the timer was in the list.
        _created.Writer.TryWrite(dueTime);
        return timer;
    }

    /// <summary>Waits until the next timer is created and returns its due time.</summary>
    public ValueTask<TimeSpan> NextTimerAsync() => _created.Reader.ReadAsync();

    public void Advance(TimeSpan by)
    {
        ManualTimer[] due;
        lock (_lock)
        {
            _now += by;
            // A timer due exactly now counts. Removing it here makes it fire once.
            due = _timers.Where(t => t.DueAt <= _now).ToArray();
            foreach (var timer in due)
                _timers.Remove(timer);
        }
        // Callbacks run outside the lock, so one that waits for another thread using this clock
        // doesn't deadlock.
        foreach (var timer in due)
            timer.Fire();
    }

    private sealed class ManualTimer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        public DateTimeOffset DueAt { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._lock)
            {
                clock._timers.Remove(this);
                if (dueTime == Timeout.InfiniteTimeSpan)
                    return true;
                // Counts from the current manual time; even a zero delay waits for the next
                // Advance.
                DueAt = clock._now + dueTime;
                clock._timers.Add(this);
            }
            return true;
        }

        public void Fire() => callback(state);

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
