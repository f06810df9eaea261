using System.Globalization;

namespace Brightmatch.Board;

/// <summary>
/// A folder laid out as the packaged assets (<c>Levels/N.txt</c>, <c>Targets/LevelN.json</c>) that the level editor
/// opens levels from and saves them into. A save never overwrites a file without first keeping it as a backup.
/// </summary>
public sealed class LevelFolder(string root)
{
    public string Root { get; } = root;

    public string LevelPath(int level) => Path.Combine(Root, "Levels", $"{level}.txt");

    public string TargetsPath(int level) => Path.Combine(Root, "Targets", $"Level{level}.json");

    public bool Holds(int level) => File.Exists(LevelPath(level)) && File.Exists(TargetsPath(level));

    /// <summary>The level's two files read by the game's loader; null with the reason when they are missing or bad.</summary>
    public LevelDraft? Open(int level, out string? problem)
    {
        if (!Holds(level))
        {
            problem = $"no level {level} in {Root}";
            return null;
        }
        try
        {
            return LevelDraft.Read(File.ReadAllText(LevelPath(level)), File.ReadAllText(TargetsPath(level)), out problem);
        }
        catch (IOException e)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Writes both files (each through a temporary file renamed over the old one); a file already there is
    /// first kept beside it as <c>NAME.bak-UTC TIME</c>. The backups made, or the reason nothing was written.</summary>
    public IReadOnlyList<string> Save(int level, LevelDraft draft, DateTime utcNow, out string? problem)
    {
        var backups = new List<string>();
        try
        {
            foreach (var (path, text) in new[] { (LevelPath(level), draft.WriteLevel()), (TargetsPath(level), draft.WriteTargets()) })
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (File.Exists(path))
                    backups.Add(Backup(path, utcNow));
                var temporary = path + ".tmp";
                File.WriteAllText(temporary, text);
                File.Move(temporary, path, overwrite: true);
            }
            problem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        return backups;
    }

    private static string Backup(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var backup = $"{path}.bak-{stamp}";
        // two saves in one second keep both copies
        for (var n = 2; File.Exists(backup); n++)
            backup = $"{path}.bak-{stamp}-{n}";
        File.Copy(path, backup);
        return backup;
    }
}
