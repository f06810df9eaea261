using System.Collections;
using Brightmatch.Platform;

namespace Brightmatch.Services;

/// <summary>
/// Moves work from other threads onto the frame thread: items queued from any thread start their routines on the
/// dispatcher in the next frame's drain. The queue is its own lock and the lock is held through the whole drain,
/// so a foreign thread that enqueues meanwhile waits; the frame thread may enqueue during the drain (the lock is
/// re-entrant) and its item runs in the same drain.
/// </summary>
public sealed class MainThreadDispatcher : Behaviour
{
    private static readonly Queue<Action> executionQueue = new();
    private static volatile MainThreadDispatcher? instance;

    /// <summary>The live dispatcher.</summary>
    /// <exception cref="InvalidOperationException">No dispatcher exists (yet, or any more).</exception>
    public static MainThreadDispatcher Instance()
    {
        var live = instance;
        if (!IsAlive(live))
            throw new InvalidOperationException(
                $"{nameof(MainThreadDispatcher)} could not find the {nameof(MainThreadDispatcher)} object: add one to the scene before using it");
        return live!;
    }

    public static bool Exists() => IsAlive(instance);

    /// <summary>Queues an action that starts <paramref name="routine"/> on this dispatcher. Any thread.</summary>
    public void Enqueue(IEnumerator routine)
    {
        lock (executionQueue)
            executionQueue.Enqueue(() => StartCoroutine(routine));
    }

    /// <summary>Queues <paramref name="action"/> as a routine that runs it and then waits one frame. Any thread.</summary>
    public void Enqueue(Action action) => Enqueue(RunThenWaitFrame(action));

    /// <summary>Queues <paramref name="action"/>; the task ends with true once it ran, or with the error it raised.
    /// Continuations do not run inside the drain.</summary>
    public Task<bool> EnqueueAsync(Action action)
    {
        var completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(RunAndComplete(action, completion));
        return completion.Task;
    }

    protected override void Awake()
    {
        if (instance != null)
            return;
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Update()
    {
        lock (executionQueue)
        {
            while (executionQueue.Count > 0)
                executionQueue.Dequeue().Invoke();
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    private static IEnumerator RunThenWaitFrame(Action action)
    {
        action();
        yield return null;
    }

    private static IEnumerator RunAndComplete(Action action, TaskCompletionSource<bool> completion)
    {
        try
        {
            action();
            completion.TrySetResult(true);
        }
        catch (Exception e)
        {
            completion.TrySetException(e);
        }
        yield return null;
    }

    internal static void Reset()
    {
        lock (executionQueue)
            executionQueue.Clear();
        instance = null;
    }
}
