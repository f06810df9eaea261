using Brightmatch.Desktop.Rendering;
using Raylib_cs;

namespace Brightmatch.Desktop.Art;

/// <summary>
/// Every registered sprite on as few textures as the GL texture size allows (<see cref="AtlasPacker"/>), painted
/// when first needed: a frame paints, in parallel, what it draws and is not there yet, and
/// <see cref="StartBackground"/> paints the rest on background threads, handed to the window's thread by
/// <see cref="UploadFinished"/>, but for the pictures painted on demand (<see cref="SpritePainting.OnDemand"/>), each
/// on a texture of its own made when it is first drawn. Each sprite is painted at the window's detail
/// (<see cref="PaintScale"/>), and painted again when a larger window needs more (<see cref="FollowDetail"/>).
/// Construct it after the window exists, use it on the window's thread and dispose it before the window closes. A
/// name that is not registered draws as a magenta and black checker, reported once through the log callback.
/// </summary>
internal sealed partial class SpriteAtlas : IDisposable
{
    /// <summary>Pixels round each sprite on a page, and the step cells are aligned to: the first three mip levels
    /// (down to a quarter) never mix two sprites. Painted at the window's detail, no sprite is drawn at much less than
    /// a third of its painted size; an eighth took a page a tenth larger.</summary>
    public const int Padding = 4;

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
    private readonly GarbageBudget _garbage = GarbageBudget.ForPainting();
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<int> _missing = [];
    private readonly Action<string> _log;
    private readonly int _maxTextureSide;
    private readonly int _inBackground;
    // what one painting of the art holds; a repaint at more detail starts them afresh
    private AtlasLayout _layout;
    private Texture2D[] _pages;
    private bool[] _made;
    private AtlasSprite[] _sprites;
    private bool[] _resident;
    private SpriteBaker _baker;
    private int _residentCount;
    private int _residentBackground;
    private bool _background;
    private bool _disposed;

    /// <param name="maxTextureSide">The GL limit on a texture's side.</param>
    /// <param name="detail">The window's detail (<see cref="PaintScale"/>) the sprites are painted at.</param>
    public SpriteAtlas(SpriteRegistry registry, int maxTextureSide, Action<string> log, float detail = 1f)
    {
        _log = log;
        _maxTextureSide = maxTextureSide;
        _defs = [.. registry.Sprites, new SpriteDef("", PlaceholderSize, PlaceholderSize, PaintChecker, SpritePainting.FullSize)];
        for (var i = 0; i < registry.Sprites.Count; i++)
            _index[_defs[i].Name] = i;
        _inBackground = _defs.Count(d => d.Painting != SpritePainting.OnDemand);
        Begin(detail);
    }

    /// <summary>The detail the sprites are painted at.</summary>
    public float Detail { get; private set; }

    /// <summary>Whether every sprite but those painted on demand is on its texture.</summary>
    public bool Complete => _residentBackground == _inBackground;

    /// <summary>The pages' sizes, for the log.</summary>
    public string Describe() =>
        $"{_defs.Length - 1} sprites at {Detail:0.###} of their size on {_layout.Pages.Count(p => !p.Alone)} atlas page(s) " +
        string.Join(", ", _layout.Pages.Where(p => !p.Alone).Select(p => $"{p.Width} × {p.Height}")) +
        $" and {_layout.Pages.Count(p => p.Alone)} texture(s) of their own, {_defs.Length - _inBackground} of them painted when first drawn";

    /// <summary>Paints the art again at <paramref name="detail"/> when that is more than it has (a window grown
    /// larger): what was painted goes, each sprite is painted anew when a frame needs it or by the background
    /// threads, if they had been started. Less detail keeps the painting. True when it paints again.</summary>
    public bool FollowDetail(float detail)
    {
        if (detail <= Detail || _disposed)
            return false;
        // what the batch holds is drawn before its textures go
        Rlgl.DrawRenderBatchActive();
        End();
        Begin(detail);
        if (_background)
            _baker.StartBackground(BackgroundThreads);
        return true;
    }

    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(_layout), nameof(_pages), nameof(_made), nameof(_sprites), nameof(_resident), nameof(_baker))]
    private void Begin(float detail)
    {
        Detail = detail;
        _layout = Plan(_defs, _maxTextureSide, detail);
        _pages = new Texture2D[_layout.Pages.Count];
        _made = new bool[_layout.Pages.Count];
        _sprites = new AtlasSprite[_defs.Length];
        _resident = new bool[_defs.Length];
        (_residentCount, _residentBackground) = (0, 0);
        _baker = new SpriteBaker(_defs.Length, Bake, (i, e) => _log($"SpriteAtlas: painting \"{_defs[i].Name}\" failed ({e.Message}); it will show as missing"),
            i => _defs[i].Painting != SpritePainting.OnDemand);
    }

    private void End()
    {
        _baker.Dispose();
        foreach (var page in _pages)
            if (page.Id != 0)
                Raylib.UnloadTexture(page);
    }

    /// <summary>The layout of these sprites on pages no larger than the GL limit and the budget.</summary>
    public static AtlasLayout Plan(IReadOnlyList<SpriteDef> sprites, int maxTextureSide, float detail = 1f)
    {
        var page = Math.Min(maxTextureSide, PageBudget) / Padding * Padding;
        return AtlasPacker.Pack([.. sprites.Select(s => s.SizeAt(s.ScaleAt(detail)))], page, Padding, i => sprites[i].Painting == SpritePainting.OnDemand);
    }

    /// <summary>Paints what nobody has needed yet on background threads (after the first frame, so it is not held up).</summary>
    public void StartBackground()
    {
        _background = true;
        _baker.StartBackground(BackgroundThreads);
    }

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
        // once the start-up's sprites are painted there is nothing to look for: a picture painted on demand is
        // painted when it is first drawn (TryGet)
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
        End();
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
