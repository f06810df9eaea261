/*
 * Paints boards whose moves are known and checks what AI makes of them. HintMove gives the moving
 * piece's column and row, then those of the cell it enters. The first tests call FindMove on a
 * finder of their own, while the last two build a PlayBoard with hints on and watch the running
 * game reshuffle or play its tips. A test that needs another PlayBoard disposes the one in _b
 * before replacing it.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Session;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class HintTests : IDisposable
{
    /// <summary>
    /// Tests replace this, so Dispose releases whichever board was put here last.
    /// </summary>
    private PlayBoard _b = new();

    public void Dispose() => _b.Dispose();

    private LevelManager Level => _b.Level;

    private AI Finder() => new GameObject("finder").AddComponent<AI>();

    private void Start(int cols, int rows, string[]? grid = null) => _b.Start(TestLevels.Text(cols, rows, colours: 6, grid: grid, limit: 30));

    [Fact]
    public void A_piece_coming_up_from_the_bottom_row_under_two_of_its_colour_is_found()
    {
        Start(5, 4);
        // The 0 at (2, 3) moves up to (2, 2) and completes column 2 with the 0s in rows 0 and 1.
        _b.Paint("**0**", "**0**", "*****", "**0**");

        var finder = Finder();

        Assert.True(finder.FindMove(Level));
        Assert.Equal((2, 3, 2, 2), finder.HintMove());
        Assert.Equal(AI.Up, finder.vDirection);
    }

    [Fact]
    public void A_target_with_all_four_neighbours_of_a_colour_is_found()
    {
        Start(5, 5);
        // Any of the four 0s can step into (2, 2) and make three, so only the target is pinned,
        // not the piece that moves.
        _b.Paint("*****", "**0**", "*0*0*", "**0**", "*****");

        var finder = Finder();

        Assert.True(finder.FindMove(Level));
        var (col1, row1, col2, row2) = finder.HintMove()!.Value;
        Assert.Equal((2, 2), (col2, row2));
        Assert.True(BruteForce.MakesLine(Level, Level.SquareAt(col1, row1), Level.SquareAt(2, 2)));
        Assert.Equal(3, finder.GetCombine().Count);
    }

    [Fact]
    public void A_move_whose_moving_piece_is_wired_is_not_offered_but_wired_standing_pieces_are()
    {
        // The wire is on (2, 3), the piece that would have to move; the second board wires (2, 0)
        // and (2, 1), which stay where they are.
        Start(5, 4, ["11 11 11 11 11", "11 11 11 11 11", "11 11 11 11 11", "11 11 13 11 11"]);
        _b.Paint("**0**", "**0**", "*****", "**0**");
        Assert.False(Finder().FindMove(Level));

        _b.Dispose();
        _b = new PlayBoard();
        Start(5, 4, ["11 11 13 11 11", "11 11 13 11 11", "11 11 11 11 11", "11 11 11 11 11"]);
        _b.Paint("**0**", "**0**", "*****", "**0**");
        Assert.True(Finder().FindMove(Level));
    }

    [Fact]
    public void A_move_into_a_cell_without_a_piece_is_never_tried()
    {
        Start(5, 4);
        _b.Paint("**0**", "**0**", "*****", "**0**");
        // Takes the piece out of (2, 2), the cell the only move would enter.
        _b.Paint("- - - - -", "- - - - -", "- - . - -");

        Assert.False(Finder().FindMove(Level));
    }

    [Fact]
    public void A_board_whose_only_move_is_with_a_colour_bomb_is_reshuffled_keeping_its_specials()
    {
        _b.Dispose();
        _b = new PlayBoard(hints: true);
        Start(5, 5);
        _b.Paint("*****", "*****", "**B**", "**h**", "*****");
        var bomb = _b.Piece(2, 2);
        var striped = _b.Piece(2, 3);
        var plain = _b.Piece(0, 0);
        // The finder does not count a swap with the bomb, which is why the game goes on to
        // reshuffle.
        Assert.False(Finder().FindMove(Level));

        Assert.True(_b.F.RunUntil(() => Level.gameStatus == GameState.RegenLevel, 3f));
        Assert.Contains("noMatch", _b.Sounds);
        Assert.True(_b.F.RunUntil(() => Level.gameStatus == GameState.Playing && !Level.DragBlocked, 5f));
        _b.F.Run(1.1f);

        Assert.Same(bomb, _b.At(2, 2));
        Assert.Same(striped, _b.At(2, 3));
        // The old plain piece is destroyed and another stands in its cell, whereas the bomb and
        // the striped piece above are the same objects as before.
        Assert.False(plain);
        Assert.NotNull(_b.At(0, 0));
        Assert.Empty(Level.GetMatches());
    }

    [Fact]
    public void While_the_player_waits_the_pieces_of_a_move_play_their_hint_about_every_two_seconds()
    {
        _b.Dispose();
        _b = new PlayBoard(hints: true);
        Start(5, 4);
        _b.Paint("**0**", "**0**", "*****", "**0**");
        AI.THIS!.CheckPossibleCombines();
        var pieces = new[] { _b.Piece(2, 0), _b.Piece(2, 1), _b.Piece(2, 3) };

        var tips = 0;
        var tipping = false;
        for (var frame = 0; frame < 60 * 7; frame++)
        {
            _b.F.Step();
            // A tip counts only on the frame where all three pieces have come to show the clip, so
            // a clip lasting many frames is counted once.
            var now = pieces.All(static p => p.Animator!.CurrentClip == "tip");
            if (now && !tipping)
                tips++;
            tipping = now;
        }

        Assert.InRange(tips, 3, 4);
        Assert.Equal((2, 3, 2, 2), AutomationHooks.HintMove!());
        Assert.True(AI.THIS.corCount <= 1);
    }
}
