using Brightmatch.Desktop.Rendering;
using Raylib_cs;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// Every registered sprite on as few textures as the GL texture size allows (<see cref="AtlasPacker"/>), painted
/// when first needed: a frame paints, in parallel, what it draws and is not there yet, and
/// <see cref="StartBackground"/> paints the rest on background threads, handed to the window's thread by
/// <see cref="UploadFinished"/>. Construct it after the window exists, use it on the window's thread and dispose it
/// before the window closes. A name that is not registered draws as a magenta and black checker, reported once
/// through the log callback.
/// </summary>
internal sealed partial class SpriteAtlas : IDisposable
{
    /// <summary>Pixels round each sprite on a page, and the step cells are aligned to: the first four mip levels
    /// (down to an eighth) never mix two sprites.</summary>
    public const int Padding = 8;

    /// <summary>The largest page side asked for even where GL allows more: today's sprites fill a page about half
    /// this wide, and a page larger than it is needs would cost memory for nothing.</summary>
    public const int PageBudget = 4096;

    /// <summary>Two painters finish the art about two seconds after the first frame. One takes three, and a player
    /// who reaches the map or a level before then waits for its sprites (up to half a second), for some 2 MiB less
    /// at the peak; eight finish in one, but the garbage of their canvases, alive at once, raised the peak by 20 MiB.</summary>
    private const int BackgroundThreads = 2;

    /// <summary>Threads that paint what a frame needs and does not have yet.</summary>
    private const int FramePainters = 4;

    private const int PlaceholderSize = 32;

    private readonly SpriteDef[] _defs;
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private readonly AtlasLayout _layout;
    private readonly Texture2D[] _pages;
    private readonly AtlasSprite[] _sprites;
    private readonly bool[] _resident;
    private readonly SpriteBaker _baker;
    private readonly GarbageBudget _garbage = GarbageBudget.ForPainting();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<int> _missing = [];
    private readonly Action<string> _log;
    private readonly int _maxTextureSide;
    private int _residentCount;
    private bool _disposed;

    /// <param name="maxTextureSide">The GL limit on a texture's side.</param>
    public SpriteAtlas(SpriteRegistry registry, int maxTextureSide, Action<string> log)
    {
        _log = log;
        _maxTextureSide = maxTextureSide;
        _defs = [.. registry.Sprites, new SpriteDef("", PlaceholderSize, PlaceholderSize, PaintChecker)];
        for (var i = 0; i < registry.Sprites.Count; i++)
            _index[_defs[i].Name] = i;
        _layout = Plan(_defs, maxTextureSide);
        _pages = [.. _layout.Pages.Select(CreatePage)];
        _sprites = new AtlasSprite[_defs.Length];
        _resident = new bool[_defs.Length];
        _baker = new SpriteBaker(_defs.Length, Bake, (i, e) => _log($"SpriteAtlas: painting \"{_defs[i].Name}\" failed ({e.Message}); it will show as missing"));
    }

    /// <summary>Whether every sprite is on its texture.</summary>
    public bool Complete => _residentCount == _defs.Length;

    /// <summary>The pages' sizes, for the log.</summary>
    public string Describe() =>
        $"{_defs.Length - 1} sprites on {_layout.Pages.Count(p => !p.Alone)} atlas page(s) " +
        string.Join(", ", _layout.Pages.Where(p => !p.Alone).Select(p => $"{p.Width} × {p.Height}")) +
        $" and {_layout.Pages.Count(p => p.Alone)} texture(s) of their own";

    /// <summary>The layout of these sprites on pages no larger than the GL limit and the budget.</summary>
    public static AtlasLayout Plan(IReadOnlyList<SpriteDef> sprites, int maxTextureSide)
    {
        var page = Math.Min(maxTextureSide, PageBudget) / Padding * Padding;
        return AtlasPacker.Pack([.. sprites.Select(s => (s.Width, s.Height))], page, Padding);
    }

    /// <summary>Paints what nobody has needed yet on background threads (after the first frame, so it is not held up).</summary>
    public void StartBackground() => _baker.StartBackground(BackgroundThreads);

    /// <summary>Puts on their textures the sprites the background threads have finished.</summary>
    public void UploadFinished()
    {
        while (_baker.TryFinished(out var index))
            if (!_resident[index])
                Upload(index, _baker.Take(index));
    }

    /// <summary>Makes sure every sprite the list draws is on its texture, painting the missing ones in parallel;
    /// names <paramref name="drawnElsewhere"/> knows are not looked for.</summary>
    public void Require(DrawList list, Func<string, bool>? drawnElsewhere = null)
    {
        // once every sprite is painted there is nothing to look for
        if (Complete)
            return;
        foreach (ref readonly var cmd in list.Items)
            if (cmd.Kind == DrawKind.Sprite && cmd.Sprite is { } name && (Knows(name) || drawnElsewhere?.Invoke(name) != true)
                && IndexOf(name) is var i && !_resident[i] && !_missing.Contains(i))
                _missing.Add(i);
        if (_missing.Count > 0)
            PaintMissing();
    }

    // apart from Require, so that a frame with nothing missing makes no closure
    private void PaintMissing()
    {
        var pictures = new byte[]?[_missing.Count];
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // a few at a time beside the background painters: all cores at once would hold all their canvases at once
        Parallel.For(0, _missing.Count, new ParallelOptions { MaxDegreeOfParallelism = FramePainters }, k => pictures[k] = _baker.Take(_missing[k]));
        if (_missing.Count > 1)
            _log($"SpriteAtlas: a frame waited {watch.ElapsedMilliseconds} ms for {_missing.Count} sprites");
        for (var k = 0; k < _missing.Count; k++)
            Upload(_missing[k], pictures[k]);
        _missing.Clear();
    }

    /// <summary>Whether the name is one of the registered sprites.</summary>
    public bool Knows(string name) => _index.ContainsKey(name);

    /// <summary>Where name's pixels are (the placeholder's for an unknown name); false once disposed or when its
    /// texture could not be made.</summary>
    public bool TryGet(string name, out AtlasSprite sprite)
    {
        sprite = default;
        if (_disposed)
            return false;
        var i = IndexOf(name);
        if (!_resident[i])
            Upload(i, _baker.Take(i));
        sprite = _sprites[i];
        return sprite.Texture.Id != 0;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _baker.Dispose();
        foreach (var page in _pages)
            if (page.Id != 0)
                Raylib.UnloadTexture(page);
    }

    private int IndexOf(string name)
    {
        if (_index.TryGetValue(name, out var i))
            return i;
        if (_reported.Add(name))
            _log($"SpriteAtlas: no sprite named \"{name}\"; drawing a placeholder");
        return _defs.Length - 1;
    }

    private static void PaintChecker(PixelCanvas canvas)
    {
        var magenta = Rgba.Hex("#FF00FF");
        canvas.Flood(Paint.Of(p => ((int)(p.X / 8f) + (int)(p.Y / 8f)) % 2 == 0 ? magenta : Rgba.Black));
    }
}
