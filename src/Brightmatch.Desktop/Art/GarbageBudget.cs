namespace Brightmatch.Desktop.Art;

/// <summary>
/// Gives the painters' garbage back as it is made. Their canvases are large objects, which the GC collects only with
/// the oldest generation, and the heap it keeps committed meanwhile grew by some 20 MiB over the start-up; a
/// compacting collection once <see cref="Budget"/> more bytes have been allocated keeps that to a few MiB, for a
/// pause of a few milliseconds each time. <see cref="Check"/> is called from any thread; one collects at a time.
/// </summary>
internal sealed class GarbageBudget(long budget, Func<long> allocated, Action collect)
{
    /// <summary>About as much as two of the larger sprites leave.</summary>
    public const long Budget = 3L << 20;

    private long _mark = allocated();
    private int _collecting;

    /// <summary>The budget for the game's own heap.</summary>
    public static GarbageBudget ForPainting() => new(Budget, () => GC.GetTotalAllocatedBytes(),
        () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true));

    /// <summary>Collects if the budget is spent and no other thread is collecting.</summary>
    public void Check()
    {
        if (allocated() - Volatile.Read(ref _mark) <= budget || Interlocked.Exchange(ref _collecting, 1) == 1)
            return;
        collect();
        Volatile.Write(ref _mark, allocated());
        Volatile.Write(ref _collecting, 0);
    }
}
