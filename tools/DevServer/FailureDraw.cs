namespace DevServer;

/// <summary>Seeded draws that decide which well-formed batches are failed on purpose.</summary>
internal sealed class FailureDraw(double rate, int seed)
{
    private readonly Lock _lock = new();
    private readonly Random _random = new(seed);

    public bool Next()
    {
        lock (_lock)
            return _random.NextDouble() < rate;
    }
}
