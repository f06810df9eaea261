namespace Brightmatch.Tests;

/// <summary>A fresh temporary folder of packaged assets with empty Levels and Targets folders, for the levels a test
/// writes, and the packaged tables (the game's texts); removed on dispose.</summary>
public sealed class AssetsFolder : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brightmatch-tests", "assets-" + Guid.NewGuid().ToString("N"));

    public AssetsFolder()
    {
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "Levels"));
        Directory.CreateDirectory(System.IO.Path.Combine(Path, "Targets"));
        var tables = System.IO.Path.Combine(Path, "Tables");
        Directory.CreateDirectory(tables);
        foreach (var table in Directory.EnumerateFiles(System.IO.Path.Combine(AppContext.BaseDirectory, "assets", "Tables")))
            File.Copy(table, System.IO.Path.Combine(tables, System.IO.Path.GetFileName(table)));
    }

    /// <summary>Writes the level file of <paramref name="number"/> and its targets asset (none when null).</summary>
    public void WriteLevel(int number, string text, string? targets = TestLevels.NoTargets)
    {
        File.WriteAllText(System.IO.Path.Combine(Path, "Levels", number + ".txt"), text);
        if (targets is not null)
            File.WriteAllText(System.IO.Path.Combine(Path, "Targets", $"Level{number}.json"), targets);
    }

    /// <summary>Writes a file at the top of the folder.</summary>
    public void Write(string name, string text) => File.WriteAllText(System.IO.Path.Combine(Path, name), text);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // a leftover temporary folder is not worth failing a test for
        }
    }
}
