using Brightmatch.Platform;

namespace Brightmatch.Desktop.Rendering;

/// <summary>Where a command can draw on the window.</summary>
internal delegate ScreenBox CommandBounds(in DrawCommand cmd);

/// <summary>
/// Which frames can be put together from a picture kept of everything that stands still and the few commands that
/// move, drawn over it (a level's hint pulsing three pieces, a glow coming and going): a frame of fill in a software
/// renderer for what would be a handful of sprites. The kept picture leaves out one run of the list's commands, the
/// moving ones; a frame is drawn from it while every command before and after that run looks as it did when the
/// picture was painted, and nothing after the run that the picture holds covers a moving command (that would have
/// been drawn over it). The picture is painted when two frames in a row changed only a few commands, so that
/// something that changes once (a button lit by the pointer) costs no picture.
/// </summary>
internal sealed class StillLayer(CommandBounds bounds)
{
    /// <summary>The most commands drawn over the picture; past this the frame is drawn whole.</summary>
    public const int MaxMoving = 64;

    private readonly PaintedFrame _lastPainted = new();
    private readonly List<ScreenBox> _moving = [];
    private readonly List<ScreenBox> _changed = [];
    private DrawCommand[] _held = [];
    private ScreenBox[] _heldBoxes = [];
    private int _count = -1;
    private Color _background;
    private int _before;
    private int _after;
    private bool _lastFewChanged;
    // the commands as they were last drawn on the window, each: a change too small to draw in one frame still adds
    // up over the next
    private DrawCommand[] _shown = [];
    private int _shownCount = -1;

    /// <summary>Whether a picture is kept.</summary>
    public bool Holding => _count >= 0;

    /// <summary>Whether the kept picture serves this frame, and which commands (<paramref name="start"/> up to
    /// <paramref name="end"/>) are then drawn over it; <paramref name="changed"/> is where the frame can differ from
    /// the one painted last, when that one was painted with this picture too (null: anywhere): the boxes, apart, of
    /// the commands that changed, where they were and where they are.</summary>
    public bool Serves(ReadOnlySpan<DrawCommand> items, Color background, out int start, out int end, out IReadOnlyList<ScreenBox>? changed)
    {
        (start, end, changed) = (_before, items.Length - _after, null);
        if (_count < 0 || end < start || end - start > MaxMoving || !PaintedFrame.LooksSame(background, _background))
            return false;
        for (var i = 0; i < _before; i++)
            if (!PaintedFrame.LooksSame(items[i], _held[i]))
                return false;
        for (var i = 1; i <= _after; i++)
            if (!PaintedFrame.LooksSame(items[^i], _held[_count - i]))
                return false;
        _moving.Clear();
        for (var i = start; i < end; i++)
            _moving.Add(bounds(items[i]));
        for (var i = _count - _after; i < _count; i++)
            if (Covers(_heldBoxes[i]))
                return false;
        // whatever changes next is something else: it must change twice running to be worth a picture
        _lastFewChanged = false;
        changed = _shownCount < 0 ? null : Changes(items, start, end);
        return true;
    }

    /// <summary>Where the run differs from what the window shows: each changed command's box there and now, those
    /// that overlap joined; where all of the run was and is when a command came or went in it. What is drawn there
    /// is what the window shows next.</summary>
    private List<ScreenBox> Changes(ReadOnlySpan<DrawCommand> items, int start, int end)
    {
        _changed.Clear();
        if (_shownCount != items.Length)
        {
            var whole = MovingBox();
            for (var i = _before; i < _shownCount - _after; i++)
                whole = whole is { } box ? box.Union(bounds(_shown[i])) : bounds(_shown[i]);
            if (whole is { } all)
                _changed.Add(all);
            Show(items);
            return _changed;
        }
        for (var i = start; i < end; i++)
        {
            if (PaintedFrame.LooksSame(items[i], _shown[i]))
                continue;
            _changed.Add(bounds(items[i]));
            _changed.Add(bounds(_shown[i]));
            _shown[i] = items[i];
        }
        for (var joined = true; joined;)
        {
            joined = false;
            for (var i = 0; i < _changed.Count; i++)
            {
                for (var j = _changed.Count - 1; j > i; j--)
                {
                    if (!_changed[i].Overlaps(_changed[j]))
                        continue;
                    _changed[i] = _changed[i].Union(_changed[j]);
                    _changed.RemoveAt(j);
                    joined = true;
                }
            }
        }
        return _changed;
    }

    /// <summary>Whether a picture is to be painted for this frame (the frame before changed only a few commands, and
    /// so does this one), and which commands it leaves out: <paramref name="start"/> up to <paramref name="end"/>.
    /// Commands before <paramref name="first"/> (the backdrop) are never left out.</summary>
    public bool Proposes(ReadOnlySpan<DrawCommand> items, Color background, int first, out int start, out int end)
    {
        var few = FewChanged(items, background, first, out start, out end);
        var proposes = few && _lastFewChanged;
        _lastFewChanged = few;
        return proposes;
    }

    /// <summary>The picture of the frame, all but the commands <paramref name="start"/> up to <paramref name="end"/>,
    /// is painted.</summary>
    public void Took(ReadOnlySpan<DrawCommand> items, Color background, int start, int end)
    {
        if (_held.Length < items.Length)
        {
            _held = new DrawCommand[items.Length * 2];
            _heldBoxes = new ScreenBox[items.Length * 2];
        }
        items.CopyTo(_held);
        for (var i = end; i < items.Length; i++)
            _heldBoxes[i] = bounds(items[i]);
        (_count, _background, _before, _after) = (items.Length, background, start, items.Length - end);
        Show(items);
    }

    /// <summary>The picture is gone (painted over, or the window changed size).</summary>
    public void Forget() => _count = _shownCount = -1;

    /// <summary>The frame is on the window.</summary>
    public void Painted(DrawList list) => _lastPainted.Keep(list);

    /// <summary>The window shows these commands as they are now.</summary>
    private void Show(ReadOnlySpan<DrawCommand> items)
    {
        if (_shown.Length < items.Length)
            _shown = new DrawCommand[items.Length * 2];
        items.CopyTo(_shown);
        _shownCount = items.Length;
    }

    /// <summary>Where the moving commands of this frame draw, if any do.</summary>
    private ScreenBox? MovingBox()
    {
        if (_moving.Count == 0)
            return null;
        var box = _moving[0];
        foreach (var b in _moving)
            box = box.Union(b);
        return box;
    }

    /// <summary>Whether the frame differs from the last one painted in one short run of commands at or after
    /// <paramref name="first"/>, which then grows over whatever after it covers one of them.</summary>
    private bool FewChanged(ReadOnlySpan<DrawCommand> items, Color background, int first, out int start, out int end)
    {
        start = end = 0;
        if (!_lastPainted.TryGet(out var last, out var lastBackground) || !PaintedFrame.LooksSame(background, lastBackground))
            return false;
        var common = Math.Min(items.Length, last.Length);
        while (start < common && PaintedFrame.LooksSame(items[start], last[start]))
            start++;
        var after = 0;
        while (after < common - start && PaintedFrame.LooksSame(items[^(after + 1)], last[^(after + 1)]))
            after++;
        end = items.Length - after;
        if (start < first || end <= start || end - start > MaxMoving)
            return false;
        _moving.Clear();
        for (var i = start; i < end; i++)
            _moving.Add(bounds(items[i]));
        for (var i = end; i < items.Length; i++)
        {
            var box = bounds(items[i]);
            if (!Covers(box))
                continue;
            if (i + 1 - start > MaxMoving)
                return false;
            for (var j = end; j <= i; j++)
                _moving.Add(j == i ? box : bounds(items[j]));
            end = i + 1;
        }
        return true;
    }

    private bool Covers(in ScreenBox box)
    {
        foreach (var moving in _moving)
            if (box.Overlaps(moving))
                return true;
        return false;
    }
}
