/*
 * Turns script lines into checked commands for ScriptRunner, which reads required arguments by
 * index and relies on the counts enforced here. Parse looks up each line's first word in Arity,
 * gathers the arguments and stops at the first bad line. Numbers and key names stay as text until
 * the runner executes the command.
 */
namespace Brightmatch.Desktop.Automation;

/// <summary>One line of an automation script.</summary>
internal sealed record ScriptCommand(int Line, string Name, string[] Args)
{
    /// <summary>How many arguments each command takes, at least and at most.</summary>
    public static readonly IReadOnlyDictionary<string, (int Min, int Max)> Arity = new Dictionary<string, (int, int)>
    {
        // Keys must be lower case, since Parse lowers the name before the lookup; a name without a
        // case in ScriptRunner.Execute would pass here and do nothing.
        ["wait"] = (1, 1), ["wait-state"] = (1, 2), ["click"] = (2, 2), ["tap"] = (1, 1), ["drag"] = (4, 4),
        ["swap"] = (4, 4), ["hint-swap"] = (0, 0), ["key"] = (1, 1), ["native"] = (3, 3), ["screenshot"] = (1, 1), ["record"] = (2, 2),
        ["expect-state"] = (1, 1), ["expect-text"] = (2, 2), ["expect-focus"] = (1, 1), ["stats-reset"] = (0, 0), ["crash"] = (0, 0), ["quit"] = (0, 0),
    };

    /// <summary>Parses a script; blank lines and lines starting with '#' are skipped.</summary>
    public static List<ScriptCommand> Parse(IEnumerable<string> lines, out string? error)
    {
        var commands = new List<ScriptCommand>();
        error = null;
        var number = 0;
        foreach (var raw in lines)
        {
            // Skipped lines count too, so errors and Line give the position in the input, from 1.
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            // Runs of spaces collapse, even inside text joined again below: "expect-text a b   c"
            // yields "a" and "b c".
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var name = parts[0].ToLowerInvariant();
            if (!Arity.TryGetValue(name, out var arity))
            {
                error = $"line {number}: unknown command '{parts[0]}'";
                // Commands before the bad line are still returned, so only a null error marks a
                // complete script.
                return commands;
            }
            // the text of native and expect-text is the rest of the line
            var args = name == "native" && parts.Length > 3
                ? [parts[1], parts[2], string.Join(' ', parts[3..])]
                : name == "expect-text" && parts.Length > 2
                    ? [parts[1], string.Join(' ', parts[2..])]
                    : parts[1..];
            if (args.Length < arity.Min || args.Length > arity.Max)
            {
                var count = arity.Min == arity.Max ? $"{arity.Min}" : $"{arity.Min} to {arity.Max}";
                error = $"line {number}: '{name}' takes {count} argument(s)";
                return commands;
            }
            commands.Add(new ScriptCommand(number, name, args));
        }
        return commands;
    }
}
