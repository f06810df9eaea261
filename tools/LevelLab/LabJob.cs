using System.Globalization;

namespace Brightmatch.LevelLab;

/// <summary>The runs of one level: its seeds in order, all of them or only until the first win.</summary>
public sealed record LabJob(int Level, IReadOnlyList<int> Seeds, bool UntilWin)
{
    /// <summary>"level:seed,seed,…", with a "!" after the level when the job stops at its first win.</summary>
    public override string ToString() =>
        $"{Level}{(UntilWin ? "!" : "")}:{string.Join(',', Seeds.Select(static s => s.ToString(CultureInfo.InvariantCulture)))}";

    public static LabJob Parse(string text)
    {
        var colon = text.IndexOf(':');
        if (colon < 1)
            throw new FormatException($"a job is level:seed,seed,… not '{text}'");
        var head = text[..colon];
        var untilWin = head.EndsWith('!');
        var level = int.Parse(untilWin ? head[..^1] : head, CultureInfo.InvariantCulture);
        var seeds = text[(colon + 1)..].Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(static s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();
        return new LabJob(level, seeds, untilWin);
    }

    /// <summary>Plays the job's runs in this process, from the packaged assets or another folder laid out as they are.</summary>
    public IEnumerable<RunResult> Play(int strength, float think, string? assetsPath = null)
    {
        foreach (var seed in Seeds)
        {
            var result = LevelRun.Play(Level, seed, strength, think, assetsPath);
            yield return result;
            if (UntilWin && result.Won)
                yield break;
        }
    }
}
