/*
 * Follows a single piece from its creation in a cell through falling, idling and changing kind to
 * its removal. Square.GenItem makes the piece, true starting it above its cell and false placing
 * it there; the tests then step the engine and read the piece's transform, flags, animation clip
 * and sounds. Much of a piece's work happens in later frames, so a test usually steps or runs the
 * fixture between a call and its check. The constructor builds a 3 x 3 board, which some tests
 * replace with their own.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class PieceMotionTests : IDisposable
{
    /// <summary>
    /// Seconds per step where a test needs exact ticks; the expected fall distances are worked out
    /// for this value.
    /// </summary>
    private const float Tick = 0.02f;

    private readonly BoardFixture _b = new(sound: true);

    public PieceMotionTests() => _b.Build(TestLevels.Text(cols: 3, rows: 3));

    public void Dispose() => _b.Dispose();

    private Square Cell(int col, int row) => _b.Level.SquareAt(col, row);

    /// <summary>
    /// Counts landing sounds since the fixture was made. A finished fall adds one, so the count
    /// shows whether a piece landed, and how often.
    /// </summary>
    private int Drops => _b.F.Audio.OneShots.Count(s => s.Clip.StartsWith("drop", StringComparison.Ordinal));

    [Fact]
    public void A_new_piece_is_a_small_piece_of_the_field_standing_in_front_of_its_cell()
    {
        var piece = Cell(1, 2).GenItem(false)!;

        Assert.Same(piece, Cell(1, 2).item);
        Assert.Same(Cell(1, 2), piece.square);
        // The parent is the field and not the cell, so a piece can move from cell to cell without
        // being attached anew.
        Assert.Same(_b.Level.GameField, piece.Transform.Parent);
        Assert.Equal(new Vector3(0.6f, 0.6f, 1f), piece.Transform.LocalScale);
        Assert.Equal(Cell(1, 2).Transform.LocalPosition + new Vector3(0f, 0f, 0.2f), piece.Transform.LocalPosition);
        Assert.False(piece.justCreatedItem);

        // The name and the badge renderers are checked after one frame has run.
        _b.F.Step();
        Assert.StartsWith("item ", piece.Name);
        Assert.False(piece.sprRendererCash!.Enabled);
        Assert.False(piece.sprRendererGold!.Enabled);
    }

    [Fact]
    public void The_idle_squash_holds_still_once_nobody_has_touched_the_game_for_five_seconds_and_goes_on_with_input()
    {
        _b.Build(TestLevels.Text(cols: 6, rows: 6));
        _b.Fill();
        // Pointer movement counts as input and starts the five seconds afresh.
        _b.F.Input.MovePointer(new Vector2(5f, 5f));
        _b.F.Run(2f);
        // Takes in idling pieces alone. Changed then compares just the pieces in that snapshot, so
        // others cannot blur the count.
        Dictionary<Item, Vector3> Scales() => _b.Level.GetAllItems().Where(static p => p.Idling).ToDictionary(static p => p, static p => p.Transform.LocalScale);
        int Changed(Dictionary<Item, Vector3> before) =>
            _b.Level.GetAllItems().Count(p => before.TryGetValue(p, out var scale) && scale != p.Transform.LocalScale);

        var moving = Scales();
        _b.F.Run(0.5f);
        Assert.NotEqual(0, Changed(moving));

        // Brings the time since the last input to 2 + 0.5 + 3 = 5.5 seconds, past the five after
        // which the squash holds still.
        _b.F.Run(3f);
        var still = Scales();
        _b.F.Run(3f);
        Assert.Equal(0, Changed(still));

        // The pointer goes to a different place than before, so this is real movement.
        _b.F.Input.MovePointer(new Vector2(9f, 5f));
        _b.F.Run(0.5f);
        Assert.NotEqual(0, Changed(still));
    }

    [Fact]
    public void A_hole_makes_no_piece()
    {
        _b.Build(TestLevels.Text(cols: 2, rows: 1, grid: ["00 11"]));

        // Null is the normal answer for a hole, so callers of GenItem have to allow for it.
        Assert.Null(Cell(0, 0).GenItem(true));
        Assert.Null(Cell(0, 0).item);
    }

    [Fact]
    public void A_piece_half_a_unit_from_its_cell_snaps_into_place_without_landing()
    {
        var piece = Cell(1, 1).GenItem(false)!;
        // Lets the piece finish appearing first, so that the sound count and the clip checked
        // below belong to FallTo.
        _b.F.Run(0.5f);
        var landings = Drops;
        // An offset of 0.3 across and 0.4 up is exactly 0.5 away (0.09 + 0.16 = 0.25), the edge of
        // the snapping distance.
        piece.Transform.LocalPosition += new Vector3(0.3f, 0.4f, 0f);

        piece.FallTo(Cell(1, 1), true);

        // Checked with no frame in between: the snap happens inside FallTo itself.
        Assert.Equal(Cell(1, 1).PiecePosition, piece.Transform.LocalPosition);
        Assert.False(piece.falling);
        _b.F.Step();
        Assert.NotEqual("stop", piece.Animator!.CurrentClip);
        Assert.Equal(landings, Drops);
    }

    [Fact]
    public void A_falling_piece_speeds_up_every_tick_and_lands_exactly_on_its_cell()
    {
        var piece = Cell(1, 1).GenItem(true)!;
        var start = piece.Transform.LocalPosition;
        Assert.True(piece.justCreatedItem);
        // This first step just starts the travel. The piece has not moved yet, so the distances
        // below count from the next tick.
        _b.F.Step(Tick);
        Assert.True(piece.falling);

        // it starts 3 units up; k = (now - t0) * v / 3 with v = 10 + 0.2 a tick, so after n ticks of 0.02 s it has
        // come 0.02 n (10 + 0.2 n) units down
        float[] expected = [0.204f, 0.416f, 0.636f, 0.864f];
        Assert.Equal(Cell(1, 1).PiecePosition.Y + 3f, start.Y, 4);
        for (var tick = 1; tick <= 4; tick++)
        {
            _b.F.Step(Tick);
            Assert.Equal(start.Y - expected[tick - 1], piece.Transform.LocalPosition.Y, 3);
        }
        // The flag lasts for the whole fall and is cleared on landing; a search limited to falling
        // pieces relies on it.
        Assert.True(piece.justCreatedItem);

        // By the formula above, 12 ticks cover 2.976 units and the 13th passes 3, so the fall
        // takes about 0.26 s and one second is ample.
        Assert.True(_b.F.RunUntil(() => !piece.falling, 1f));
        Assert.Equal(Cell(1, 1).PiecePosition, piece.Transform.LocalPosition);
        Assert.False(piece.justCreatedItem);
        Assert.Equal(1, Drops);
        // The landing clip is read one frame after the piece has stopped falling.
        _b.F.Step();
        Assert.Equal("stop", piece.Animator!.CurrentClip);
    }

    [Fact]
    public void A_new_travel_replaces_the_one_under_way()
    {
        var piece = Cell(1, 2).GenItem(true)!;
        _b.F.Run(0.1f);

        piece.FallTo(Cell(1, 2), true);
        Assert.True(_b.F.RunUntil(() => !piece.falling, 1f));
        // Gives the first travel time to end as well. Had it lived on beside the second, a second
        // landing sound would be counted.
        _b.F.Run(0.3f);

        Assert.Equal(1, Drops);
        Assert.Equal(Cell(1, 2).PiecePosition, piece.Transform.LocalPosition);
    }

    [Fact]
    public void Moving_a_piece_to_another_cell_changes_the_model_only()
    {
        var piece = Cell(0, 0).GenItem(false)!;
        var place = piece.Transform.LocalPosition;

        // Both links change at once, the old cell's item and the piece's square, while the picture
        // stays where it was. StartFalling later moves it to the cell it now belongs to.
        piece.CheckNeedToFall(Cell(0, 2));

        Assert.Null(Cell(0, 0).item);
        Assert.Same(piece, Cell(0, 2).item);
        Assert.Same(Cell(0, 2), piece.square);
        Assert.Equal(place, piece.Transform.LocalPosition);
        _b.F.Step();
        piece.StartFalling();
        Assert.True(_b.F.RunUntil(() => !piece.falling, 1f));
        Assert.Equal(Cell(0, 2).PiecePosition, piece.Transform.LocalPosition);
    }

    [Fact]
    public void After_its_appear_animation_a_piece_squashes_gently_while_idle()
    {
        var piece = Cell(1, 1).GenItem(false)!;
        _b.F.Step();
        Assert.False(piece.appeared);

        // Idling begins after the appear animation, which has ended by now.
        _b.F.Run(0.4f);
        Assert.True(piece.appeared);
        var widths = new List<float>();
        for (var i = 0; i < 300; i++)
        {
            _b.F.Step();
            var scale = piece.Transform.LocalScale;
            // What the width loses the height gains: at a width of 0.55 the height is 0.65, so the
            // sum stays 1.2.
            Assert.Equal(1.2f, scale.X + scale.Y, 4);
            widths.Add(scale.X);
        }
        // from its width of 0.6 towards 0.05 less and back
        Assert.InRange(widths.Min(), 0.5499f, 0.595f);
        Assert.InRange(widths.Max(), 0.55f, 0.6f);
    }

    /// <summary>
    /// The stripe keeps the piece's colour in its sprite name, as the package does, while the
    /// bomb's sprite names no colour. Stripes and bombs share one sound.
    /// </summary>
    [Theory]
    [InlineData(ItemsTypes.PACKAGE, "item_2_package", "appearPackage")]
    [InlineData(ItemsTypes.VERTICAL_STRIPPED, "item_2_striped_v", "appearStipedColorBomb")]
    [InlineData(ItemsTypes.BOMB, "colorbomb", "appearStipedColorBomb")]
    public void A_piece_changes_kind_with_its_appear_animation_and_sound(ItemsTypes kind, string sprite, string sound)
    {
        var piece = Cell(1, 1).GenItem(false)!;
        _b.F.Run(0.5f);
        piece.SetColor(2);

        // ChangeType takes the wanted kind from NextType, so that is set first. Once the change is
        // done NextType is NONE again and debugType matches currentType.
        piece.NextType = kind;
        piece.ChangeType();
        _b.F.Step();

        Assert.Equal((kind, kind, ItemsTypes.NONE, sprite), (piece.currentType, piece.debugType, piece.NextType, piece.Sprite));
        Assert.Contains(_b.F.Audio.OneShots, s => s.Clip == sound);
        Assert.Equal("appear", piece.Animator!.CurrentClip);
        _b.F.Run(0.4f);
        // A package alone is checked for an idle clip of its own once the appear animation is
        // over.
        if (kind == ItemsTypes.PACKAGE)
            Assert.Equal("package_idle", piece.Animator.CurrentClip);
    }

    [Fact]
    public void A_new_piece_takes_its_new_kind_only_once_its_appear_animation_has_ended()
    {
        var piece = Cell(1, 1).GenItem(false)!;
        _b.F.Run(0.5f);
        piece.NextType = ItemsTypes.HORIZONTAL_STRIPPED;
        // Puts the piece back into its appearing state, so ChangeType has to wait.
        piece.appeared = false;

        piece.ChangeType();
        _b.F.Run(0.1f);
        Assert.Equal(ItemsTypes.NONE, piece.currentType);
        // Ends the wait by hand; the change follows on the next tick, not inside this call.
        piece.SetAppeared();
        _b.F.Step(Tick);

        Assert.Equal(ItemsTypes.HORIZONTAL_STRIPPED, piece.currentType);
    }

    [Fact]
    public void A_kind_set_by_hand_is_taken_on_once()
    {
        var piece = Cell(1, 1).GenItem(false)!;
        _b.F.Run(0.5f);

        // No ChangeType call is made: the piece notices the difference from currentType in a later
        // frame. Running on for 0.6 s shows that it does so once, since a repeat would add another
        // sound.
        piece.debugType = ItemsTypes.HORIZONTAL_STRIPPED;
        _b.F.Run(0.6f);

        Assert.Equal(ItemsTypes.HORIZONTAL_STRIPPED, piece.currentType);
        Assert.Single(_b.F.Audio.OneShots, s => s.Clip == "appearStipedColorBomb");
    }

    [Fact]
    public void A_piece_leaving_smoothly_frees_its_cell_stops_taking_touches_and_fades_out()
    {
        var piece = Cell(1, 1).GenItem(false)!;
        _b.F.Run(0.5f);

        piece.SmoothDestroy();
        // The second call must have no further effect; the check for warnings at the end covers it
        // too.
        piece.SmoothDestroy();
        _b.F.Step();

        Assert.Null(Cell(1, 1).item);
        // The cell is free and the collider off while the piece is still visible, so the board can
        // go on during the fade.
        Assert.False(piece.Get<BoxCollider2D>().Enabled);
        Assert.Equal("disAppear", piece.Animator!.CurrentClip);
        _b.F.Run(0.9f);
        // A piece converts to true while it exists and to false once destroyed. It is still there
        // after about 0.9 s and gone after about 1.1 s.
        Assert.True(piece);
        _b.F.Run(0.2f);
        Assert.False(piece);
        Assert.DoesNotContain(_b.Log.Lines, l => l.Level >= LogLevel.Warning);
    }
}
