using Brightmatch.LevelLab;

namespace Brightmatch.Tests.LevelLab;

/// <summary>Every level the game ships can be won, and no cell of one is cut off from new pieces.</summary>
public sealed class PackagedLevelsWinnableTests
{
    // fixed, so that the test gives the same answer on every machine; the runs of a level stop at its first win, and
    // a level the bot wins one time in three still fails all twelve only once in a hundred
    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];

    public static TheoryData<int> Levels => [.. LevelInfo.Packaged()];

    [Fact]
    public void The_bot_wins_every_packaged_level_within_its_limit_with_one_of_the_fixed_seeds()
    {
        var levels = LevelInfo.Packaged();
        var jobs = levels.Select(n => new LabJob(n, Seeds, UntilWin: true)).ToList();

        var results = Lab.Play(jobs, Pace.Fixed(1f), workers: Environment.ProcessorCount);

        var unwon = levels.Where(n => !results.Any(r => r.Level == n && r.Won)).ToList();
        Assert.True(unwon.Count == 0, "never won: " + string.Join("; ", unwon.Select(n =>
            $"level {n} (goal progress {string.Join(' ', results.Where(r => r.Level == n).Select(static r => r.Progress.ToString("0.00")))})")));
        Assert.All(results.Where(static r => r.Won), static r => Assert.InRange(r.Stars, 1, 3));
    }
}

/// <summary>The refill check over the shipped level files, read by the game's own loader.</summary>
[Collection(EngineCollection.Name)]
public sealed class PackagedLevelsRefillTests
{
    [Theory]
    [MemberData(nameof(PackagedLevelsWinnableTests.Levels), MemberType = typeof(PackagedLevelsWinnableTests))]
    public void No_packaged_level_has_a_cell_that_can_never_be_refilled(int number) =>
        Assert.Empty(LevelInfo.Read(number).Unreachable);
}
