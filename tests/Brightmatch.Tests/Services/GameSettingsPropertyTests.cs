/*
 * Feeds damaged settings files to GameSettings.Load and checks that each is either read or refused
 * with a single error line. Hand-picked cases cover broken escapes and broken encoding, and random
 * mutations of the repository's development settings cover the rest. Each case writes the file
 * into the fixture's data folder, loads it and then looks at the log and at the static
 * SettingsFile.
 */
using Brightmatch.Platform;
using Brightmatch.Services;
using Brightmatch.Tests.Desktop;
using CsCheck;

namespace Brightmatch.Tests.Services;

/// <summary>A damaged settings file is read or refused with one clear line; it never throws, and once read every
/// text in it can be taken.</summary>
[Collection(EngineCollection.Name)]
public sealed class GameSettingsPropertyTests : IDisposable
{
    private static readonly byte[] Real = File.ReadAllBytes(Path.Combine(DesktopProcess.RepositoryRoot, "tools", "DevServer", "settings.dev.json"));

    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string SettingsPath => Path.Combine(_f.DataPath, GameSettings.DataFolderFile);

    /// <summary>
    /// The raw strings pass the escapes on to the JSON reader undecoded. The third row has its
    /// fault outside the endpoints, and the whole file is refused all the same.
    /// </summary>
    [Theory]
    [InlineData("""{"endpoints": {"timeUrl": "http://127.0.0.1:5080/\ud800"}}""")]
    [InlineData("""{"endpoints": {"\udc00": "x"}}""")]
    [InlineData("""{"ads": {"network": "\ud800"}, "endpoints": {}}""")]
    public void A_lone_surrogate_escape_makes_the_file_unreadable(string json)
    {
        File.WriteAllText(SettingsPath, json);

        Assert.Null(GameSettings.Load());
        Assert.Single(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be used"));
        Assert.False(SettingsFile.IsLoaded);
    }

    [Fact]
    public void Bytes_that_are_not_utf8_make_the_file_unreadable_and_a_byte_order_mark_does_not()
    {
        // The byte 0xFF cannot occur in UTF-8, so putting it anywhere breaks the encoding.
        File.WriteAllBytes(SettingsPath, [.. Real.AsSpan(0, 30), 0xFF, .. Real.AsSpan(30)]);
        Assert.Null(GameSettings.Load());
        Assert.Single(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("cannot be used"));

        File.WriteAllBytes(SettingsPath, [0xEF, 0xBB, 0xBF, .. Real]);
        Assert.Equal("http://127.0.0.1:5080/timestamp", GameSettings.Load()!.TimeUrl);
    }

    /// <summary>
    /// One thread only, because the samples share the settings file, the log and the static
    /// SettingsFile.
    /// </summary>
    [Fact]
    public void Mutated_files_are_read_or_refused_with_one_line() => FileMutations.Of(Real).Sample(ReadOrRefused, iter: 400, threads: 1);

    private void ReadOrRefused(byte[] damaged)
    {
        // Without the reset and the cleared log, a sample would see the settings or the errors of
        // the one before.
        SettingsFile.Reset();
        _f.Log.Clear();
        File.WriteAllBytes(SettingsPath, damaged);

        var settings = GameSettings.Load();

        var errors = _f.Log.Lines.Count(static l => l.Level >= LogLevel.Error);
        if (!SettingsFile.IsLoaded)
        {
            Assert.Equal(1, errors);
            return;
        }
        // A file that was read may still hold an unusable endpoints section, which costs one
        // error; a missing section gives null settings without any.
        Assert.Equal(settings is null && SettingsFile.Section(GameSettings.SectionName) is not null ? 1 : 0, errors);
        foreach (var section in new[] { GameSettings.SectionName, "ads", "attribution" })
            _ = SettingsFile.GetString(section, "timeUrl");
    }
}
