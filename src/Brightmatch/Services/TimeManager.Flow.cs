namespace Brightmatch.Services;

public sealed partial class TimeManager
{
    /// <summary>The day clock: seconds since local midnight at synchronisation, counted up by the ticks.</summary>
    public int onlineTime { get; private set; }

    /// <summary>The real-time counter at the last tick.</summary>
    public double lastTickTime { get; private set; }

    protected override void Update() => TickTimeFlow();

    /// <summary>
    /// Counts whole seconds since the last tick into the day clock, raising the second, minute, hour and day
    /// events. The tick time is set to "now", so the fraction left over at each tick is dropped.
    /// </summary>
    private void TickTimeFlow()
    {
        if (!IsNetworkTime)
            return;
        var now = Realtime;
        var n = (int)(now - lastTickTime);
        if (n <= 0)
            return;
        // taken before the events so that a failing handler cannot make these seconds count again next frame
        lastTickTime = now;
        for (var i = 0; i < n; i++)
        {
            onlineTime++;
            Raise(EVENT_TIMEFLOW_SECOND);
            if (onlineTime % 60 != 0)
                continue;
            Raise(EVENT_TIMEFLOW_MINUTE, onlineTime / 60 - onlineTime / 3600 * 60);
            if (onlineTime % 3600 != 0)
                continue;
            Raise(EVENT_TIMEFLOW_HOUR, onlineTime / 3600 - onlineTime / 86400 * 24);
            if (onlineTime % 86400 == 0)
                Raise(EVENT_TIMEFLOW_DAY);
        }
    }

    private void Raise(int id, params object?[] args)
    {
        try
        {
            DoEvent(id, args);
        }
        catch (Exception)
        {
            // the bus has logged the handler's error; the day clock keeps counting for the other listeners
        }
    }
}
