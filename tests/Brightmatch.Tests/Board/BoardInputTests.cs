/*
 * Plays the board with the pointer alone: presses, moves and releases are given in window pixels,
 * and the board finds the piece through the camera. The constructor starts a 6 x 6 level for each
 * test and paints one known move into it. Input is queued first and takes effect when the engine
 * steps a frame, so the order of input calls and steps is part of each case. Results are read from
 * the level: DragBlocked shows that a swap is under way, moveID counts moves and SelectedItem
 * holds the clicked piece.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Session;

namespace Brightmatch.Tests.Board;

/// <summary>Drags made with the pointer, in window pixels, through the camera.</summary>
[Collection(EngineCollection.Name)]
public sealed class BoardInputTests : IDisposable
{
    private readonly PlayBoard _b = new();

    public BoardInputTests()
    {
        // The grid has a wired cell at (1, 1) and a hole at (5, 4), the two places that the
        // refused drags aim at.
        _b.Start(TestLevels.Text(6, 6, colours: 6, grid: [
            "11 11 11 11 11 11", "11 13 11 11 11 11", "11 11 11 11 11 11",
            "11 11 11 11 11 11", "11 11 11 11 11 00", "11 11 11 11 11 11"], limit: 30));
        // Moving the 0 at (2, 2) down one cell completes "0 0 0" in row 3, so that swap makes a
        // match and counts as a move.
        _b.Paint("******", "******", "**0***", "00*1**", "******", "******");
    }

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    /// <summary>
    /// Goes through the camera, so the tests follow the scale and position of the field instead of
    /// fixed pixel values.
    /// </summary>
    private Vector2 Pixels(int col, int row) => _b.Camera.WorldToScreenPoint(Level.SquareAt(col, row).Transform.Position);

    /// <summary>Board units (cells are 1.2 apart) in window pixels.</summary>
    private float PixelsPerUnit => Vector2.Distance(Pixels(0, 0), Pixels(1, 0)) / 1.2f;

    [Fact]
    public void A_drag_of_a_tenth_of_a_unit_decides_nothing_and_the_first_frame_beyond_it_swaps()
    {
        var started = 0;
        LevelManager.OnStartPlay += () => started++;
        var from = Pixels(2, 2);
        _b.F.Input.PressPointer(from);
        _b.F.Step();
        // 0.08 units stay below the limit of 0.1, and the 0.2 further down go beyond it. Pixel
        // rows grow downwards, so a positive y drags towards row 3.
        _b.F.Input.MovePointer(from + new Vector2(0f, 0.08f * PixelsPerUnit));
        _b.F.Step();
        Assert.False(Level.DragBlocked);

        _b.F.Input.MovePointer(from + new Vector2(0f, 0.2f * PixelsPerUnit));
        _b.F.Step();

        Assert.Equal(1, started);
        Assert.True(Level.DragBlocked);
        _b.F.Input.ReleasePointer();
        _b.Settle();
        Assert.Equal(1, Level.moveID);
    }

    [Theory]
    [InlineData(0, 0, -1, 0)]
    [InlineData(5, 3, 0, 1)]
    [InlineData(1, 2, 0, -1)]
    public void A_drag_off_the_board_into_a_hole_or_onto_a_wired_piece_makes_no_swap(int col, int row, int dx, int dy)
    {
        // 0.6 units are well past the limit of 0.1, so the drag is refused because of its target
        // and not because it is too short.
        var from = Pixels(col, row);
        _b.F.Input.PressPointer(from);
        _b.F.Step();
        _b.F.Input.MovePointer(from + new Vector2(dx, dy) * 0.6f * PixelsPerUnit);
        _b.F.Step();

        Assert.False(Level.DragBlocked);
        // The pointer is still down here, yet the piece has already stopped following it.
        Assert.False(_b.Piece(col, row).dragThis);
    }

    [Fact]
    public void A_wired_piece_cannot_be_dragged()
    {
        _b.F.Input.PressPointer(Pixels(1, 1));
        _b.F.Step();

        Assert.False(_b.Piece(1, 1).dragThis);
    }

    [Fact]
    public void A_drag_released_over_a_gap_ends_so_the_hovering_pointer_swaps_nothing()
    {
        var from = Pixels(2, 2);
        _b.F.Input.PressPointer(from);
        _b.F.Step();
        // half way to the next cell: over the gap between the pieces' touch areas
        _b.F.Input.MovePointer(Pixels(4, 4) + (Pixels(5, 4) - Pixels(4, 4)) * 1.5f);
        // Move and release both come before the next step, so the board sees them in the same
        // frame.
        _b.F.Input.ReleasePointer();
        _b.F.Step();
        // A block left over from the drag would also prevent a swap, and the test would then pass
        // without showing that the drag has ended.
        Level.DragBlocked = false;

        _b.F.Input.MovePointer(from + new Vector2(0f, PixelsPerUnit));
        _b.F.Run(0.1f);

        Assert.Equal(0, Level.moveID);
        Assert.False(_b.Piece(2, 2).dragThis);
    }

    private void Click(int col, int row)
    {
        // The frame between press and release lets the board take in the press on its own, and the
        // unmoved pointer makes it a click and not a drag.
        _b.F.Input.PressPointer(Pixels(col, row));
        _b.F.Step();
        _b.F.Input.ReleasePointer();
        _b.F.Step();
    }

    [Fact]
    public void A_click_selects_a_piece_under_a_ring_and_a_click_on_a_neighbour_swaps_the_two()
    {
        Click(2, 2);

        Assert.Same(_b.At(2, 2), Level.SelectedItem);
        Assert.True(Level.selectionRing!.Enabled);
        Assert.Equal(Level.SquareAt(2, 2).Transform.Position.X, Level.selectionRing.Transform.Position.X, 3);
        Assert.Equal(0, Level.moveID);

        Click(2, 3);

        // The second click swaps at once and clears the selection in the same frame; the ring is
        // checked only after the board has settled.
        Assert.True(Level.DragBlocked);
        Assert.Null(Level.SelectedItem);
        _b.Settle();
        Assert.Equal(1, Level.moveID);
        Assert.False(Level.selectionRing.Enabled);
    }

    [Theory]
    [InlineData(2, 2, false)] // the selected piece again: the selection ends
    [InlineData(4, 4, true)] // a piece further off: it becomes the selection
    [InlineData(3, 3, true)] // a diagonal neighbour is no neighbour
    public void A_click_on_the_selected_piece_or_one_not_beside_it_swaps_nothing(int col, int row, bool selects)
    {
        Click(2, 2);

        Click(col, row);

        Assert.False(Level.DragBlocked);
        Assert.Equal(0, Level.moveID);
        // When the selection ends, the expected value is null, and Assert.Same then demands that
        // SelectedItem is null too.
        Assert.Same(selects ? _b.At(col, row) : null, Level.SelectedItem);
        Assert.Equal(selects, Level.selectionRing!.Enabled);
    }

    [Fact]
    public void A_drag_selects_nothing()
    {
        var from = Pixels(2, 2);
        _b.F.Input.PressPointer(from);
        _b.F.Step();
        _b.F.Input.MovePointer(from + new Vector2(0f, 0.6f * PixelsPerUnit));
        _b.F.Step();
        _b.F.Input.ReleasePointer();
        _b.F.Step();

        // Read before settling, so a selection that the release had made would still show.
        Assert.Null(Level.SelectedItem);
        _b.Settle();
        Assert.Equal(1, Level.moveID);
    }

    [Fact]
    public void With_the_dev_option_Space_starts_the_no_moves_check()
    {
        Brightmatch.Services.DevKeys.Enabled = true;
        _b.F.Input.TapKey(Brightmatch.Platform.KeyCode.Space);
        _b.F.Step();

        // The check passes through RegenLevel although the painted board has a move, and play is
        // back within two seconds.
        Assert.Equal(GameState.RegenLevel, Level.gameStatus);
        _b.F.Run(2f);
        Assert.Equal(GameState.Playing, Level.gameStatus);
    }
}
