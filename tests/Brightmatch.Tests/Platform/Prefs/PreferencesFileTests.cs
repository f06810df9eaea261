/*
 * Checks how Preferences keeps its values in prefs.json across engine starts, and what it falls
 * back on when that file is damaged, missing or cannot be written. Tests set values, save, then
 * often tamper with the files in the fixture's data folder and call Relaunch, which drops unsaved
 * values and makes the next read come from disk. A save also leaves a last good copy beside the
 * store, which is used when the store itself cannot be read. Files that get replaced or rejected
 * stay in the folder under .bad- or .kept- names, and the tests find them by pattern.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Prefs;

[Collection(EngineCollection.Name)]
public sealed class PreferencesFileTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string PrefsPath => Path.Combine(_f.DataPath, "prefs.json");

    /// <summary>
    /// Saves Lifes as 4, then changes it under a hold. Reads inside see the new value, Save leaves
    /// the file as it was, and disposing the hold brings back 4 and drops the key that was added.
    /// </summary>
    [Fact]
    public void Changes_while_held_are_never_saved_and_are_undone_when_the_hold_ends()
    {
        Preferences.SetInt("Lifes", 4);
        Preferences.Save();
        var before = File.ReadAllText(PrefsPath);

        using (Preferences.Hold())
        {
            Preferences.SetInt("Lifes", 3);
            Preferences.SetInt("Level.001.StarsCount", 2);
            Preferences.DeleteKey("Lifes");
            Preferences.SetInt("Lifes", 1);
            Preferences.Save();
            Assert.Equal(1, Preferences.GetInt("Lifes"));
            Assert.Equal(before, File.ReadAllText(PrefsPath));
        }

        Assert.Equal(4, Preferences.GetInt("Lifes"));
        Assert.False(Preferences.HasKey("Level.001.StarsCount"));
        // Saving has to work again after the hold, and the relaunch shows that none of the held
        // changes reach the file with it.
        Preferences.SetInt("Gems", 7);
        Preferences.Save();
        _f.Relaunch();
        Assert.Equal((4, 7, false), (Preferences.GetInt("Lifes"), Preferences.GetInt("Gems"), Preferences.HasKey("Level.001.StarsCount")));
    }

    [Fact]
    public void Saved_values_of_every_type_come_back_in_a_new_engine()
    {
        Preferences.SetInt("Lifes", 4);
        Preferences.SetInt("Min", int.MinValue);
        Preferences.SetFloat("RestLifeTimer", 123.456f);
        // This is the float next above 1, so writing it with too few digits would bring back 1.
        // The NaN and infinity below have no JSON number form and need a representation of their
        // own.
        Preferences.SetFloat("Tiny", 1.0000001f);
        Preferences.SetFloat("NaN", float.NaN);
        Preferences.SetFloat("Down", float.NegativeInfinity);
        Preferences.SetString("DateOfExit", "2024-05-01 10:00:00");
        Preferences.SetString("渠道", "引号\" 和 \\ 换行\n");
        Preferences.Save();

        _f.Relaunch();

        Assert.Equal(4, Preferences.GetInt("Lifes"));
        Assert.Equal(int.MinValue, Preferences.GetInt("Min"));
        Assert.Equal(123.456f, Preferences.GetFloat("RestLifeTimer"));
        Assert.Equal(1.0000001f, Preferences.GetFloat("Tiny"));
        Assert.True(float.IsNaN(Preferences.GetFloat("NaN")));
        Assert.Equal(float.NegativeInfinity, Preferences.GetFloat("Down"));
        Assert.Equal("2024-05-01 10:00:00", Preferences.GetString("DateOfExit"));
        Assert.Equal("引号\" 和 \\ 换行\n", Preferences.GetString("渠道"));
        // The type is saved with the value, so a text read as an int still gives the default after
        // a relaunch.
        Assert.Equal(0, Preferences.GetInt("DateOfExit"));
        Assert.DoesNotContain(_f.Log.Lines, l => l.Level >= LogLevel.Error);
    }

    [Fact]
    public void Quitting_the_engine_saves_and_unsaved_values_are_lost_without_it()
    {
        Preferences.SetInt("Gems", 20);
        // Relaunch does not save, which is why Gems is gone here, while the Quit further down
        // writes 25 before the same call.
        _f.Relaunch();
        Assert.False(Preferences.HasKey("Gems"));

        Preferences.SetInt("Gems", 25);
        Engine.Current.Quit();
        _f.Relaunch();
        Assert.Equal(25, Preferences.GetInt("Gems"));
    }

    [Fact]
    public void A_crash_during_a_save_leaves_the_old_file_to_load()
    {
        Preferences.SetInt("Lifes", 5);
        Preferences.Save();
        // the process died while writing the next store: its temporary file is cut short
        File.WriteAllText(PrefsPath + ".tmp", "{\"Lifes\": {\"in");

        _f.Relaunch();
        Assert.Equal(5, Preferences.GetInt("Lifes"));
        Assert.DoesNotContain(_f.Log.Lines, l => l.Level >= LogLevel.Error);

        // The cut temporary file is still a possible obstacle, so a further save has to get past
        // it and replace the 5.
        Preferences.SetInt("Lifes", 3);
        Preferences.Save();
        _f.Relaunch();
        Assert.Equal(3, Preferences.GetInt("Lifes"));
    }

    [Fact]
    public void A_save_that_cannot_write_keeps_the_old_file_and_the_values_in_memory()
    {
        Preferences.SetInt("Lifes", 5);
        Preferences.Save();
        // A directory at the temporary path makes the write fail there, before prefs.json is
        // touched.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        Preferences.SetInt("Lifes", 1);
        Preferences.Save();
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("saving"));
        Assert.Equal(1, Preferences.GetInt("Lifes"));

        // once the obstacle is gone, the next save still writes what changed
        Directory.Delete(PrefsPath + ".tmp");
        // Nothing was set since the failed save, so that failure must not have marked the values
        // as saved, or this call would have nothing to write.
        Preferences.Save();
        _f.Relaunch();
        Assert.Equal(1, Preferences.GetInt("Lifes"));
    }

    /// <summary>
    /// Evaluated on every use, so it lists the files present at that moment.
    /// </summary>
    private string[] SetAside => Directory.GetFiles(_f.DataPath, "prefs.json.bad-*");

    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Lifes\": {\"int\": 5}")]
    public void An_unreadable_file_is_set_aside_and_the_store_starts_empty_without_a_last_good_copy(string content)
    {
        File.WriteAllText(PrefsPath, content);
        // The file was written after the fixture was built and before any Preferences call here,
        // so it is this first read that has to meet the damage.
        Assert.Equal(0, Preferences.GetInt("Lifes"));
        Assert.False(Preferences.HasKey("Lifes"));
        // Assert.Single also hands back the one path, so this checks both that a single file was
        // set aside and that its content is unchanged. The next line shows it was moved, not
        // copied.
        Assert.Equal(content, File.ReadAllText(Assert.Single(SetAside)));
        Assert.False(File.Exists(PrefsPath));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("prefs.json.bad-"));

        Preferences.SetInt("Lifes", 2);
        Preferences.Save();
        _f.Relaunch();
        Assert.Equal(2, Preferences.GetInt("Lifes"));
    }

    /// <summary>
    /// Each pass cuts the store short, reads the values from the last good copy and quits, which
    /// saves. The second pass shows that the first recovery did not spoil that copy.
    /// </summary>
    [Fact]
    public void An_unreadable_file_falls_back_on_the_last_save_and_each_bad_file_is_kept()
    {
        Preferences.SetInt("Stars1", 3);
        Preferences.SetInt("Lifes", 4);
        Preferences.Save();

        for (var launch = 0; launch < 2; launch++)
        {
            File.WriteAllText(PrefsPath, "{\"Stars1\": {\"int\": 3}, \"Lif" + launch);
            _f.Relaunch();
            Assert.Equal(3, Preferences.GetInt("Stars1"));
            Assert.Equal(4, Preferences.GetInt("Lifes"));
            Engine.Current.Quit();
        }

        // Order sorts by path, so the names given to set-aside files must sort in the order they
        // were made, and the second must not overwrite the first.
        Assert.Equal(["{\"Stars1\": {\"int\": 3}, \"Lif0", "{\"Stars1\": {\"int\": 3}, \"Lif1"], SetAside.Order().Select(File.ReadAllText));
        _f.Relaunch();
        Assert.Equal(4, Preferences.GetInt("Lifes"));
    }

    /// <summary>
    /// Each row is a whole object holding one bad entry: a bare number, a wrong or fractional
    /// value, 4294967296 (2 to the 32nd, which would wrap to 0 in an int), two types at once, an
    /// unknown type, or half a surrogate pair in a value or a key.
    /// </summary>
    [Theory]
    [InlineData("{\"Lifes\": 5}")]
    [InlineData("{\"Lifes\": {\"int\": \"five\"}}")]
    [InlineData("{\"Lifes\": {\"int\": 1.5}}")]
    [InlineData("{\"Lifes\": {\"int\": 4294967296}}")]
    [InlineData("{\"Lifes\": {\"int\": 1, \"text\": \"x\"}}")]
    [InlineData("{\"Lifes\": {\"colour\": 1}}")]
    [InlineData("{\"Lifes\": {\"text\": \"\\ud800\"}}")]
    [InlineData("{\"\\udc00\": {\"int\": 1}}")]
    public void A_bad_entry_is_skipped_with_a_log_line_and_the_others_are_read(string bad)
    {
        // The range strips the outer braces, so {"Lifes": 5} becomes "Lifes": 5 and sits between
        // two good entries. Reading Gems shows that loading goes on past the bad one.
        var content = "{\"Stars1\": {\"int\": 3}, " + bad[1..^1] + ", \"Gems\": {\"int\": 20}}";
        File.WriteAllText(PrefsPath, content);

        Assert.Equal(3, Preferences.GetInt("Stars1"));
        Assert.Equal(20, Preferences.GetInt("Gems"));
        Assert.False(Preferences.HasKey("Lifes"));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("skipped"));
        Assert.Equal(content, File.ReadAllText(Assert.Single(SetAside)));
    }

    [Fact]
    public void Bytes_that_are_not_utf8_lose_only_their_entry()
    {
        // After the byte order mark, 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is not a valid
        // second byte, so the text of Name cannot be decoded.
        byte[] content = [0xEF, 0xBB, 0xBF, .. "{\"Stars1\": {\"int\": 3}, \"Name\": {\"text\": \""u8, 0xC3, 0x28, .. "\"}}"u8];
        File.WriteAllBytes(PrefsPath, content);

        Assert.Equal(3, Preferences.GetInt("Stars1"));
        Assert.False(Preferences.HasKey("Name"));
        Assert.Single(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("skipped"));
    }

    [Fact]
    public void A_byte_order_mark_alone_costs_nothing()
    {
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. "{\"Stars1\": {\"int\": 3}}"u8]);

        Assert.Equal(3, Preferences.GetInt("Stars1"));
        Assert.DoesNotContain(_f.Log.Lines, l => l.Level >= LogLevel.Error);
        Assert.Empty(SetAside);
    }

    /// <summary>
    /// An emptied store has to be written like any other change, and the last good copy must not
    /// bring the deleted key back.
    /// </summary>
    [Fact]
    public void DeleteAll_is_saved_too()
    {
        Preferences.SetInt("Lauched", 1);
        Preferences.Save();
        Preferences.DeleteAll();
        Preferences.Save();
        _f.Relaunch();
        Assert.False(Preferences.HasKey("Lauched"));
    }

    private string LastGood => PrefsPath + ".last-good";

    /// <summary>
    /// Sets three stars for levels 1 up to the given count, with numbers padded to three digits
    /// such as Level.011, and saves once, which also writes the last good copy.
    /// </summary>
    private void SaveStarsOfLevels(int levels)
    {
        for (var level = 1; level <= levels; level++)
            Preferences.SetInt($"Level.{level:000}.StarsCount", 3);
        Preferences.Save();
    }

    [Fact]
    public void A_missing_file_falls_back_on_the_last_good_copy()
    {
        SaveStarsOfLevels(11);
        File.Delete(PrefsPath);

        _f.Relaunch();

        Assert.Equal(3, Preferences.GetInt("Level.011.StarsCount"));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("recovered from"));
        // Nothing has changed since the recovery, yet the values must still be there after this
        // save and another start.
        Preferences.Save();
        _f.Relaunch();
        Assert.Equal(3, Preferences.GetInt("Level.011.StarsCount"));
    }

    /// <summary>
    /// Eleven levels are in the last good copy and one in the store that is loaded. Saving would
    /// overwrite the larger progress, so that copy is first put aside under a .kept- name.
    /// </summary>
    [Fact]
    public void A_start_with_less_progress_keeps_the_last_good_copy_aside_before_replacing_it()
    {
        SaveStarsOfLevels(11);
        var eleven = File.ReadAllText(LastGood);
        // an older file put back by hand: readable, with one level
        File.WriteAllText(PrefsPath, "{\"Level.001.StarsCount\": {\"int\": 1}}");

        _f.Relaunch();
        Preferences.SetInt("Lifes", 5);
        Preferences.Save();

        var kept = Assert.Single(Directory.GetFiles(_f.DataPath, "prefs.json.last-good.kept-*"));
        Assert.Equal(eleven, File.ReadAllText(kept));
        // Level.011 being absent shows that the last good copy really was replaced by the smaller
        // store.
        Assert.DoesNotContain("Level.011", File.ReadAllText(LastGood), StringComparison.Ordinal);

        // once kept, saves that add progress keep nothing more
        Preferences.SetInt("Level.002.StarsCount", 2);
        Preferences.Save();
        Assert.Single(Directory.GetFiles(_f.DataPath, "prefs.json.last-good.kept-*"));
    }

    [Fact]
    public void Both_copies_unreadable_start_empty_and_the_last_good_copy_is_set_aside_too()
    {
        SaveStarsOfLevels(2);
        File.WriteAllText(PrefsPath, "{");
        File.WriteAllText(LastGood, "{\"Level");

        _f.Relaunch();
        Preferences.SetInt("Lifes", 5);
        Preferences.Save();

        Assert.Contains("{\"Level", Directory.GetFiles(_f.DataPath, "prefs.json.last-good.bad-*").Select(File.ReadAllText));
        Assert.Equal(5, Preferences.GetInt("Lifes"));
    }

    [Theory]
    [InlineData(Files.OddFiles.Pipe)]
    [InlineData(Files.OddFiles.LinkToZero)]
    [InlineData(Files.OddFiles.Oversized)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_that_is_not_a_file_is_set_aside_and_the_last_good_copy_taken(string kind)
    {
        // These three levels also go into the last good copy, the only place they can come from
        // once the store's path is taken by something else.
        SaveStarsOfLevels(3);
        Files.OddFiles.Lay(kind, PrefsPath);

        _f.Relaunch();

        Assert.Equal(3, Preferences.GetInt("Level.003.StarsCount"));
        Assert.Single(Directory.GetFileSystemEntries(_f.DataPath, "prefs.json.bad-*"));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("is unreadable"));
    }
}
