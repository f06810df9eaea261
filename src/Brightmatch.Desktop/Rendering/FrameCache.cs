using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brightmatch.Desktop.Rendering;

/// <summary>
/// Values worked out from what the frames draw, kept while the frames keep drawing them: a label that does not change
/// costs nothing after its first frame, and one that changes (a score counting up) leaves nothing behind.
/// </summary>
internal sealed class FrameCache<TKey, TValue>(Func<TKey, TValue> make) where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue Value, int Frame)> _entries = [];
    private int _frame;

    public int Count => _entries.Count;

    public TValue Get(TKey key)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        if (Unsafe.IsNullRef(ref entry))
        {
            var value = make(key);
            _entries[key] = (value, _frame);
            return value;
        }
        entry.Frame = _frame;
        return entry.Value;
    }

    /// <summary>The frame is drawn: what it did not use goes.</summary>
    public void EndFrame()
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.Frame != _frame)
                _entries.Remove(key);
        }
        _frame++;
    }
}
