using System.Globalization;

namespace Brightmatch.LevelLab;

/// <summary>The runs of one level by one persona (a bot strength): its seeds in order, all of them or only until the
/// first win; with a limit above 0, the level is played with that many moves or seconds instead of its own.</summary>
public sealed record LabJob(int Level, IReadOnlyList<int> Seeds, bool UntilWin, int Strength = Bot.Greedy, int Limit = 0)
{
    /// <summary>"level:seed,seed,…", with a "!" after the level when the job stops at its first win, "@limit" for a
    /// limit of its own and "/strength" for a persona other than the greedy one, in that order, before the colon.</summary>
    public override string ToString() =>
        $"{Level}{(UntilWin ? "!" : "")}{(Limit > 0 ? $"@{Limit}" : "")}{(Strength == Bot.Greedy ? "" : $"/{Strength}")}:" +
        string.Join(',', Seeds.Select(static s => s.ToString(CultureInfo.InvariantCulture)));

    public static LabJob Parse(string text)
    {
        var colon = text.IndexOf(':');
        if (colon < 1)
            throw new FormatException($"a job is level:seed,seed,… not '{text}'");
        var head = text[..colon];
        var strength = Bot.Greedy;
        var limit = 0;
        if (head.IndexOf('/') is var slash and >= 0)
            (strength, head) = (Number(head[(slash + 1)..]), head[..slash]);
        if (head.IndexOf('@') is var at and >= 0)
            (limit, head) = (Number(head[(at + 1)..]), head[..at]);
        var untilWin = head.EndsWith('!');
        var level = Number(untilWin ? head[..^1] : head);
        var seeds = text[(colon + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray();
        return new LabJob(level, seeds, untilWin, strength, limit);
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Plays the job's runs in this process, from the packaged assets or another folder laid out as they are.</summary>
    public IEnumerable<RunResult> Play(Pace pace, string? assetsPath = null)
    {
        foreach (var seed in Seeds)
        {
            var result = LevelRun.Play(Level, seed, Strength, pace.For(seed), assetsPath, limit: Limit);
            yield return result;
            if (UntilWin && result.Won)
                yield break;
        }
    }
}
