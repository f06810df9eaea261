/*
 * Drives the text painter through a fake backend whose characters are half the font size wide, so
 * layouts can be worked out by hand. Draw passes each laid-out line to the backend, which counts
 * the calls and records the lines once a list is set. EndFrame closes a frame, and a layout
 * carries over to the next when its label was drawn or kept. The allocation tests leave the
 * backend's list unset, since filling it would allocate.
 */
using System.Numerics;
using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop.Rendering;

/// <summary>Labels are drawn with their outline, wrapped between words to their box, and a screen whose labels do
/// not change draws them without allocating.</summary>
public sealed class TextPainterTests
{
    private readonly FakeTextBackend _backend = new();
    private readonly TextPainter _painter;

    public TextPainterTests() => _painter = new TextPainter(_backend);

    private static DrawCommand Label(string text, float width = 400f, bool wrap = false, float outline = 0f) => new()
    {
        Kind = DrawKind.Text,
        Text = text,
        FontSize = 20f,
        Size = new Vector2(width, 40f),
        Center = new Vector2(270f, 480f),
        Tint = Color.White,
        Outline = Color.Black,
        OutlineWidth = outline,
        WordWrap = wrap,
    };

    /// <summary>
    /// Adding "three" to "one two" would take 13 characters, 130 pixels, so it starts a new line,
    /// while "three four" fills exactly 100 and stays whole. A line break in the text is kept as
    /// well. A single word of 150 pixels is left to overrun, as there is no space to break at.
    /// </summary>
    [Theory]
    // ten pixels a character: 100 pixels hold ten
    [InlineData("one two three four", 100f, "one two\nthree four")]
    [InlineData("one two", 100f, "one two")]
    [InlineData("first line\nsecond line here", 100f, "first line\nsecond\nline here")]
    [InlineData("unbreakableword", 100f, "unbreakableword")]
    public void Wrapped_text_breaks_between_words_where_a_line_would_overrun(string text, float width, string drawn)
    {
        // Set before drawing, because the backend records no lines while this is null.
        _backend.Lines = [];
        _painter.Draw(Label(text, width, wrap: true));

        Assert.Equal(drawn, _backend.DrawnLines);
    }

    /// <summary>
    /// The box runs from -50 to 50 about its centre. The 70 pixel line therefore starts at -35
    /// centred, -50 at the left and 50 - 70 = -20 at the right, while the 100 pixel line starts at
    /// -50 each time. The block is as high as the box, so alignY moves nothing.
    /// </summary>
    [Theory]
    // "one two" is 70 pixels and "three four" 100 in a 100 by 40 box; lines are 20 high, the block 40
    [InlineData(0.5f, 0.5f, -35f, -20f, -50f, 0f)]
    [InlineData(0f, 0f, -50f, -20f, -50f, 0f)]
    [InlineData(1f, 1f, -20f, -20f, -50f, 0f)]
    public void Each_line_of_a_wrapped_label_is_aligned_in_the_box_on_its_own(float alignX, float alignY,
        float firstLeft, float firstTop, float secondLeft, float secondTop)
    {
        _backend.Lines = [];
        _painter.Draw(Label("one two three four", 100f, wrap: true) with { Align = new Vector2(alignX, alignY) });

        // the origin is the line's top-left relative to the box centre, negated
        Assert.Equal([("one two", new Vector2(-firstLeft, -firstTop)), ("three four", new Vector2(-secondLeft, -secondTop))],
            _backend.Lines);
    }

    [Fact]
    public void A_wrapped_label_is_wrapped_again_when_its_box_changes()
    {
        _painter.Draw(Label("one two three four", 100f, wrap: true));
        _painter.EndFrame();
        _backend.Lines = [];
        // The text is the same and only the width differs, so a layout looked up by text alone
        // would still have two lines. All 18 characters take 180 of the 400 pixels.
        _painter.Draw(Label("one two three four", 400f, wrap: true));

        Assert.Equal("one two three four", _backend.DrawnLines);
    }

    [Fact]
    public void A_label_kept_in_a_picture_keeps_its_layout_through_frames_it_is_not_drawn_in()
    {
        DrawCommand[] labels = [Label("Level 1"), Label("one two three four", 100f, wrap: true)];
        // These rounds call both Draw and Keep, so the layouts and first-use allocations are made
        // before counting starts.
        for (var i = 0; i < 2; i++)
        {
            foreach (var label in labels)
            {
                _painter.Draw(label);
                _painter.Keep(label);
            }
            _painter.EndFrame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            foreach (var label in labels)
                _painter.Keep(label);
            _painter.EndFrame();
        }
        // Drawn inside the measured stretch: a layout dropped during the ten frames would have to
        // be built again here and show up as allocated bytes.
        foreach (var label in labels)
            _painter.Draw(label);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void An_outlined_label_is_drawn_eight_times_round_and_once_on_top()
    {
        _painter.Draw(Label("Level 1", outline: 2f));

        Assert.Equal(9, _backend.Draws);
    }

    [Fact]
    public void Frames_of_unchanged_labels_allocate_nothing_after_the_first()
    {
        DrawCommand[] labels = [Label("Level 1"), Label("Moves 25", outline: 2f), Label("one two three four", 100f, wrap: true), Label("关卡 1")];
        void Frame()
        {
            foreach (var label in labels)
                _painter.Draw(label);
            _painter.EndFrame();
        }
        Frame();
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Read after the byte count is taken, since decoding the text allocates a string.
        Assert.Equal("关卡 1", _backend.LastDrawn);
    }
}
