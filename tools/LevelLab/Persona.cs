namespace Brightmatch.LevelLab;

/// <summary>The kinds of player the lab plays with, by the strength number the bot takes: the three first strengths
/// (random swaps, the hint, one move ahead), a goal-aware greedy player, one that looks two moves ahead, and a plain
/// player who leaves specials alone.</summary>
public static class Persona
{
    /// <summary>The players whose median decides a level's place on the curve: they are the ones that try.</summary>
    public static readonly int[] Curve = [Bot.Greedy, Bot.GoalAware, Bot.TwoAhead];

    private static readonly string[] Names = ["blind", "hinted", "greedy", "goal-aware", "look-ahead", "plain"];

    public static string Name(int strength) => Names[Math.Clamp(strength, Bot.Blind, Bot.Plain)];

    /// <summary>A persona by its name or its strength number.</summary>
    public static int Parse(string text)
    {
        var at = Array.IndexOf(Names, text.Trim().ToLowerInvariant());
        if (at >= 0)
            return at;
        return int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n)
            && n is >= Bot.Blind and <= Bot.Plain
            ? n
            : throw new FormatException($"{text} is no persona ({string.Join(", ", Names)})");
    }
}
