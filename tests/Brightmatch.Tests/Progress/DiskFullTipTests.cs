/*
 * Feeds write errors straight to DiskFullTip.OnWriteFailed and watches the tip on screen. A full
 * disk gives one tip and leaves the level playable; other errors give none. Frames must run after
 * the call before the tip can be read.
 */
using Brightmatch.Progress;
using Brightmatch.Session;
using Brightmatch.Tests.Platform.Files;
using Brightmatch.Tests.Session;

namespace Brightmatch.Tests.Progress;

/// <summary>A disk that fills during play: one tip, and the game goes on.</summary>
[Collection(EngineCollection.Name)]
public sealed class DiskFullTipTests
{
    /// <summary>
    /// The high score goal keeps the level from being won during the test.
    /// </summary>
    private static (string, string) Level() => (TestLevels.Text(collect: TestLevels.NoCollect), TestLevels.Targets(TestLevels.ScoreGoal(100000)));

    [Fact]
    public void A_full_disk_shows_its_tip_once_and_the_level_plays_on()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.PlayLevel(1);

        DiskFullTip.OnWriteFailed(DataFilesTests.DiskFullError());
        game.F.Step();
        Assert.Equal("Progress cannot be saved: the disk is full", SessionGame.Tip);
        // the tip slides in, stays a moment and goes
        game.F.Run(5f);
        Assert.Null(SessionGame.Tip);

        // The first tip is gone by now, so a null here means the second failure raised none.
        DiskFullTip.OnWriteFailed(DataFilesTests.DiskFullError());
        game.F.Run(0.5f);
        Assert.Null(SessionGame.Tip);
        Assert.Equal(GameState.Playing, game.State);
        Assert.True(game.HintSwap());
    }

    [Fact]
    public void Other_write_errors_show_no_tip()
    {
        using var game = new SessionGame(levels: [Level()]);
        game.F.Step();

        // One error is of another type; the other is an IOException without the disk-full code, so
        // the type alone must not trigger the tip.
        DiskFullTip.OnWriteFailed(new UnauthorizedAccessException("read-only"));
        DiskFullTip.OnWriteFailed(new IOException("busy"));
        game.F.Run(0.2f);

        Assert.Null(SessionGame.Tip);
    }
}
