using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brightmatch.LevelLab;

/// <summary>
/// Writes the lab's win rate per level where the dev server's level-funnel page reads it, under the name of the bot
/// that played: {"personas":[{"name":"lookahead","levels":{"1":0.92}}]}. The other personas already in the file
/// stay, so runs of different bots add up to one file; this bot's entry is replaced whole.
/// </summary>
public static class DashboardRates
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static void Write(string path, string persona, IEnumerable<LevelStats> stats)
    {
        var levels = new JsonObject();
        foreach (var level in stats)
            levels[level.Level.ToString(CultureInfo.InvariantCulture)] = Math.Round(level.WinRate, 4);
        var personas = ReadPersonas(path);
        personas.RemoveAll(p => p?["name"]?.GetValue<string>() == persona);
        personas.Add(new JsonObject { ["name"] = persona, ["levels"] = levels });
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        // written beside and moved over, so the server never reads half a file
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, new JsonObject { ["personas"] = new JsonArray([.. personas]) }.ToJsonString(Indented));
        File.Move(temporary, path, overwrite: true);
    }

    private static List<JsonNode?> ReadPersonas(string path)
    {
        if (!File.Exists(path))
            return [];
        try
        {
            return JsonNode.Parse(File.ReadAllText(path))?["personas"] is JsonArray personas
                ? [.. personas.Select(static p => p?.DeepClone())]
                : [];
        }
        catch (JsonException e)
        {
            Console.Error.WriteLine($"{path} cannot be read ({e.Message}); it is written anew");
            return [];
        }
    }
}
