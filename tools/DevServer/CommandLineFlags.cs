using Brightmatch.CommandLine;

namespace DevServer;

/// <summary>The server's command line: its own flags over a base set of options, where to listen and how much to log.</summary>
internal sealed class CommandLineFlags
{
    private CommandLineFlags(DevServerOptions options) => Options = options;

    public DevServerOptions Options { get; private set; }

    /// <summary>Where to listen (<c>--urls</c>), null for the default.</summary>
    public string? Urls { get; private set; }

    /// <summary>The least level of the server's own log lines (<c>--log-level</c>), null for the default.</summary>
    public LogLevel? LogLevel { get; private set; }

    private OptionTable Table() => new OptionTable("DevServer", "the game's local back end, log service and analytics collector on 127.0.0.1")
        .Text("--urls", "URL", $"where to listen (default {DevServerApp.DefaultUrl})", v => Urls = v)
        .Choice("--show-money", "the version file's \"showMoney\" (default false)", ["true", "false"], v => Options = Options with { ShowMoney = v == "true" })
        .Add(new CommandOption("--country", "CC", "the location lookup's two-letter code (default US)", v =>
        {
            if (v.Length != 2 || !v.All(char.IsAsciiLetter))
                return "must be two letters";
            Options = Options with { Country = v };
            return null;
        }))
        .Number("--fail-rate", "R", "fraction of well-formed log batches answered 500 (default 0)", 0, 1, v => Options = Options with { FailRate = v })
        .Integer("--seed", "N", "seed of the fail-rate draws (default 0)", int.MinValue, int.MaxValue, v => Options = Options with { Seed = v })
        .Integer("--delay-ms", "N", "every request is answered N ms late (default 0)", 0, 600_000, v => Options = Options with { DelayMs = v })
        .Text("--db", "FILE", "the SQLite file that keeps what the server receives (default: in memory only)", v => Options = Options with { DatabasePath = v })
        .Text("--bot-rates", "FILE", "the level lab's persona rates shown beside the players' on /dashboard", v => Options = Options with { BotRatesPath = v })
        .Choice("--log-level", "the least level of the server's log lines (default Information)", [.. Enum.GetNames<LogLevel>()],
            v => LogLevel = Enum.Parse<LogLevel>(v));

    /// <summary>The flags read over <paramref name="options"/>.</summary>
    /// <exception cref="ArgumentException">A flag is unknown or has a bad value, or the options are invalid.</exception>
    public static CommandLineFlags Apply(DevServerOptions options, string[] args)
    {
        var flags = new CommandLineFlags(options);
        var table = flags.Table();
        var result = table.Parse(args);
        if (result.Outcome == ParseOutcome.Error)
            throw new ArgumentException(result.Problem + Environment.NewLine + table.UsageLine);
        Validate(flags.Options);
        return flags;
    }

    /// <summary>
    /// Answers help, the version or a problem on the console and returns its exit code; null when the server should run.
    /// </summary>
    public static int? Answer(string[] args)
    {
        var table = new CommandLineFlags(new DevServerOptions()).Table();
        return table.ParseAndAnswer(args);
    }

    private static void Validate(DevServerOptions options)
    {
        if (!(options.FailRate is >= 0 and <= 1))
            throw new ArgumentException($"--fail-rate must lie between 0 and 1, was {options.FailRate}.");
        if (options.DelayMs < 0)
            throw new ArgumentException($"--delay-ms must not be negative, was {options.DelayMs}.");
        if (options.DatabasePath is { Length: 0 })
            throw new ArgumentException("--db needs a file name.");
        if (options.Country.Length != 2 || !options.Country.All(char.IsAsciiLetter))
            throw new ArgumentException($"--country must be two letters, was '{options.Country}'.");
    }
}
