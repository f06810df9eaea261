namespace Brightmatch.Editor;

/// <summary>A kind of player the level lab's bots play as, with the worker arguments that make the lab play so and
/// what follows the level's number in a worker's job (<c>level:seed,seed,…</c>). The editor asks every persona of this
/// table: a new persona of the lab is one more line here.</summary>
public sealed record BotPersona(string Name, IReadOnlyList<string> WorkerArguments, string JobSuffix = "")
{
    public static IReadOnlyList<BotPersona> All { get; } =
    [
        Strength("greedy", 2),
        Strength("goal-aware", 3),
        Strength("look-ahead", 4),
    ];

    /// <summary>A persona of the lab's bot strengths (the job's "/strength"), at the lab's pace of 1 to 3 seconds a move
    /// drawn per run.</summary>
    private static BotPersona Strength(string name, int strength) =>
        new(name, ["--worker", "--pace", "1-3"], "/" + strength.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
