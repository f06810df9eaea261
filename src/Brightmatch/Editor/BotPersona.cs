namespace Brightmatch.Editor;

/// <summary>A kind of player the level lab's bots play as, with the worker arguments that make the lab play so and
/// what follows the level's number in a worker's job (<c>level:seed,seed,…</c>). The editor asks every persona of this
/// table: a new persona of the lab is one more line here.</summary>
public sealed record BotPersona(string Name, IReadOnlyList<string> WorkerArguments, string JobSuffix = "")
{
    public static IReadOnlyList<BotPersona> All { get; } =
    [
        Strength("blind", 0),
        Strength("hinted", 1),
        Strength("greedy", 2),
    ];

    /// <summary>A persona of the lab's bot strengths, thinking a second over a move of a timed level.</summary>
    private static BotPersona Strength(string name, int strength) =>
        new(name, ["--worker", "--strength", strength.ToString(System.Globalization.CultureInfo.InvariantCulture), "--think", "1"]);
}
