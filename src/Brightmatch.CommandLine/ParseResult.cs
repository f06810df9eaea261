namespace Brightmatch.CommandLine;

/// <summary>The outcome of reading a command line, with the reason when it is <see cref="ParseOutcome.Error"/>.</summary>
public sealed record ParseResult(ParseOutcome Outcome, string? Problem = null)
{
    public static readonly ParseResult Run = new(ParseOutcome.Run);
}
