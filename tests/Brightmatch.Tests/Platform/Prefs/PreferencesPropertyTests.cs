using Brightmatch.Platform;
using CsCheck;

namespace Brightmatch.Tests.Platform.Prefs;

/// <summary>No damage to a real preference file stops the store from loading: what can be read is read, a damaged
/// file is kept aside with an error line, and the store saves and loads again whole.</summary>
[Collection(EngineCollection.Name)]
public sealed class PreferencesPropertyTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly byte[] _real;

    public PreferencesPropertyTests()
    {
        Preferences.SetInt("Lifes", 4);
        Preferences.SetInt("Gems", 20);
        Preferences.SetInt("Level1", 3);
        Preferences.SetFloat("RestLifeTimer", 812.25f);
        Preferences.SetFloat("Music", 1f);
        Preferences.SetString("DateOfExit", "2026-05-01T10:00:00.0000000+08:00");
        Preferences.SetString("渠道", "官方");
        Preferences.Save();
        _real = File.ReadAllBytes(PrefsPath);
    }

    public void Dispose() => _f.Dispose();

    private string PrefsPath => Path.Combine(_f.DataPath, "prefs.json");

    [Fact]
    public void Mutated_files_load_and_save_whole() => FileMutations.Of(_real).Sample(LoadsAndSaves, iter: 400, threads: 1);

    private void LoadsAndSaves(byte[] damaged)
    {
        foreach (var file in Directory.GetFiles(_f.DataPath, "prefs.json*"))
            File.Delete(file);
        File.WriteAllBytes(PrefsPath, damaged);
        _f.Log.Clear();
        Preferences.Reset();

        var lifes = Preferences.GetInt("Lifes");
        var keptAside = Directory.GetFiles(_f.DataPath, "prefs.json.bad-*").Length == 1;
        Assert.Equal(keptAside, _f.Log.Lines.Any(static l => l.Level >= LogLevel.Error));

        Preferences.SetInt("Saved", 1);
        Preferences.Save();
        Preferences.Reset();
        Assert.Equal(1, Preferences.GetInt("Saved"));
        Assert.Equal(lifes, Preferences.GetInt("Lifes"));
    }
}
