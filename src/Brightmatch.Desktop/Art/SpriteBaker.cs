using System.Collections.Concurrent;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// Bakes pictures (paints a sprite and readies its bytes) at most once each: on background threads in index order
/// once started (those it is told to leave to their first use aside), or at once on the thread that needs one first. A thread that needs a picture another thread is
/// baking waits for it. Finished pictures are announced for the window's thread to collect; a bake that throws
/// gives no picture and is reported through the log.
/// </summary>
internal sealed class SpriteBaker : IDisposable
{
    private const int Waiting = 0;
    private const int Baking = 1;
    private const int Baked = 2;

    private readonly Func<int, byte[]> _bake;
    private readonly Action<int, Exception> _failed;
    private readonly Func<int, bool> _inBackground;
    private readonly int[] _states;
    private readonly byte[]?[] _pictures;
    private readonly ConcurrentQueue<int> _finished = new();
    private readonly object _gate = new();
    private Thread[] _workers = [];
    private int _next = -1;
    private int _done;
    private volatile bool _stopping;

    /// <param name="inBackground">Whether the background threads bake a picture (by index); the others wait for <see cref="Take"/>.</param>
    public SpriteBaker(int count, Func<int, byte[]> bake, Action<int, Exception> failed, Func<int, bool>? inBackground = null)
    {
        _bake = bake;
        _failed = failed;
        _inBackground = inBackground ?? (static _ => true);
        _states = new int[count];
        _pictures = new byte[]?[count];
    }

    /// <summary>Whether every picture has been baked (taken or not).</summary>
    public bool Complete => Volatile.Read(ref _done) == _states.Length;

    /// <summary>Bakes what nobody has asked for yet on <paramref name="threads"/> background threads, in index order.</summary>
    public void StartBackground(int threads)
    {
        if (_workers.Length > 0)
            return;
        _workers = [.. Enumerable.Range(0, Math.Max(1, threads)).Select(n => new Thread(Work)
        {
            IsBackground = true,
            Name = $"sprite baker {n + 1}",
            Priority = ThreadPriority.BelowNormal,
        })];
        foreach (var worker in _workers)
            worker.Start();
    }

    /// <summary>The picture of <paramref name="index"/>, baked here if nobody has begun it, or null when its bake
    /// failed or it was taken before; it is handed out once.</summary>
    public byte[]? Take(int index)
    {
        if (Interlocked.CompareExchange(ref _states[index], Baking, Waiting) == Waiting)
            Bake(index, announce: false);
        lock (_gate)
        {
            while (_states[index] != Baked)
                Monitor.Wait(_gate);
            var picture = _pictures[index];
            _pictures[index] = null;
            return picture;
        }
    }

    /// <summary>The next picture a background thread finished, to be taken.</summary>
    public bool TryFinished(out int index) => _finished.TryDequeue(out index);

    public void Dispose()
    {
        _stopping = true;
        foreach (var worker in _workers)
            worker.Join();
    }

    private void Work()
    {
        while (!_stopping)
        {
            var index = Interlocked.Increment(ref _next);
            if (index >= _states.Length)
                return;
            if (_inBackground(index) && Interlocked.CompareExchange(ref _states[index], Baking, Waiting) == Waiting)
                Bake(index, announce: true);
        }
    }

    private void Bake(int index, bool announce)
    {
        byte[]? picture = null;
        try
        {
            picture = _bake(index);
        }
        catch (Exception e)
        {
            _failed(index, e);
        }
        lock (_gate)
        {
            _pictures[index] = picture;
            _states[index] = Baked;
            Monitor.PulseAll(_gate);
        }
        Interlocked.Increment(ref _done);
        if (announce)
            _finished.Enqueue(index);
    }
}
