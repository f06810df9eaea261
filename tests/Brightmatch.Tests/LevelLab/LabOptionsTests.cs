/*
 * Checks the lab's command line and the text its jobs and results travel in. Option tests parse
 * into a fresh LabOptions through Parse and compare the outcome and values; the job and result
 * tests write a value out and read it back.
 */
using Brightmatch.CommandLine;
using Brightmatch.LevelLab;

namespace Brightmatch.Tests.LevelLab;

public sealed class LabOptionsTests
{
    /// <summary>
    /// Blanks are ignored, repeats merged and the result sorted, so "5, 2-2 ,5" gives 2 and 5. A
    /// range that runs backwards gives no levels.
    /// </summary>
    [Theory]
    [InlineData("1-3,7", new[] { 1, 2, 3, 7 })]
    [InlineData("5, 2-2 ,5", new[] { 2, 5 })]
    [InlineData("4-2", new int[0])]
    public void Level_lists_are_numbers_and_ranges(string text, int[] levels) =>
        Assert.Equal(levels, LabOptions.ParseLevels(text));

    /// <summary>
    /// A fixed list of packaged levels keeps the refusals independent of the game's real ones: of
    /// 4-7, only 6 and 7 are reported.
    /// </summary>
    private static readonly int[] Packaged = [1, 2, 3, 4, 5];

    private static (ParseResult Result, LabOptions Options) Parse(params string[] args)
    {
        var options = new LabOptions();
        return (LabOptions.Table(options, () => Packaged).Parse(args), options);
    }

    [Theory]
    [InlineData("--runs 0", "option '--runs' needs a whole number from 1 to 1000000, not '0'")]
    [InlineData("--levels x", "option '--levels' is a list of level numbers and ranges such as 1-10,14, not 'x'")]
    [InlineData("--levels 99", "option '--levels' names level 99, which is not packaged (the packaged levels are 1 to 5), not '99'")]
    [InlineData("--levels 4-7", "names level 6, 7, which is not packaged")]
    [InlineData("--strength 6", "option '--strength' 6 is no persona")]
    [InlineData("--pace NaN", "option '--pace' NaN is no pace")]
    [InlineData("--fast 1", "unknown option '--fast'")]
    [InlineData("--runs", "option '--runs' needs a value (N)")]
    [InlineData("7", "unexpected argument '7'")]
    public void A_bad_command_line_is_refused_with_its_reason(string args, string problem)
    {
        // The case is split at spaces, so no value in the cases may contain one.
        var (result, _) = Parse(args.Split(' '));

        Assert.Equal(ParseOutcome.Error, result.Outcome);
        Assert.Contains(problem, result.Problem);
    }

    [Fact]
    public void Options_read_as_name_value_or_name_equals_value()
    {
        var (result, options) = Parse("--levels=2-3", "--runs", "4", "--pace=0.5", "--strength", "1");

        Assert.Equal(ParseResult.Run, result);
        Assert.Equal([2, 3], options.Levels);
        // A single pace sets both ends of the range.
        Assert.Equal((4, 0.5f, 0.5f), (options.Runs, options.Pace.Min, options.Pace.Max));
        Assert.Equal([Bot.Hinted], options.Personas);
    }

    [Fact]
    public void Personas_are_named_or_numbered_and_the_slow_one_may_play_fewer_seeds()
    {
        var (result, options) = Parse("--personas", "look-ahead,1,greedy", "--runs", "40", "--ahead-runs", "10", "--seeds", "tuning");

        Assert.Equal(ParseResult.Run, result);
        // The personas come out in order of strength, not as typed, and a number works as well as
        // a name.
        Assert.Equal([Bot.Hinted, Bot.Greedy, Bot.TwoAhead], options.Personas);
        Assert.Equal(40, options.SeedsFor(Bot.Greedy).Length);
        // The look-ahead bot takes its count from --ahead-runs, 10 instead of 40, and the tuning
        // seeds start at 1,000,001.
        Assert.Equal(Enumerable.Range(1_000_001, 10), options.SeedsFor(Bot.TwoAhead));
        Assert.Equal(ParseOutcome.Error, Parse("--personas", "champion").Result.Outcome);
        Assert.Equal(2, LabOptions.Read(["--write"], out _));
    }

    [Theory]
    [InlineData("12:1,2,3")]
    [InlineData("7!:4")]
    [InlineData("60@27/4:5,6")]
    [InlineData("9!/0:1")]
    public void A_job_reads_back_as_it_was_written(string text)
    {
        var job = LabJob.Parse(text);

        Assert.Equal(text, job.ToString());
        Assert.Equal(text.Contains('!'), job.UntilWin);
    }

    [Fact]
    public void A_run_reads_back_from_its_worker_line()
    {
        // The rate 0.875 is exact in binary, so comparing the whole record after the trip through
        // text is not upset by rounding.
        var run = new RunResult(12, 3, true, 2, 5, 0.875, 4, 1, 17, Bot.TwoAhead, 4150, 2, 1, 1);

        Assert.Equal(run, RunResult.Parse(run.ToLine()));
        // A line that is not a result gives null instead of throwing, so stray worker output can
        // be skipped.
        Assert.Null(RunResult.Parse("a worker's stray line"));
    }
}
