using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>The draw list last put on the screen, to tell how different a new one would look.</summary>
internal sealed class PaintedFrame
{
    /// <summary>The limits of a change that does not show, and of one that shows only a little.</summary>
    private readonly record struct Limits(float Pixels, float Degrees, float Colour, float Fill);

    private static readonly Limits Unseen = new(0.5f, 0.5f, 1f / 255f, 0.002f);
    private static readonly Limits Drift = new(2f, 2f, 4f / 255f, 0.01f);

    private DrawCommand[] _items = [];
    private int _count = -1;
    private Color _background;

    /// <summary>Remembers the list as the one on the screen.</summary>
    public void Keep(DrawList list) => Keep(list.Items, list.Background);

    /// <summary>Remembers the commands, over a background of that colour, as those on the screen.</summary>
    public void Keep(ReadOnlySpan<DrawCommand> items, Color background)
    {
        if (_items.Length < items.Length)
            _items = new DrawCommand[items.Length * 2];
        items.CopyTo(_items);
        _count = items.Length;
        _background = background;
    }

    /// <summary>The commands kept and their background, if any were.</summary>
    public bool TryGet(out ReadOnlySpan<DrawCommand> items, out Color background)
    {
        items = _count < 0 ? default : _items.AsSpan(0, _count);
        background = _background;
        return _count >= 0;
    }

    /// <summary>Whether two commands would look the same on the screen.</summary>
    public static bool LooksSame(in DrawCommand a, in DrawCommand b) => SameThing(a, b) && Near(a, b, Unseen);

    /// <summary>Whether two background colours would look the same.</summary>
    public static bool LooksSame(Color a, Color b) => Near(a, b, Unseen);

    /// <summary>Forgets what was kept: whatever comes next differs from it.</summary>
    public void Forget() => _count = -1;

    /// <summary>How different the list would look from the one on the screen.</summary>
    public FrameChange Compare(DrawList list) => Compare(list.Items, list.Background);

    /// <summary>How different the commands over that background would look from those kept.</summary>
    public FrameChange Compare(ReadOnlySpan<DrawCommand> items, Color background)
    {
        if (items.Length != _count || !Near(background, _background, Drift))
            return FrameChange.Large;
        var change = Near(background, _background, Unseen) ? FrameChange.None : FrameChange.Slight;
        for (var i = 0; i < items.Length && change != FrameChange.Large; i++)
        {
            ref readonly var a = ref items[i];
            ref readonly var b = ref _items[i];
            if (!SameThing(a, b) || !Near(a, b, Drift))
                change = FrameChange.Large;
            else if (change == FrameChange.None && !Near(a, b, Unseen))
                change = FrameChange.Slight;
        }
        return change;
    }

    /// <summary>What of the list would look different from the screen: sprite names or texts (for the bench).</summary>
    public IEnumerable<string> Differences(DrawList list)
    {
        var items = list.Items.ToArray();
        if (items.Length != _count)
            yield return $"{_count} commands, now {items.Length}";
        for (var i = 0; i < Math.Min(items.Length, _count); i++)
            if (!SameThing(items[i], _items[i]) || !Near(items[i], _items[i], Unseen))
                yield return items[i].Sprite ?? $"text '{items[i].Text}'";
    }

    private static bool SameThing(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Sprite == b.Sprite && a.Text == b.Text && a.FlipX == b.FlipX && a.FlipY == b.FlipY
        && a.Sliced == b.Sliced && a.PreserveAspect == b.PreserveAspect && a.Fill == b.Fill
        && a.OutlineWidth == b.OutlineWidth && a.Align == b.Align;

    private static bool Near(in DrawCommand a, in DrawCommand b, Limits limits) =>
        Near(a.Center, b.Center, limits.Pixels) && Near(a.Size, b.Size, limits.Pixels)
        && MathF.Abs(a.Rotation - b.Rotation) < limits.Degrees && Near(a.Tint, b.Tint, limits)
        && MathF.Abs(a.FillAmount - b.FillAmount) < limits.Fill && MathF.Abs(a.FontSize - b.FontSize) < limits.Pixels
        && Near(a.Outline, b.Outline, limits)
        && Near(new Vector2(a.Clip.X, a.Clip.Y), new Vector2(b.Clip.X, b.Clip.Y), limits.Pixels)
        && Near(new Vector2(a.Clip.Width, a.Clip.Height), new Vector2(b.Clip.Width, b.Clip.Height), limits.Pixels);

    private static bool Near(Vector2 a, Vector2 b, float limit) => MathF.Abs(a.X - b.X) < limit && MathF.Abs(a.Y - b.Y) < limit;

    private static bool Near(Color a, Color b, Limits limits) =>
        MathF.Abs(a.R - b.R) < limits.Colour && MathF.Abs(a.G - b.G) < limits.Colour
        && MathF.Abs(a.B - b.B) < limits.Colour && MathF.Abs(a.A - b.A) < limits.Colour;
}
