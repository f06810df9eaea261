namespace Brightmatch.Desktop.Rendering;

/// <summary>A reusable buffer of draw commands (no allocation per frame once grown).</summary>
internal sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[1024];

    public int Count { get; private set; }
    public Platform.Color Background { get; set; }

    /// <summary>How many of the first commands belong to the background canvases, behind the world and the rest.</summary>
    public int BackgroundCount { get; set; }

    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);

    public void Clear() => Count = BackgroundCount = 0;

    /// <summary>Drops the command just added (it turned out to have nothing to draw).</summary>
    public void RemoveLast() => Count = Math.Max(0, Count - 1);

    public ref DrawCommand Add()
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[Count++];
        item = default;
        return ref item;
    }
}
