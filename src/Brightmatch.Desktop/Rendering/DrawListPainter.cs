using System.Numerics;
using Brightmatch.Desktop.Art;
using Raylib_cs;
using EngineColor = Brightmatch.Platform.Color;

namespace Brightmatch.Desktop.Rendering;

/// <summary>Executes a draw list with Raylib, every sprite from its atlas page (a downloaded picture from its own
/// texture), where only a few commands move over a kept picture of the rest (<paramref name="stillFrames"/>, see
/// <see cref="StillLayer"/>): with <paramref name="keepsBackBuffer"/> (the window's back buffer still holds the last
/// frame when the next is drawn) only where they were and are now. Called between BeginDrawing and EndDrawing by the
/// host loop.</summary>
internal sealed class DrawListPainter(SpriteAtlas atlas, TextPainter text, DownloadedTextures downloads, bool stillFrames = true,
    bool keepsBackBuffer = false) : IDisposable
{
    /// <summary>Corner margin of nine-slice sprites in texture pixels.</summary>
    private const int SliceMargin = 32;

    private const string NothingYet = "\0";

    /// <summary>How often the last frame changed texture (text counts as one texture), each of which ends a batch.</summary>
    public int TextureChanges { get; private set; }

    /// <summary>How often it would have changed texture with a texture for every sprite.</summary>
    public int SpriteChanges { get; private set; }

    private readonly BackdropCache _backdrop = new();
    private readonly CommandBounds _bounds = BoundsWith(text);
    private readonly StillLayer? _still = stillFrames ? new StillLayer(BoundsWith(text)) : null;
    private Action<DrawList, int, int>? _paintRange;
    private Func<string, bool>? _downloaded;

    public void Paint(DrawList list)
    {
        atlas.Require(list, _downloaded ??= downloads.Has);
        (TextureChanges, SpriteChanges) = (0, 0);
        _paintRange ??= PaintRange;
        // a picture is of this window's size, painted pixel for pixel
        var still = _still is not null && BackdropCache.PixelForPixel() ? _still : null;
        if (still is null || !_backdrop.Fits())
            _still?.Forget();
        if (still is not null && still.Serves(list.Items, list.Background, out var start, out var end, out var changed))
        {
            // the picture's labels are on the screen all the same: their layouts stay
            KeepTexts(list.Items[..start]);
            KeepTexts(list.Items[end..]);
            if (keepsBackBuffer && changed is not null)
            {
                // the window holds the last frame: only where something changed is drawn again
                foreach (var region in changed)
                {
                    _backdrop.DrawKept(region);
                    PaintRange(list, start, end, region);
                }
            }
            else
            {
                _backdrop.DrawKept(null);
                PaintRange(list, start, end);
            }
        }
        else if (still is not null && still.Proposes(list.Items, list.Background, list.BackgroundCount, out start, out end))
        {
            _backdrop.DrawStill(list, start, end, _paintRange);
            still.Took(list.Items, list.Background, start, end);
            PaintRange(list, start, end);
        }
        else if (BackdropCache.Holds(list))
        {
            _still?.Forget();
            _backdrop.Draw(list, _paintRange);
            PaintRange(list, list.BackgroundCount, list.Count);
        }
        else
        {
            _still?.Forget();
            Raylib.ClearBackground(ToRaylib(list.Background));
            PaintRange(list, 0, list.Count);
        }
        _still?.Painted(list);
        text.EndFrame();
    }

    public void Dispose() => _backdrop.Dispose();

    private void KeepTexts(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly var cmd in commands)
            if (cmd.Kind == DrawKind.Text)
                text.Keep(cmd);
    }

    /// <summary>Where a command can draw: a text's laid-out lines, a sprite's box.</summary>
    private static CommandBounds BoundsWith(TextPainter text) =>
        (in cmd) => cmd.Kind == DrawKind.Text ? text.Bounds(cmd) : ScreenBox.OfSprite(cmd);

    /// <summary>Paints the commands from <paramref name="start"/> up to <paramref name="end"/>.</summary>
    private void PaintRange(DrawList list, int start, int end) => PaintRange(list, start, end, null);

    /// <summary>Paints the commands from <paramref name="start"/> up to <paramref name="end"/>, only inside
    /// <paramref name="region"/> when one is given.</summary>
    private void PaintRange(DrawList list, int start, int end, ScreenBox? region)
    {
        var scissor = default(ScreenClip);
        var (texture, sprite) = (0u, NothingYet);
        foreach (ref readonly var cmd in list.Items[start..end])
        {
            var clip = cmd.Clip;
            if (region is { } inside)
            {
                if (!_bounds(cmd).Overlaps(inside) || inside.Within(clip) is not { } both)
                    continue;
                clip = both;
            }
            if (clip != scissor)
                scissor = SetScissor(clip);
            if (cmd.Kind == DrawKind.Text)
            {
                Count(ref texture, uint.MaxValue, ref sprite, null);
                text.Draw(cmd);
            }
            else if (cmd.Sprite is { } name && (atlas.Knows(name) ? atlas.TryGet(name, out var found) : downloads.TryGet(name, out found) || atlas.TryGet(name, out found)))
            {
                Count(ref texture, found.Texture.Id, ref sprite, cmd.Sprite);
                PaintSprite(cmd, found);
            }
        }
        if (!scissor.IsEmpty)
            Raylib.EndScissorMode();
    }

    /// <summary>Counts a change of texture, and a change of sprite (text, named null, is one more).</summary>
    private void Count(ref uint texture, uint next, ref string? sprite, string? name)
    {
        if (texture != next)
            TextureChanges++;
        if (!string.Equals(sprite, name, StringComparison.Ordinal))
            SpriteChanges++;
        (texture, sprite) = (next, name);
    }

    private static ScreenClip SetScissor(ScreenClip clip)
    {
        // the scissor flushes the batch: a change of clip draws what came before with the old one
        Raylib.EndScissorMode();
        if (!clip.IsEmpty)
            Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y),
                (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        return clip;
    }

    private static void PaintSprite(in DrawCommand cmd, AtlasSprite sprite)
    {
        if (cmd.Tint.A <= 0.001f || cmd.Size.X < 0.5f || cmd.Size.Y < 0.5f)
            return;
        var (texture, whole) = (sprite.Texture, sprite.Source);
        var tint = ToRaylib(cmd.Tint);
        var src = whole;
        var size = cmd.PreserveAspect ? FitAspect(cmd.Size, whole) : cmd.Size;
        var origin = size / 2f;

        if (cmd.Fill is FillKind.Horizontal or FillKind.Vertical)
        {
            var amount = Math.Clamp(cmd.FillAmount, 0f, 1f);
            if (amount <= 0f)
                return;
            if (cmd.Fill == FillKind.Horizontal)
            {
                src.Width *= amount;
                size.X *= amount;
            }
            else
            {
                // vertical fills grow from the bottom
                src.Y += src.Height * (1f - amount);
                src.Height *= amount;
                origin.Y -= cmd.Size.Y * (1f - amount);
                size.Y *= amount;
            }
        }
        if (cmd.FlipX)
            src.Width = -src.Width;
        if (cmd.FlipY)
            src.Height = -src.Height;

        var dest = new Rectangle(cmd.Center.X, cmd.Center.Y, size.X, size.Y);
        if (cmd.Fill == FillKind.Radial)
        {
            PaintRadial(sprite, cmd, tint);
            return;
        }
        // the margin is the sprite's designed pixels, whatever it was painted at
        if (cmd.Sliced && whole.Width > SliceMargin * 2 * sprite.Scale && whole.Height > SliceMargin * 2 * sprite.Scale)
        {
            var margin = Math.Min(SliceMargin, (int)MathF.Min(size.X, size.Y) / 2);
            if (sprite.Scale == 1f)
            {
                var patch = new NPatchInfo
                {
                    Source = whole,
                    Left = margin, Top = margin, Right = margin, Bottom = margin,
                    Layout = NPatchLayout.NinePatch,
                };
                Raylib.DrawTextureNPatch(texture, patch, dest, origin, cmd.Rotation, tint);
            }
            else
                PaintSlices(texture, sprite, dest, margin, origin, cmd.Rotation, tint);
            return;
        }
        Raylib.DrawTexturePro(texture, src, dest, origin, cmd.Rotation, tint);
    }

    private static void PaintSlices(Texture2D texture, AtlasSprite sprite, Rectangle dest, float margin, Vector2 origin, float rotation, Color tint)
    {
        Span<NineSlices.Slice> slices = stackalloc NineSlices.Slice[9];
        var count = NineSlices.Fill(slices, sprite.Source, sprite.Scale, new Vector2(dest.Width, dest.Height), margin);
        // each turned about the box's origin, as one
        foreach (var slice in slices[..count])
            Raylib.DrawTexturePro(texture, slice.Source, new Rectangle(dest.X, dest.Y, slice.Size.X, slice.Size.Y), origin - slice.Offset, rotation, tint);
    }

    private static Vector2 FitAspect(Vector2 box, Rectangle source)
    {
        var aspect = source.Width / MathF.Max(1f, source.Height);
        return box.X / box.Y > aspect ? new Vector2(box.Y * aspect, box.Y) : new Vector2(box.X, box.X / aspect);
    }

    /// <summary>A clockwise pie from the top, as radial fills of timers and dials show.</summary>
    private static void PaintRadial(AtlasSprite sprite, in DrawCommand cmd, Color tint)
    {
        var amount = Math.Clamp(cmd.FillAmount, 0f, 1f);
        if (amount <= 0f)
            return;
        const int segments = 48;
        var count = Math.Max(1, (int)MathF.Ceiling(segments * amount));
        Rlgl.SetTexture(sprite.Texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i < count; i++)
        {
            var a0 = MathF.Tau * amount * i / count;
            var a1 = MathF.Tau * amount * (i + 1) / count;
            Vertex(sprite, cmd, 0f, 0f);
            Vertex(sprite, cmd, MathF.Sin(a1), -MathF.Cos(a1));
            Vertex(sprite, cmd, MathF.Sin(a0), -MathF.Cos(a0));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(AtlasSprite sprite, in DrawCommand cmd, float ux, float uy)
    {
        // unit square coordinates clamped to the rectangle, so the pie keeps the sprite's outline
        var scale = MathF.Max(MathF.Abs(ux), MathF.Abs(uy));
        var sx = scale > 0 ? ux / scale : 0f;
        var sy = scale > 0 ? uy / scale : 0f;
        var (source, texture) = (sprite.Source, sprite.Texture);
        Rlgl.TexCoord2f((source.X + (0.5f + sx * 0.5f) * source.Width) / texture.Width,
            (source.Y + (0.5f + sy * 0.5f) * source.Height) / texture.Height);
        var local = new Vector2(sx * cmd.Size.X / 2f, sy * cmd.Size.Y / 2f);
        var r = cmd.Rotation * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        Rlgl.Vertex2f(cmd.Center.X + local.X * c - local.Y * s, cmd.Center.Y + local.X * s + local.Y * c);
    }

    public static Color ToRaylib(EngineColor c) => new(
        (byte)Math.Clamp(c.R * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.G * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255f + 0.5f, 0, 255),
        (byte)Math.Clamp(c.A * 255f + 0.5f, 0, 255));
}
