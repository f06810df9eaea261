namespace Brightmatch.Desktop.Automation;

/// <summary>One line of an automation script.</summary>
internal sealed record ScriptCommand(int Line, string Name, string[] Args)
{
    public static readonly IReadOnlyDictionary<string, int> Arity = new Dictionary<string, int>
    {
        ["wait"] = 1, ["click"] = 2, ["tap"] = 1, ["drag"] = 4, ["swap"] = 4, ["hint-swap"] = 0,
        ["key"] = 1, ["native"] = 3, ["screenshot"] = 1, ["expect-state"] = 1, ["quit"] = 0,
    };

    /// <summary>Parses a script; blank lines and lines starting with '#' are skipped.</summary>
    public static List<ScriptCommand> Parse(IEnumerable<string> lines, out string? error)
    {
        var commands = new List<ScriptCommand>();
        error = null;
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var name = parts[0].ToLowerInvariant();
            if (!Arity.TryGetValue(name, out var arity))
            {
                error = $"line {number}: unknown command '{parts[0]}'";
                return commands;
            }
            // native's text is the rest of the line
            var args = name == "native" && parts.Length > 3
                ? [parts[1], parts[2], string.Join(' ', parts[3..])]
                : parts[1..];
            if (args.Length < arity || (name != "native" && args.Length > arity))
            {
                error = $"line {number}: '{name}' takes {arity} argument(s)";
                return commands;
            }
            commands.Add(new ScriptCommand(number, name, args));
        }
        return commands;
    }
}
