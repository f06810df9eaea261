using System.Globalization;
using System.Reflection;
using System.Text;

namespace Brightmatch.CommandLine;

/// <summary>
/// A program's command line as a table of options. Options are "--name value" or "--name=value"; "--help" and "-h"
/// print every option with its meaning, "--version" the version; an unknown option, a missing or bad value or a stray
/// argument is an error that the program answers with exit code 2 and the usage. A tool adds its options as rows.
/// </summary>
public sealed class OptionTable(string program, string summary)
{
    public const int ExitBadInput = 2;
    private const string HelpName = "--help";
    private const string HelpShortName = "-h";
    private const string VersionName = "--version";

    private readonly List<CommandOption> _options = [];

    public IReadOnlyList<CommandOption> Options => _options;

    /// <summary>Adds a row; a name given twice is a mistake of the program.</summary>
    public OptionTable Add(CommandOption option)
    {
        if (!option.Name.StartsWith("--", StringComparison.Ordinal) || Find(option.Name) is not null || option.Name is HelpName or VersionName)
            throw new ArgumentException($"option name '{option.Name}' is not a new '--name'", nameof(option));
        _options.Add(option);
        return this;
    }

    /// <summary>An option without a value.</summary>
    public OptionTable Switch(string name, string meaning, Action set) =>
        Add(new CommandOption(name, null, meaning, _ =>
        {
            set();
            return null;
        }));

    /// <summary>An option with any non-empty text as its value.</summary>
    public OptionTable Text(string name, string valueName, string meaning, Action<string> set) =>
        Add(new CommandOption(name, valueName, meaning, value =>
        {
            set(value);
            return null;
        }));

    /// <summary>An option whose value is a whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public OptionTable Integer(string name, string valueName, string meaning, int min, int max, Action<int> set) =>
        Add(new CommandOption(name, valueName, meaning, value =>
        {
            if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
                return $"needs a whole number {RangeText(min, max)}";
            set(n);
            return null;
        }));

    /// <summary>An option whose value is a finite number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public OptionTable Number(string name, string valueName, string meaning, double min, double max, Action<double> set) =>
        Add(new CommandOption(name, valueName, meaning, value =>
        {
            if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !double.IsFinite(x) || x < min || x > max)
                return $"needs a number from {Invariant(min)} to {Invariant(max)}";
            set(x);
            return null;
        }));

    /// <summary>An option whose value is one of <paramref name="choices"/>.</summary>
    public OptionTable Choice(string name, string meaning, string[] choices, Action<string> set) =>
        Add(new CommandOption(name, string.Join('|', choices), meaning, value =>
        {
            if (!choices.Contains(value, StringComparer.Ordinal))
                return $"is one of {string.Join(", ", choices.Select(static c => $"'{c}'"))}";
            set(value);
            return null;
        }));

    /// <summary>Reads the arguments into the table's setters; stops at the first problem.</summary>
    public ParseResult Parse(IReadOnlyList<string> args)
    {
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            if (argument is HelpName or HelpShortName)
                return new ParseResult(ParseOutcome.Help);
            if (argument is VersionName)
                return new ParseResult(ParseOutcome.Version);
            var equals = argument.IndexOf('=', StringComparison.Ordinal);
            var name = argument.StartsWith("--", StringComparison.Ordinal) && equals > 0 ? argument[..equals] : argument;
            if (Find(name) is not { } option)
                return Error(argument.StartsWith('-') ? $"unknown option '{name}'" : $"unexpected argument '{argument}'");
            string value;
            if (name.Length < argument.Length)
            {
                if (!option.TakesValue)
                    return Error($"option '{name}' takes no value");
                value = argument[(equals + 1)..];
            }
            else if (option.TakesValue)
            {
                if (i + 1 >= args.Count)
                    return Error($"option '{name}' needs a value ({option.ValueName})");
                value = args[++i];
            }
            else
            {
                value = "";
            }
            if (option.TakesValue && value.Length == 0)
                return Error($"option '{name}' needs a value ({option.ValueName})");
            if (option.Read(value) is { } refusal)
                return Error($"option '{name}' {refusal}, not '{value}'");
        }
        return ParseResult.Run;
    }

    /// <summary>
    /// Prints what help, version and errors ask for and returns the exit code: 0 after help or version, 2 after an
    /// error (with the usage); null when the program should run.
    /// </summary>
    public int? Answer(ParseResult result, TextWriter output, TextWriter error)
    {
        switch (result.Outcome)
        {
            case ParseOutcome.Help:
                output.Write(Help());
                return 0;
            case ParseOutcome.Version:
                output.WriteLine($"{program} {VersionOf(Assembly.GetEntryAssembly())}");
                return 0;
            case ParseOutcome.Error:
                error.WriteLine(result.Problem);
                error.WriteLine(UsageLine);
                error.WriteLine($"'{program} --help' lists every option.");
                return ExitBadInput;
            default:
                return null;
        }
    }

    /// <summary>Parses and answers in one go, on the console.</summary>
    public int? ParseAndAnswer(IReadOnlyList<string> args) => Answer(Parse(args), Console.Out, Console.Error);

    public string UsageLine => $"usage: {program} {string.Join(' ', _options.Select(static o => $"[{o.Synopsis}]"))}";

    /// <summary>The usage line, then every option with its meaning.</summary>
    public string Help()
    {
        var rows = _options.Select(static o => (o.Synopsis, o.Meaning))
            .Append(($"{HelpShortName}, {HelpName}", "prints this help"))
            .Append((VersionName, "prints the version"))
            .ToList();
        var width = rows.Max(static r => r.Item1.Length) + 2;
        var text = new StringBuilder().AppendLine($"{program}: {summary}").AppendLine(UsageLine).AppendLine().AppendLine("options:");
        foreach (var (synopsis, meaning) in rows)
            text.Append("  ").Append(synopsis.PadRight(width)).AppendLine(meaning);
        return text.ToString();
    }

    /// <summary>The informational version of an assembly without its source revision ("1.0.0").</summary>
    public static string VersionOf(Assembly? assembly)
    {
        var version = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly?.GetName().Version?.ToString() ?? "0";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? version : version[..plus];
    }

    private CommandOption? Find(string name) => _options.Find(o => o.Name == name);

    private static ParseResult Error(string problem) => new(ParseOutcome.Error, problem);

    private static string RangeText(int min, int max) =>
        max == int.MaxValue ? $"from {Invariant(min)} up" : $"from {Invariant(min)} to {Invariant(max)}";

    private static string Invariant(double x) => x.ToString(CultureInfo.InvariantCulture);
}
