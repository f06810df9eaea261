using Brightmatch.LevelLab;

namespace Brightmatch.Tests.LevelLab;

/// <summary>The lab's checks beyond the bands: a jump between neighbours, a timed level too hard at a slow pace, a
/// lesson on a special that a player who makes none still wins.</summary>
public sealed class LabChecksTests
{
    private static IEnumerable<LevelStats> Level(int level, int wins, int runs) =>
        Persona.Curve.Select(p => new LevelStats(level, p, runs, wins, 2, 0.3, 5, 0.5, 3, 0));

    private static LabFindings.Check CheckOf(LabFindings findings, string name) => findings.Checks().Single(c => c.Name == name);

    [Theory]
    [InlineData(85, 40, 100, false)] // 45 points on 100 runs a level: surely more than 15
    [InlineData(30, 25, 40, true)] // 12 points: no jump at all
    [InlineData(30, 20, 40, true)] // 25 points on 40 runs: listed, but not surely more than 15
    public void A_step_between_neighbours_fails_the_check_only_when_it_is_surely_more_than_fifteen_points(int firstWins, int secondWins,
        int runs, bool passes)
    {
        var curve = new Curve([new Band(1, 0, 1), new Band(2, 0, 1)]);
        var stats = Level(1, firstWins, runs).Concat(Level(2, secondWins, runs)).ToList();

        var findings = new LabFindings(LevelVerdict.Of(stats, curve), []);

        Assert.Equal(passes, CheckOf(findings, "jump").Failures.Count == 0);
        Assert.Equal(firstWins - secondWins > 0.15 * runs, findings.Jumps.Count == 1);
    }

    [Fact]
    public void A_rest_level_may_stand_out_from_its_neighbours()
    {
        var curve = new Curve([new Band(1, 0.3, 0.5), new Band(2, 0.85, 0.95, BandKind.Rest), new Band(3, 0.3, 0.5)]);
        var stats = Level(1, 16, 40).Concat(Level(2, 39, 40)).Concat(Level(3, 15, 40)).ToList();

        var findings = new LabFindings(LevelVerdict.Of(stats, curve), []);

        Assert.Empty(findings.Jumps);
        Assert.Equal(0, CheckOf(findings, "jump").Passed);
    }

    [Theory]
    [InlineData(8, false)] // 20 % at the slow pace: a wall below a band from 50 %
    [InlineData(16, true)] // 40 %, and its interval reaches 50 %
    public void A_timed_level_at_the_slow_pace_must_reach_its_band(int wins, bool passes)
    {
        var curve = new Curve([new Band(5, 0.5, 0.66)]);
        var findings = new LabFindings(LevelVerdict.Of([.. Level(5, 24, 40)], curve), LevelVerdict.Of([.. Level(5, wins, 40)], curve));

        var check = CheckOf(findings, "pace");

        Assert.Equal(passes ? 1 : 0, check.Passed);
        Assert.Equal(passes, check.Failures.Count == 0);
    }

    [Theory]
    [InlineData(20, false)] // the plain player wins half: the special is not needed
    [InlineData(4, true)] // a tenth
    public void A_lesson_on_a_special_fails_when_a_player_who_makes_none_wins_it_often(int plainWins, bool passes)
    {
        var curve = new Curve([new Band(4, 0.9, 1, BandKind.Lesson, Special.ColourBomb)]);
        var stats = Level(4, 39, 40).Append(new LevelStats(4, Bot.Plain, 40, plainWins, 2, 0.3, 5, 0.5, 0, 0)).ToList();

        var verdict = Assert.Single(LevelVerdict.Of(stats, curve));
        var check = CheckOf(new LabFindings([verdict], []), "lesson");

        Assert.NotEqual(Bot.Plain, verdict.Median.Persona);
        Assert.Equal(passes, check.Failures.Count == 0);
    }
}
