using System.Globalization;
using Brightmatch.Platform;

namespace Brightmatch.Board;

/// <summary>Saves the colours of a board to a text file and reads them back (a debugging aid).</summary>
public static class LevelDebugger
{
    public const string FileName = "levelstate.txt";

    /// <summary>Where <see cref="SaveMap"/> writes: "levelstate.txt.txt" in "Tessary/Resources" of the data folder.</summary>
    public static string SavePath => Path.Combine(Application.PersistentDataPath, "Tessary", "Resources", FileName + ".txt");

    /// <summary>Writes the first rows × cols values, each followed by a blank.</summary>
    public static void SaveMap(int[] map, int maxCols, int maxRows)
    {
        var count = Math.Clamp(maxCols * maxRows, 0, map.Length);
        var text = string.Concat(map.Take(count).Select(static v => v.ToString(CultureInfo.InvariantCulture) + " "));
        try
        {
            DataFiles.CreateFolder(Path.GetDirectoryName(SavePath)!);
            DataFiles.WriteAtomic(SavePath, System.Text.Encoding.UTF8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"SaveMap: {SavePath} cannot be written: {e.Message}");
        }
    }

    /// <summary>Reads the saved colours (the last save, else a packaged "levelstate.txt"): line i fills from i × cols on.
    /// Slots without a value read −1, which recolours nothing.</summary>
    public static int[] LoadMap(int maxCols)
    {
        var text = ReadSaved() ?? Resources.Load(FileName)?.Text;
        if (text is null)
        {
            Debug.LogWarning($"LoadMap: no saved {FileName}");
            return [];
        }
        var map = new List<int>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var values = lines[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var j = 0; j < values.Length; j++)
            {
                var slot = i * Math.Max(maxCols, 0) + j;
                while (map.Count <= slot)
                    map.Add(-1);
                map[slot] = int.TryParse(values[j], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : -1;
            }
        }
        return map.ToArray();
    }

    private static string? ReadSaved()
    {
        try
        {
            return File.Exists(SavePath) ? DataFiles.ReadAllText(SavePath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"LoadMap: {SavePath} cannot be read: {e.Message}");
            return null;
        }
    }
}
