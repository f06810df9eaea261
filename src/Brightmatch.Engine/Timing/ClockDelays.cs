namespace Brightmatch.Platform;

/// <summary>
/// Waits of background work counted on the engine's own clock, for an engine whose clock is simulated: each ends at
/// the first frame whose real time since start-up has reached its end.
/// </summary>
internal sealed class ClockDelays
{
    private readonly Lock _gate = new();
    private readonly List<(double Due, TaskCompletionSource Done)> _waiting = [];

    public Task Add(double due, CancellationToken token)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (_gate)
            _waiting.Add((due, done));
        token.Register(() => done.TrySetCanceled(token));
        return done.Task;
    }

    /// <summary>Ends the waits that are due by <paramref name="now"/> (frame thread).</summary>
    public void Release(double now)
    {
        lock (_gate)
        {
            for (var i = _waiting.Count - 1; i >= 0; i--)
            {
                if (_waiting[i].Due > now && !_waiting[i].Done.Task.IsCompleted)
                    continue;
                _waiting[i].Done.TrySetResult();
                _waiting.RemoveAt(i);
            }
        }
    }
}
