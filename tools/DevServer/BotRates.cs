/*
 * Turns the lab's file into a lookup from persona and level to pass rate, or into a problem text
 * for the dashboard to show. Read gives all of a file's rates or none: one bad entry discards
 * those already read.
 */
using System.Globalization;
using System.Text.Json;

namespace DevServer;

/// <summary>
/// The level lab's predicted pass rates, per bot persona and level, from the file the lab writes:
/// {"personas":[{"name":"lookahead","levels":{"1":0.92,"2":0.5}}]}. Read afresh for every page, so a new lab run
/// shows without a restart.
/// </summary>
internal sealed record BotRates(IReadOnlyList<string> Personas, IReadOnlyDictionary<(string Persona, int Level), double> Rates, string? Problem)
{
    public static readonly BotRates None = new([], new Dictionary<(string, int), double>(), null);

    /// <summary>
    /// Null means the file has no rate for this pair, so a persona need not cover every level.
    /// </summary>
    public double? Of(string persona, int level) => Rates.TryGetValue((persona, level), out var rate) ? rate : null;

    public static BotRates Read(string? path)
    {
        // Having no path is not a problem: the result is empty and Problem stays null.
        if (path is null)
            return None;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var personas = new List<string>();
            var rates = new Dictionary<(string, int), double>();
            foreach (var persona in document.RootElement.GetProperty("personas").EnumerateArray())
            {
                var name = persona.GetProperty("name").GetString() ?? throw new JsonException("a persona has no name");
                personas.Add(name);
                foreach (var level in persona.GetProperty("levels").EnumerateObject())
                {
                    var rate = level.Value.GetDouble();
                    // NumberStyles.None accepts digits only, so "+1", "-1" and " 1" are refused.
                    // The rates 0 and 1 themselves are allowed.
                    if (!int.TryParse(level.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || rate is not (>= 0 and <= 1))
                        throw new JsonException($"persona {name}: level '{level.Name}' is no level number with a rate from 0 to 1");
                    // A level named twice, as by "1" and "01", keeps the later rate.
                    rates[(name, number)] = rate;
                }
            }
            return new BotRates(personas, rates, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return None with { Problem = $"the bot rates in {path} cannot be read: {e.Message}" };
        }
    }
}
