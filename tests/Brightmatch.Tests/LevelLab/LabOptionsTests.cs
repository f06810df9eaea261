using Brightmatch.LevelLab;

namespace Brightmatch.Tests.LevelLab;

public sealed class LabOptionsTests
{
    [Theory]
    [InlineData("1-3,7", new[] { 1, 2, 3, 7 })]
    [InlineData("5, 2-2 ,5", new[] { 2, 5 })]
    [InlineData("4-2", new int[0])]
    public void Level_lists_are_numbers_and_ranges(string text, int[] levels) =>
        Assert.Equal(levels, LabOptions.ParseLevels(text));

    [Theory]
    [InlineData("--runs", "0")]
    [InlineData("--levels", "x")]
    public void A_bad_number_is_refused(string option, string value) =>
        Assert.Throws<FormatException>(() => LabOptions.Parse([option, value], out _));

    [Fact]
    public void An_unknown_option_or_a_missing_value_is_named()
    {
        Assert.Null(LabOptions.Parse(["--fast", "1"], out var unknown));
        Assert.Contains("--fast", unknown);
        Assert.Null(LabOptions.Parse(["--runs"], out var missing));
        Assert.Contains("--runs", missing);
    }

    [Fact]
    public void Personas_are_named_or_numbered_and_the_slow_one_may_play_fewer_seeds()
    {
        var options = LabOptions.Parse(["--personas", "look-ahead,1,greedy", "--runs", "40", "--ahead-runs", "10", "--seeds", "tuning"], out _)!;

        Assert.Equal([Bot.Hinted, Bot.Greedy, Bot.TwoAhead], options.Personas);
        Assert.Equal(40, options.SeedsFor(Bot.Greedy).Length);
        Assert.Equal(Enumerable.Range(LabOptions.TuningSeed, 10), options.SeedsFor(Bot.TwoAhead));
        Assert.Throws<FormatException>(() => LabOptions.Parse(["--personas", "champion"], out _));
        Assert.Null(LabOptions.Parse(["--write"], out var alone));
        Assert.Contains("--tune", alone);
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
        var run = new RunResult(12, 3, true, 2, 5, 0.875, 4, 1, 17, Bot.TwoAhead, 4150);

        Assert.Equal(run, RunResult.Parse(run.ToLine()));
        Assert.Null(RunResult.Parse("a worker's stray line"));
    }
}
