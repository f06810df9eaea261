using System.Globalization;

namespace DevServer;

/// <summary>Reads the server's own flags from the command line over a base set of options.</summary>
internal static class CommandLineFlags
{
    private delegate bool Parser<T>(string text, out T value);

    public static DevServerOptions Apply(DevServerOptions options, string[] args)
    {
        // A configuration of the arguments alone, so environment variables never turn into flags.
        var flags = new ConfigurationBuilder().AddCommandLine(args).Build();
        var result = options with
        {
            ShowMoney = Read(flags, "show-money", options.ShowMoney, bool.TryParse),
            Country = flags["country"] ?? options.Country,
            FailRate = Read(flags, "fail-rate", options.FailRate, ParseRate),
            Seed = Read(flags, "seed", options.Seed, ParseInteger),
            DelayMs = Read(flags, "delay-ms", options.DelayMs, ParseInteger),
            DatabasePath = flags["db"] ?? options.DatabasePath,
            BotRatesPath = flags["bot-rates"] ?? options.BotRatesPath,
        };
        Validate(result);
        return result;
    }

    private static T Read<T>(IConfiguration flags, string name, T fallback, Parser<T> parse)
    {
        var text = flags[name];
        if (text is null)
            return fallback;
        if (!parse(text, out var value))
            throw new ArgumentException($"--{name}: '{text}' is not a valid value.");
        return value;
    }

    private static bool ParseRate(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static bool ParseInteger(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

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
