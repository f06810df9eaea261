using System.Numerics;
using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Desktop.Rendering;

/// <summary>A frame is drawn over a kept picture of the rest only where a short run of commands moves twice running,
/// the rest looks as it did and nothing the picture holds after the run covers a moving command; any other change
/// draws the frame whole.</summary>
public sealed class StillLayerTests
{
    // a level-like list: the backdrop (2), a 4 × 4 board of cells and pieces (16 + 16, 60 px apart), then the HUD (3)
    private const int Backdrop = 2;
    private const int FirstPiece = Backdrop + 16;
    private const int Hud = FirstPiece + 16;

    private static DrawList Level(Action<DrawList>? change = null, int extraAt = -1)
    {
        var list = new DrawList();
        Add(list, "bg_gradient", new Vector2(270, 480), new Vector2(540, 960));
        Add(list, "glow", new Vector2(270, 480), new Vector2(540, 960));
        list.BackgroundCount = list.Count;
        for (var i = 0; i < 16; i++)
            Add(list, "cell", Cell(i), new Vector2(56, 56));
        for (var i = 0; i < 16; i++)
        {
            Add(list, "item_" + i % 4, Cell(i), new Vector2(50, 50));
            if (i == extraAt)
                Add(list, "piece_glow", Cell(i), new Vector2(54, 54));
        }
        Add(list, "panel", new Vector2(270, 40), new Vector2(540, 80));
        ref var score = ref list.Add();
        (score.Kind, score.Text, score.Center, score.Size, score.Tint) = (DrawKind.Text, "570", new Vector2(270, 40), new Vector2(100, 40), Color.White);
        Add(list, "button", new Vector2(400, 900), new Vector2(80, 80));
        change?.Invoke(list);
        return list;
    }

    private static Vector2 Cell(int i) => new(100 + 60 * (i % 4), 200 + 60 * (i / 4));

    private static void Add(DrawList list, string sprite, Vector2 center, Vector2 size)
    {
        ref var cmd = ref list.Add();
        (cmd.Sprite, cmd.Center, cmd.Size, cmd.Tint) = (sprite, center, size, Color.White);
    }

    private static Action<DrawList> Grow(float scale, params int[] pieces) => list =>
    {
        foreach (var p in pieces)
            ItemAt(list, FirstPiece + p).Size = new Vector2(50 * scale, 50 * scale);
    };

    private static ref DrawCommand ItemAt(DrawList list, int index) => ref System.Runtime.CompilerServices.Unsafe.AsRef(in list.Items[index]);

    // a text's box, as the text painter would lay it out, is its own box here
    private static StillLayer Layer() => new(static (in cmd) => ScreenBox.OfSprite(cmd));

    private static bool Proposes(StillLayer layer, DrawList list, out int start, out int end) =>
        layer.Proposes(list.Items, list.Background, list.BackgroundCount, out start, out end);

    /// <summary>Paints the frame as the painter would: from the picture, into a new one, or whole. Says which.</summary>
    private static string Paint(StillLayer layer, DrawList list)
    {
        string how;
        if (layer.Serves(list.Items, list.Background, out var start, out var end, out var changed))
            how = $"kept {start}..{end}" + changed switch
            {
                null => " anywhere",
                [] => " in nothing",
                _ => " in " + string.Join("; ", changed.Select(static b => $"{b.Left},{b.Top} {b.Right},{b.Bottom}")),
            };
        else if (Proposes(layer, list, out start, out end))
        {
            layer.Took(list.Items, list.Background, start, end);
            how = $"took {start}..{end}";
        }
        else
        {
            layer.Forget();
            how = "whole";
        }
        layer.Painted(list);
        return how;
    }

    [Fact]
    public void A_hint_pulsing_three_pieces_is_drawn_over_the_picture_until_something_else_changes()
    {
        var layer = Layer();
        Assert.Equal("whole", Paint(layer, Level()));
        Assert.Equal("whole", Paint(layer, Level(Grow(1.02f, 5, 6, 7))));
        // the second frame in a row of the same few changes keeps a picture of the rest: pieces 5 to 7 move
        Assert.Equal($"took {FirstPiece + 5}..{FirstPiece + 8}", Paint(layer, Level(Grow(1.06f, 5, 6, 7))));
        // drawn only where each of the three pieces was and is: 55 px wide about (160, 260), (220, 260) and (280, 260),
        // a pixel more all round
        const string ThreePieces = "131.5,231.5 188.5,288.5; 191.5,231.5 248.5,288.5; 251.5,231.5 308.5,288.5";
        Assert.Equal($"kept {FirstPiece + 5}..{FirstPiece + 8} in {ThreePieces}", Paint(layer, Level(Grow(1.1f, 5, 6, 7))));
        Assert.Equal($"kept {FirstPiece + 5}..{FirstPiece + 8} in {ThreePieces}", Paint(layer, Level()));
        Assert.Equal($"kept {FirstPiece + 5}..{FirstPiece + 8} in nothing", Paint(layer, Level()));
        // grown into each other, the pieces' boxes make one
        Assert.Equal($"kept {FirstPiece + 5}..{FirstPiece + 8} in 129,229 311,291", Paint(layer, Level(Grow(1.2f, 5, 6, 7))));

        // the score changes: the picture is stale, the frame is drawn whole
        Assert.Equal("whole", Paint(layer, Level(list => ItemAt(list, Hud + 1).Text = "560")));
        Assert.False(layer.Holding);
    }

    [Fact]
    public void A_drift_too_slow_to_show_in_one_frame_is_drawn_once_it_adds_up()
    {
        var layer = Layer();
        Paint(layer, Level());
        Paint(layer, Level(Grow(1.02f, 5)));
        Paint(layer, Level(Grow(1.04f, 5)));
        Action<DrawList> Drift(float x) => list => ItemAt(list, FirstPiece + 5).Center = new Vector2(160 + x, 260);
        // 0.3 px a frame from where the picture's frame drew it: nothing to draw, then 0.6 px from it, drawn
        Assert.Equal($"kept {FirstPiece + 5}..{FirstPiece + 6} in nothing", Paint(layer, Level(list => { Grow(1.04f, 5)(list); Drift(0.3f)(list); })));
        Assert.Equal($"kept {FirstPiece + 5}..{FirstPiece + 6} in 133,233 187.6,287", Paint(layer, Level(list => { Grow(1.04f, 5)(list); Drift(0.6f)(list); })));
    }

    [Fact]
    public void A_command_appearing_among_the_moving_ones_is_drawn_over_the_picture()
    {
        var layer = Layer();
        Paint(layer, Level());
        Paint(layer, Level(Grow(1.02f, 5), extraAt: 5));
        // the piece and the glow that came with it
        Assert.Equal($"took {FirstPiece + 5}..{FirstPiece + 7}", Paint(layer, Level(Grow(1.05f, 5), extraAt: 5)));
        // the glow goes again: one command fewer in the run, which is drawn again where it all was and is
        Assert.Equal($"kept {FirstPiece + 5}..{FirstPiece + 6} in 132,232 188,288", Paint(layer, Level(Grow(1.05f, 5))));
    }

    [Fact]
    public void A_moving_piece_that_reaches_under_the_picture_takes_what_covers_it_into_a_new_one()
    {
        var layer = Layer();
        Paint(layer, Level());
        Paint(layer, Level(Grow(1.02f, 5)));
        Assert.Equal($"took {FirstPiece + 5}..{FirstPiece + 6}", Paint(layer, Level(Grow(1.04f, 5))));
        // grown past its cell, piece 5 reaches under pieces 6, 8, 9 and 10, which the picture holds and which are drawn
        // after it: not from this picture, and the next one leaves them out with it
        var grown = Level(Grow(1.5f, 5));
        Assert.False(layer.Serves(grown.Items, grown.Background, out _, out _, out _));
        Assert.Equal($"took {FirstPiece + 5}..{FirstPiece + 11}", Paint(layer, grown));
        Assert.StartsWith($"kept {FirstPiece + 5}..{FirstPiece + 11} in", Paint(layer, Level(Grow(1.4f, 5))));
    }

    [Fact]
    public void The_run_grows_over_what_covers_it_and_is_refused_past_the_limit_or_in_the_backdrop()
    {
        var layer = Layer();
        Paint(layer, Level());
        // piece 15 grows under the button drawn after the HUD: the run takes in everything up to the button
        Paint(layer, Level(Grow(20f, 15)));
        Assert.True(Proposes(layer, Level(Grow(21f, 15)), out var start, out var end));
        Assert.Equal((FirstPiece + 15, Hud + 3), (start, end));

        var backdrop = Layer();
        Paint(backdrop, Level());
        Paint(backdrop, Level(static list => ItemAt(list, 1).Center = new Vector2(280, 480)));
        Assert.False(Proposes(backdrop, Level(static list => ItemAt(list, 1).Center = new Vector2(290, 480)), out _, out _));

        var many = Layer();
        var cells = Enumerable.Range(0, 16).ToArray();
        Paint(many, Level());
        for (var i = 0; i < 3; i++)
        {
            var list = new DrawList();
            for (var k = 0; k < 3 * StillLayer.MaxMoving; k++)
                Add(list, "item_0", new Vector2(k, i), new Vector2(10, 10));
            Assert.Equal("whole", Paint(many, list));
        }
        Assert.Equal("whole", Paint(many, Level(Grow(1.02f, cells))));
    }
}
