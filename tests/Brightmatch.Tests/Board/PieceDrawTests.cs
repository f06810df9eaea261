using Brightmatch.Desktop.Rendering;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Board;

/// <summary>What the window may show of a piece: never one without its colour, never one outside the board.</summary>
[Collection(EngineCollection.Name)]
public sealed class PieceDrawTests : IDisposable
{
    private readonly PlayBoard _b = new();

    public void Dispose() => _b.Dispose();

    private void Start()
    {
        // the swap board's one line refills three cells from above
        _b.Start(TestLevels.Text(6, 6, colours: 6, limit: 30));
        _b.Paint(SwapTests.Board);
    }

    [Fact]
    public void A_refilled_piece_is_drawn_only_once_it_has_its_colour_and_without_badges()
    {
        Start();
        var faults = new List<string>();
        var drawnNew = 0;
        var before = _b.Level.GetAllItems().ToHashSet();
        _b.F.Renderer.OnRender = _ =>
        {
            foreach (var piece in _b.Level.GetAllItems())
            {
                if (piece.sprRenderer is not { IsVisible: true })
                    continue;
                if (!before.Contains(piece))
                    drawnNew++;
                if (!piece.HasColour)
                    faults.Add($"{piece.Name} drawn as {piece.Sprite} before it had a colour");
                if (piece.sprRendererCash is { IsVisible: true } || piece.sprRendererGold is { IsVisible: true })
                    faults.Add($"{piece.Name} drawn with a badge nobody gave it");
            }
        };

        _b.Swap(2, 2, 2, 3);
        _b.Settle();

        Assert.Empty(faults);
        Assert.True(drawnNew > 0, "no refilled piece was drawn");
    }

    [Fact]
    public void The_board_clips_to_its_cells_and_outline_so_a_new_piece_starts_hidden_above_it()
    {
        Start();
        var clip = _b.Level.GameField!.GameObject.Get<ClipArea>();
        var top = _b.Level.CellPosition(0, 0);

        // six cells of 1.2 and the outline band's outer half (0.15) on each side
        Assert.Equal(7.5f, clip.Max.X - clip.Min.X, 3);
        Assert.Equal(7.5f, clip.Max.Y - clip.Min.Y, 3);
        Assert.Equal(top.Y + 0.75f, clip.Max.Y, 3);
        Assert.Equal(top.X - 0.75f, clip.Min.X, 3);

        // a refilled piece starts 3 above its cell: its whole picture (1.75 × 0.6 high) is outside the clip
        var fresh = _b.Level.SquareAt(0, 0).GenItem()!;
        Assert.True(fresh.Transform.LocalPosition.Y - 1.75f * 0.6f / 2f > clip.Max.Y);
    }

    [Fact]
    public void Every_piece_sprite_of_the_draw_list_carries_the_board_clip_in_window_pixels()
    {
        Start();
        var list = new DrawList();
        new WorldCollector().Collect(_b.F.Engine, list);
        var clip = WorldCollector.ToScreen(_b.Level.GameField!.GameObject.Get<ClipArea>(), _b.Camera);
        var pieces = _b.Level.GetAllItems().Select(static p => p.Sprite).ToHashSet();

        var drawn = list.Items.ToArray().Where(c => pieces.Contains(c.Sprite)).ToList();

        Assert.NotEmpty(drawn);
        Assert.All(drawn, c => Assert.Equal(clip, c.Clip));
        // 7.5 units of the field, which the level scales to fit the window
        var scale = _b.Level.GameField!.LossyScale.X * 540f / (2f * _b.Camera.HalfWidth);
        Assert.Equal(7.5f * scale, clip.Width, 1);
    }
}
