/*
 * Checks that ending a board clears the static state the engine and its services keep, and that
 * the automation hooks answer for a live board. The first test closes its using block before it
 * looks for nulls, then builds a second board to show that nothing carried over.
 */
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Board;

[Collection(EngineCollection.Name)]
public sealed class BoardStaticsTests
{
    [Fact]
    public void The_reset_clears_the_level_controller_its_event_the_sound_bank_and_piece_numbers()
    {
        var calls = 0;
        using (var b = new BoardFixture(sound: true))
        {
            LevelManager.OnLevelLoaded += () => calls++;
            b.Build(TestLevels.Text(cols: 2, rows: 1));
            b.Fill();
            Assert.Equal(2, calls);
        }

        Assert.Null(LevelManager.THIS);
        Assert.Null(LevelManager.Instance);
        Assert.Null(SoundBank.Instance);
        Assert.Null(AutomationHooks.CellPosition);
        Assert.Null(AutomationHooks.SessionState);

        using var next = new BoardFixture();
        next.Build(TestLevels.Text(cols: 2, rows: 1));
        next.Fill();
        // The same build and fill raised the event twice on the first board, so a handler that
        // outlived it would push the count past 2.
        Assert.Equal(2, calls);
        Assert.Equal("item 1", next.Level.SquareAt(0, 0).item!.Name);
    }

    [Fact]
    public void The_automation_hooks_find_cells_and_read_the_state()
    {
        using var b = new BoardFixture();
        b.Build(TestLevels.Text(cols: 2, rows: 2));

        Assert.Equal(b.Level.SquareAt(1, 1).Transform.Position, AutomationHooks.CellPosition!(1, 1));
        Assert.Null(AutomationHooks.CellPosition(5, 5));
        Assert.Equal("Map", AutomationHooks.SessionState!());
    }
}
