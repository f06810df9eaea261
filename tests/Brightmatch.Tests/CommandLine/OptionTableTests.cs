/*
 * Exercises OptionTable through a small table whose setters write into a Picked object. Parse
 * builds a new Picked and a new table on each call, so no value carries over between cases, and
 * returns the outcome together with what the setters stored. Answer is tested apart from parsing,
 * with ready-made ParseResult values and two StringWriters: help gives 0, an error gives 2 and a
 * run gives null.
 */
using Brightmatch.CommandLine;

namespace Brightmatch.Tests.CommandLine;

public sealed class OptionTableTests
{
    /// <summary>
    /// The starting values differ from those the first test passes (Count 1 against 3, Mode "fast"
    /// against "slow"), so a setter that never ran is noticed.
    /// </summary>
    private sealed class Picked
    {
        public string? File;
        public bool Quiet;
        public int Count = 1;
        public double Rate;
        public string Mode = "fast";
    }

    /// <summary>
    /// The order of these calls matters: the usage line is expected to list --file, --quiet and
    /// --count in this order.
    /// </summary>
    private static OptionTable Table(Picked p) => new OptionTable("tool", "does a thing")
        .Text("--file", "FILE", "the file to read", v => p.File = v)
        .Switch("--quiet", "prints nothing", () => p.Quiet = true)
        .Integer("--count", "N", "how many times", 1, 10, v => p.Count = v)
        .Number("--rate", "R", "how often", 0, 1, v => p.Rate = v)
        .Choice("--mode", "how", ["fast", "slow"], v => p.Mode = v);

    private static (ParseResult, Picked) Parse(params string[] args)
    {
        var picked = new Picked();
        return (Table(picked).Parse(args), picked);
    }

    [Fact]
    public void Values_follow_their_name_or_an_equals_sign()
    {
        // Mixes both spellings; "a=b.txt" as a separate argument proves that an equals sign inside
        // a value does not split it.
        var (result, p) = Parse("--file", "a=b.txt", "--quiet", "--count=3", "--rate", "0.25", "--mode=slow");

        Assert.Equal(ParseResult.Run, result);
        Assert.Equal(("a=b.txt", true, 3, 0.25, "slow"), (p.File, p.Quiet, p.Count, p.Rate, p.Mode));
    }

    /// <summary>
    /// In the third row 99 lies outside 1 to 10, and that error wins over the --help after it.
    /// </summary>
    [Theory]
    [InlineData("--help", ParseOutcome.Help)]
    [InlineData("-h", ParseOutcome.Help)]
    [InlineData("--count 99 --help", ParseOutcome.Error)]
    [InlineData("--quiet --version", ParseOutcome.Version)]
    public void Help_and_version_are_asked_for_anywhere_on_the_line(string args, ParseOutcome outcome) =>
        Assert.Equal(outcome, Parse(args.Split(' ')).Item1.Outcome);

    /// <summary>
    /// 2147483648 is one more than an int can hold, yet it must get the ordinary range message. NaN
    /// makes every ordering comparison false, so a check for "below 0 or above 1" alone would let
    /// it through.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--bogus=1", "unknown option '--bogus'")]
    [InlineData("stray", "unexpected argument 'stray'")]
    [InlineData("--file", "option '--file' needs a value (FILE)")]
    [InlineData("--file=", "option '--file' needs a value (FILE)")]
    [InlineData("--quiet=yes", "option '--quiet' takes no value")]
    [InlineData("--count 0", "option '--count' needs a whole number from 1 to 10, not '0'")]
    [InlineData("--count 2147483648", "option '--count' needs a whole number from 1 to 10")]
    [InlineData("--count 1.5", "option '--count' needs a whole number from 1 to 10")]
    [InlineData("--rate NaN", "option '--rate' needs a number from 0 to 1, not 'NaN'")]
    [InlineData("--rate Infinity", "option '--rate' needs a number from 0 to 1")]
    [InlineData("--rate 1.01", "option '--rate' needs a number from 0 to 1")]
    [InlineData("--mode medium", "option '--mode' is one of 'fast', 'slow', not 'medium'")]
    public void A_line_that_is_not_understood_is_an_error_naming_the_option(string args, string problem)
    {
        var (result, _) = Parse(args.Split(' '));

        Assert.Equal(ParseOutcome.Error, result.Outcome);
        // Only the start is compared, so rows may leave off the closing part that quotes the
        // value.
        Assert.StartsWith(problem, result.Problem);
    }

    [Fact]
    public void Help_lists_every_option_with_its_meaning_and_errors_exit_2_with_the_usage()
    {
        var table = Table(new Picked());
        var (output, error) = (new StringWriter(), new StringWriter());

        Assert.Equal(0, table.Answer(new ParseResult(ParseOutcome.Help), output, error));
        foreach (var line in new[] { "--file FILE", "the file to read", "--quiet", "prints nothing", "--count N", "--rate R", "--mode fast|slow", "-h, --help", "--version" })
            Assert.Contains(line, output.ToString());

        Assert.Equal(2, table.Answer(new ParseResult(ParseOutcome.Error, "unknown option '--x'"), output, error));
        // The help call above was given the same writers, so this also fails if help wrote
        // anything to the error writer.
        Assert.StartsWith("unknown option '--x'" + Environment.NewLine + "usage: tool [--file FILE] [--quiet] [--count N]", error.ToString());
        Assert.Null(table.Answer(ParseResult.Run, output, error));
    }
}
