/*
 * Checks the lab's arithmetic against figures worked out by hand. Stats builds the results of one
 * persona on one level, LevelVerdict sets them against a band of the curve, and Wilson intervals
 * decide what counts as a sure difference. The pace test stands apart and checks seeded draws and
 * parsing.
 */
using Brightmatch.Editor;
using Brightmatch.LevelLab;

namespace Brightmatch.Tests.LevelLab;

/// <summary>The lab's figures: Wilson intervals, the median persona, disagreement, a run's pace, attempts to pass.</summary>
public sealed class LabStatisticsTests
{
    /// <summary>
    /// With no wins in 10 runs the upper end is z² / (n + z²) = 3.84 / 13.84, about 0.2775, with z
    /// = 1.96.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.0, 0.2775)]
    [InlineData(5, 10, 0.2366, 0.7634)]
    [InlineData(10, 10, 0.7225, 1.0)]
    [InlineData(38, 100, 0.2910, 0.4779)]
    public void The_interval_is_the_95_percent_Wilson_interval(int wins, int runs, double low, double high)
    {
        var interval = Wilson.Of(wins, runs);

        Assert.Equal(low, interval.Low, 3);
        Assert.Equal(high, interval.High, 3);
    }

    private static LevelStats Stats(int persona, int wins, int runs = 100, int level = 7) =>
        new(level, persona, runs, wins, 2, 0.3, 5, 0.5, 3, 0);

    [Fact]
    public void The_median_persona_places_the_level_and_personas_whose_intervals_part_are_flagged()
    {
        var curve = new Curve([new Band(7, 0.4, 0.6)]);
        var stats = new List<LevelStats> { Stats(Bot.Hinted, 5), Stats(Bot.Greedy, 30), Stats(Bot.GoalAware, 52), Stats(Bot.TwoAhead, 60) };

        var verdict = Assert.Single(LevelVerdict.Of(stats, curve));

        // Of four personas the upper middle one is taken, here 52 %, the third by win rate.
        Assert.Equal(Bot.GoalAware, verdict.Median.Persona);
        Assert.True(verdict.InBand);
        // Greedy's interval is about 0.22 to 0.40, goal-aware's 0.42 to 0.62 and two-ahead's 0.50
        // to 0.69. Only the last two overlap, so that pair is not flagged.
        Assert.Contains((Bot.Greedy, Bot.TwoAhead), verdict.Disagreements);
        Assert.Contains((Bot.Greedy, Bot.GoalAware), verdict.Disagreements);
        Assert.DoesNotContain((Bot.GoalAware, Bot.TwoAhead), verdict.Disagreements);
    }

    [Theory]
    [InlineData(4, 40, false)] // a wall: even the top of its interval is below the band
    [InlineData(13, 40, true)] // below the band, but not surely so on forty runs
    [InlineData(40, 40, false)] // every run won, far above the band
    public void A_level_is_out_of_its_band_only_when_its_whole_interval_is(int wins, int runs, bool inBand)
    {
        var curve = new Curve([new Band(7, 0.4, 0.6)]);
        // All personas get the same result, so the median cannot affect the outcome. 13 wins in 40
        // reach up to about 0.48, inside the band; 4 wins reach only about 0.23.
        var stats = Persona.Curve.Select(p => Stats(p, wins, runs)).ToList();

        Assert.Equal(inBand, LevelVerdict.Of(stats, curve)[0].InBand);
        // A level the curve has no band for does not count as in band.
        Assert.False(LevelVerdict.Of(stats, new Curve([]))[0].InBand);
    }

    [Fact]
    public void Attempts_and_the_chance_within_five_lives_follow_from_the_win_rate()
    {
        var half = Stats(Bot.Greedy, 50);

        Assert.Equal(2.0, half.AttemptsToPass, 6);
        // Five lives at one half: 1 - 0.5^5 = 0.96875.
        Assert.Equal(0.96875, half.PassWithinLives, 6);
        Assert.True(double.IsPositiveInfinity(Stats(Bot.Greedy, 0).AttemptsToPass));
    }

    [Fact]
    public void A_run_draws_its_pace_from_the_spread_the_same_on_every_call()
    {
        var paces = Enumerable.Range(1, 200).Select(static s => Pace.Default.For(s)).ToList();

        Assert.All(paces, static p => Assert.InRange(p, 1f, 3f));
        Assert.True(paces.Min() < 1.2f && paces.Max() > 2.8f, "the paces should cover the spread");
        // The seed alone decides the pace, so a second pass over the same seeds must give equal
        // values.
        Assert.Equal(paces, Enumerable.Range(1, 200).Select(static s => Pace.Default.For(s)));
        Assert.Equal(2.5f, Pace.Parse("2.5").For(9));
        Assert.Equal(new Pace(1f, 3f), Pace.Parse("1-3"));
        Assert.Throws<FormatException>(() => Pace.Parse("3-1"));
    }
}
