/*
 * Checks how PlayerPrefs keeps its values in a JSON file in the fixture's data folder. Relaunch
 * starts a new engine on that folder without saving first, so only what Save or Quit wrote
 * survives it. Saving goes through a ".tmp" file beside the store, and an unreadable store is
 * moved to ".bad"; the tests place or inspect those files directly to imitate crashes, blocked
 * writes and damage.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Prefs;

[Collection(EngineCollection.Name)]
public sealed class PlayerPrefsFileTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string PrefsPath => Path.Combine(_f.DataPath, "prefs.json");

    [Fact]
    public void Saved_values_of_every_type_come_back_in_a_new_engine()
    {
        PlayerPrefs.SetInt("Lifes", 4);
        PlayerPrefs.SetInt("Min", int.MinValue);
        PlayerPrefs.SetFloat("RestLifeTimer", 123.456f);
        // Differs from 1 only in the last bit of a float, so it comes back only if enough digits
        // are written. NaN and infinity below have no JSON number form and need a notation of
        // their own.
        PlayerPrefs.SetFloat("Tiny", 1.0000001f);
        PlayerPrefs.SetFloat("NaN", float.NaN);
        PlayerPrefs.SetFloat("Down", float.NegativeInfinity);
        PlayerPrefs.SetString("DateOfExit", "2024-05-01 10:00:00");
        PlayerPrefs.SetString("渠道", "引号\" 和 \\ 换行\n");
        PlayerPrefs.Save();

        _f.Relaunch();

        Assert.Equal(4, PlayerPrefs.GetInt("Lifes"));
        Assert.Equal(int.MinValue, PlayerPrefs.GetInt("Min"));
        Assert.Equal(123.456f, PlayerPrefs.GetFloat("RestLifeTimer"));
        Assert.Equal(1.0000001f, PlayerPrefs.GetFloat("Tiny"));
        Assert.True(float.IsNaN(PlayerPrefs.GetFloat("NaN")));
        Assert.Equal(float.NegativeInfinity, PlayerPrefs.GetFloat("Down"));
        Assert.Equal("2024-05-01 10:00:00", PlayerPrefs.GetString("DateOfExit"));
        Assert.Equal("引号\" 和 \\ 换行\n", PlayerPrefs.GetString("渠道"));
        // Asking for text as an int gives the default and does not attempt a conversion.
        Assert.Equal(0, PlayerPrefs.GetInt("DateOfExit"));
        Assert.DoesNotContain(_f.Log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void Quitting_the_engine_saves_and_unsaved_values_are_lost_without_it()
    {
        PlayerPrefs.SetInt("Gems", 20);
        // No Save came before, so 20 is lost; the same relaunch after Quit keeps 25.
        _f.Relaunch();
        Assert.False(PlayerPrefs.HasKey("Gems"));

        PlayerPrefs.SetInt("Gems", 25);
        Engine.Current.Quit();
        _f.Relaunch();
        Assert.Equal(25, PlayerPrefs.GetInt("Gems"));
    }

    [Fact]
    public void A_crash_during_a_save_leaves_the_old_file_to_load()
    {
        PlayerPrefs.SetInt("Lifes", 5);
        PlayerPrefs.Save();
        // the process died while writing the next store: its temporary file is cut short
        File.WriteAllText(PrefsPath + ".tmp", "{\"Lifes\": {\"in");

        _f.Relaunch();
        Assert.Equal(5, PlayerPrefs.GetInt("Lifes"));
        Assert.DoesNotContain(_f.Log.Lines, l => l.Level >= LogLevel.Error);

        // The leftover temporary file must neither be loaded nor get in the way of the next save.
        PlayerPrefs.SetInt("Lifes", 3);
        PlayerPrefs.Save();
        _f.Relaunch();
        Assert.Equal(3, PlayerPrefs.GetInt("Lifes"));
    }

    [Fact]
    public void A_save_that_cannot_write_keeps_the_old_file_and_the_values_in_memory()
    {
        PlayerPrefs.SetInt("Lifes", 5);
        PlayerPrefs.Save();
        // A folder occupying the temporary file's name makes the write fail before the real store
        // is touched.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        PlayerPrefs.SetInt("Lifes", 1);
        PlayerPrefs.Save();
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("saving"));
        Assert.Equal(1, PlayerPrefs.GetInt("Lifes"));

        // once the obstacle is gone, the next save still writes what changed
        Directory.Delete(PrefsPath + ".tmp");
        // No value has been set since the failure, so this works only if a failed save leaves the
        // changes marked as unsaved.
        PlayerPrefs.Save();
        _f.Relaunch();
        Assert.Equal(1, PlayerPrefs.GetInt("Lifes"));
    }

    /// <summary>
    /// Besides broken JSON, the rows hold valid JSON of the wrong shape: a list at the top, a bare
    /// 5 where a typed entry such as {"int": 5} is needed, a fraction as int, two types in one
    /// entry and an unknown type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Lifes\": 5}")]
    [InlineData("{\"Lifes\": {\"int\": \"five\"}}")]
    [InlineData("{\"Lifes\": {\"int\": 1.5}}")]
    [InlineData("{\"Lifes\": {\"int\": 1, \"text\": \"x\"}}")]
    [InlineData("{\"Lifes\": {\"colour\": 1}}")]
    [InlineData("{\"Lifes\": {\"int\": 5}")]
    public void A_corrupt_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        // Written after the engine started but before any PlayerPrefs call: the first read below
        // is what loads the file and finds it corrupt.
        File.WriteAllText(PrefsPath, content);
        Assert.Equal(0, PlayerPrefs.GetInt("Lifes"));
        Assert.False(PlayerPrefs.HasKey("Lifes"));
        // The damaged content is kept unchanged under the new name, and the old name is free for
        // the save that follows.
        Assert.Equal(content, File.ReadAllText(PrefsPath + ".bad"));
        Assert.False(File.Exists(PrefsPath));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("prefs.json.bad"));

        PlayerPrefs.SetInt("Lifes", 2);
        PlayerPrefs.Save();
        _f.Relaunch();
        Assert.Equal(2, PlayerPrefs.GetInt("Lifes"));
    }

    [Fact]
    public void DeleteAll_is_saved_too()
    {
        PlayerPrefs.SetInt("Lauched", 1);
        PlayerPrefs.Save();
        PlayerPrefs.DeleteAll();
        // The emptied store has to replace the file already written, or the relaunch would bring
        // the old value back.
        PlayerPrefs.Save();
        _f.Relaunch();
        Assert.False(PlayerPrefs.HasKey("Lauched"));
    }
}
