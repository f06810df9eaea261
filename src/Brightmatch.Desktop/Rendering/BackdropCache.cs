using Raylib_cs;

namespace Brightmatch.Desktop.Rendering;

/// <summary>
/// The background canvases (the gradient and the soft lights behind a level or the title: two screens of blended
/// pixels) painted once into a texture of the window's size, and that texture copied to the window, unblended, in
/// every frame they look the same in. While they only drift (the lights) the texture is painted again at most ten
/// times a second: a light's step of a pixel or so does not show, a frame's worth of fill does in a software renderer.
/// </summary>
internal sealed class BackdropCache : IDisposable
{
    /// <summary>Seconds a drifting backdrop is kept before it is painted again.</summary>
    public const double DriftSeconds = 0.1;

    private readonly PaintedFrame _held = new();
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private RenderTexture2D _texture;
    private double _paintedAt = double.NegativeInfinity;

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

    /// <summary>Whether a backdrop this different from the texture's, painted that many seconds ago, is painted again.</summary>
    public static bool Repaints(FrameChange change, double seconds) =>
        change == FrameChange.Large || change == FrameChange.Slight && seconds >= DriftSeconds;

    /// <summary>Puts the list's background on the window, painting it into the texture first where it has changed;
    /// <paramref name="paint"/> paints commands as the frame would.</summary>
    public void Draw(DrawList list, Action<DrawList, int, int> paint)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (_texture.Texture.Width != width || _texture.Texture.Height != height)
            Resize(width, height);
        var background = list.Items[..list.BackgroundCount];
        var now = _clock.Elapsed.TotalSeconds;
        var change = _held.Compare(background, list.Background);
        if (Repaints(change, now - _paintedAt))
        {
            Raylib.BeginTextureMode(_texture);
            Raylib.ClearBackground(DrawListPainter.ToRaylib(list.Background));
            paint(list, 0, list.BackgroundCount);
            Raylib.EndTextureMode();
            _held.Keep(background, list.Background);
            _paintedAt = now;
        }
        // a copy: the texture is opaque, blending it would only cost time; its rows run bottom up
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(_texture.Texture, new Rectangle(0, 0, width, -height), System.Numerics.Vector2.Zero, Color.White);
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
