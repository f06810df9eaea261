namespace Brightmatch.Platform;

/// <summary>
/// Delivers the network's reports one after another on thread-pool threads, never on the frame thread, in the order
/// they were made (a showing's start always arrives before its close).
/// </summary>
internal sealed class AdReporter
{
    private readonly Lock _lock = new();
    private Task _tail = Task.CompletedTask;

    /// <summary>Queues a report. Any thread.</summary>
    public void Report(Action report)
    {
        lock (_lock)
            _tail = _tail.ContinueWith(_ => Run(report), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    /// <summary>Waits until every report queued so far was delivered; false when that took longer than the limit.</summary>
    public bool WaitIdle(TimeSpan limit)
    {
        Task tail;
        lock (_lock)
            tail = _tail;
        return tail.Wait(limit);
    }

    private static void Run(Action report)
    {
        try
        {
            report();
        }
        catch (Exception e)
        {
            // a listener's fault must not stop the reports that follow it
            Debug.LogException(e);
        }
    }
}
