using Raylib_cs;

namespace Brightmatch.Desktop.Rendering;

/// <summary>
/// The background canvases (the gradient and the soft lights behind a level or the title: two screens of blended
/// pixels) painted once into a texture of half the window's size a side, and that texture stretched over the window,
/// unblended, in every frame they look the same in. While they only drift (the lights) the texture is painted again
/// at most ten times a second: a light's step of a pixel or so does not show, a frame's worth of fill does in a
/// software renderer. The same texture holds, at the window's own size, when <see cref="StillLayer"/> asks for it,
/// the whole frame but the few commands that move.
/// </summary>
internal sealed class BackdropCache : IDisposable
{
    /// <summary>Seconds a drifting backdrop is kept before it is painted again.</summary>
    public const double DriftSeconds = 0.1;

    /// <summary>The window's pixels a side to each of the texture's: a gradient and lights tens of pixels soft look the
    /// same from a quarter of the pixels (each copied onto 2 × 2 of the window's, unfiltered), which take a quarter of
    /// the memory (1.5 MiB less at 540 × 960) and of the fill that paints them.</summary>
    public const int Shrink = 2;

    private readonly PaintedFrame _held = new();
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private RenderTexture2D _texture;
    private double _paintedAt = double.NegativeInfinity;
    private bool _heldFrames;

    /// <summary>Whether the list's background commands can be held in the texture: sprites only, none clipped.</summary>
    public static bool Holds(DrawList list)
    {
        var background = list.Items[..list.BackgroundCount];
        if (background.Length < 2)
            return false;
        foreach (ref readonly var cmd in background)
            if (cmd.Kind != DrawKind.Sprite || !cmd.Clip.IsEmpty)
                return false;
        return true;
    }

    /// <summary>The texture's size for a window of that size.</summary>
    public static (int Width, int Height) TextureSize(int width, int height) =>
        ((width + Shrink - 1) / Shrink, (height + Shrink - 1) / Shrink);

    /// <summary>Whether a backdrop this different from the texture's, painted that many seconds ago, is painted again.</summary>
    public static bool Repaints(FrameChange change, double seconds) =>
        change == FrameChange.Large || change == FrameChange.Slight && seconds >= DriftSeconds;

    /// <summary>Puts the list's background on the window, painting it into the texture first where it has changed;
    /// <paramref name="paint"/> paints commands as the frame would.</summary>
    public void Draw(DrawList list, Action<DrawList, int, int> paint)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // once the texture has held a whole frame it keeps the window's size: going back and forth between the two
        // sizes costs more memory (freed textures are not given back at once) than the half size saves
        Fit(_heldFrames ? 1 : Shrink);
        var background = list.Items[..list.BackgroundCount];
        var now = _clock.Elapsed.TotalSeconds;
        var change = _held.Compare(background, list.Background);
        if (Repaints(change, now - _paintedAt))
        {
            Raylib.BeginTextureMode(_texture);
            // the commands are in the window's pixels, and the texture's fewer pixels take the whole window
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, width, height, 0, 0, 1);
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Raylib.ClearBackground(DrawListPainter.ToRaylib(list.Background));
            paint(list, 0, list.BackgroundCount);
            Raylib.EndTextureMode();
            _held.Keep(background, list.Background);
            _paintedAt = now;
        }
        Copy(_texture);
    }

    /// <summary>Whether the texture is the window's size (what it holds was painted for this window).</summary>
    public bool Fits() => _texture.Texture.Width == Raylib.GetScreenWidth() && _texture.Texture.Height == Raylib.GetScreenHeight();

    /// <summary>Whether a pixel of the texture is one of the window's: on a scaled display the frame is drawn at the
    /// display's resolution and a picture of the window's size would blur it.</summary>
    public static bool PixelForPixel() =>
        Raylib.GetRenderWidth() == Raylib.GetScreenWidth() && Raylib.GetRenderHeight() == Raylib.GetScreenHeight();

    /// <summary>Paints the whole list but the commands <paramref name="start"/> up to <paramref name="end"/> into the
    /// texture and puts it on the window.</summary>
    public void DrawStill(DrawList list, int start, int end, Action<DrawList, int, int> paint)
    {
        // the frame's pieces and texts are sharp: this picture takes the window's every pixel
        Fit(1);
        _heldFrames = true;
        Raylib.BeginTextureMode(_texture);
        Raylib.ClearBackground(DrawListPainter.ToRaylib(list.Background));
        paint(list, 0, start);
        paint(list, end, list.Count);
        Raylib.EndTextureMode();
        // the backdrop alone is no longer what the texture holds
        _held.Forget();
        Copy(_texture);
    }

    /// <summary>Puts the texture on the window as it is, only inside <paramref name="region"/> when one is given
    /// (the window holds the rest already).</summary>
    public void DrawKept(ScreenBox? region)
    {
        if (region is not { } box)
        {
            Copy(_texture);
            return;
        }
        var (left, top) = ((int)MathF.Floor(MathF.Max(0f, box.Left)), (int)MathF.Floor(MathF.Max(0f, box.Top)));
        var (right, bottom) = ((int)MathF.Ceiling(MathF.Min(_texture.Texture.Width, box.Right)), (int)MathF.Ceiling(MathF.Min(_texture.Texture.Height, box.Bottom)));
        if (right <= left || bottom <= top)
            return;
        Raylib.BeginScissorMode(left, top, right - left, bottom - top);
        Copy(_texture);
        Raylib.EndScissorMode();
    }

    // the texture for this window, shrunk that many times a side
    private void Fit(int shrink)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var size = shrink == 1 ? (width, height) : TextureSize(width, height);
        if ((_texture.Texture.Width, _texture.Texture.Height) != size)
            Resize(size.Item1, size.Item2);
    }

    private static void Copy(RenderTexture2D target)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // a copy: the texture is opaque, blending it would only cost time; its rows run bottom up
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var texture = target.Texture;
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private unsafe void Resize(int width, int height)
    {
        Dispose();
        // colour only: Raylib's own render texture adds a depth buffer as large again, which 2D drawing never reads
        var framebuffer = Rlgl.LoadFramebuffer();
        var colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(framebuffer, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        _texture = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        _held.Forget();
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
        {
            Rlgl.UnloadFramebuffer(_texture.Id);
            Rlgl.UnloadTexture(_texture.Texture.Id);
        }
        _texture = default;
    }
}
