/*
 * Plays out crashes around a record save by leaving on disk what a dead process would leave, then
 * relaunching the engine and checking which gold amount login reads. A save writes a temporary
 * file next to the record and renames it over the record; _temp is that file's path. The records
 * from WithGold differ only in their gold, so the amount tells which save survived. The last test
 * runs real saves instead, while RecordWatcher reads the file from a second thread.
 */
using System.Text;
using System.Text.Json;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Progress;

/// <summary>A save cut short at any point leaves either the old or the new record, never a broken one.</summary>
[Collection(EngineCollection.Name)]
public sealed class RecordCrashTests : IDisposable
{
    private readonly EngineFixture _f = new();
    /// <summary>
    /// Built from the saver's own suffix, so a file planted here is the very one that the next save
    /// will use.
    /// </summary>
    private readonly string _temp;

    public RecordCrashTests()
    {
        TestLinks.Install();
        GameControl.CreateHost();
        _temp = RecordFile.PathIn(_f) + PersistentMaster.TempSuffix;
    }

    public void Dispose() => _f.Dispose();

    private static PlayerData WithGold(int gold)
    {
        var record = new PlayerData { uId = "u", name = "u", head = "" };
        record.resDic[ResourceType.GOLD] = gold;
        return record;
    }

    /// <summary>What the game reads at login after a new launch on the same data folder.</summary>
    private int GoldAfterRestart()
    {
        // The relaunch starts a fresh engine, so the host has to be created again before
        // GameDataManager.Instance is used.
        _f.Relaunch();
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("u", "", "");
        return GameDataManager.playerData!.GetResouce(ResourceType.GOLD);
    }

    [Fact]
    public void A_process_killed_while_the_new_record_is_being_written_keeps_the_old_one()
    {
        RecordFile.Write(WithGold(10));
        var newBytes = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(WithGold(20), PlayerDataJsonContext.Default.PlayerData));

        // every length the temporary file can have when the process dies before the rename
        for (var cut = 0; cut <= newBytes.Length; cut++)
        {
            // Cut 0 gives an empty file and the last cut a complete one. Even the complete file is
            // not the record until it is renamed, so 10 is expected throughout.
            File.WriteAllBytes(_temp, newBytes[..cut]);
            Assert.Equal(10, GoldAfterRestart());
        }
    }

    [Fact]
    public void Once_the_rename_is_done_the_new_record_is_read()
    {
        RecordFile.Write(WithGold(10));
        // These two steps do by hand what a save does: write the temporary file in full, then move
        // it over the record.
        File.WriteAllText(_temp, JsonSerializer.Serialize(WithGold(20), PlayerDataJsonContext.Default.PlayerData));
        File.Move(_temp, RecordFile.PathIn(_f), overwrite: true);

        Assert.Equal(20, GoldAfterRestart());
    }

    [Fact]
    public void A_partial_file_left_by_an_earlier_crash_does_not_hinder_the_next_save()
    {
        RecordFile.Write(WithGold(10));
        File.WriteAllText(_temp, "{\"uId\":\"u\",\"resD");

        RecordFile.Write(WithGold(30));

        Assert.False(File.Exists(_temp));
        Assert.Equal(30, GoldAfterRestart());
    }

    [Fact]
    public void A_save_that_cannot_write_its_temporary_file_leaves_the_old_record_whole()
    {
        RecordFile.Write(WithGold(10));
        // A directory of the same name makes creating the file fail whatever rights the test runs
        // with, which a read-only flag would not ensure.
        Directory.CreateDirectory(_temp);

        // Must return normally: the failure is reported in the log, not thrown to the caller.
        RecordFile.Write(WithGold(40));

        Assert.Contains(_f.Log.Messages, m => m.StartsWith("保存-PlayerData-数据失败！：", StringComparison.Ordinal));
        Directory.Delete(_temp);
        Assert.Equal(10, GoldAfterRestart());
    }

    [Fact]
    public void No_save_leaves_the_record_file_missing_or_partly_written()
    {
        var path = RecordFile.PathIn(_f);
        RecordFile.Write(WithGold(1));
        // Started only after the first save, so a missing file can only come from a later save,
        // not from a record that never existed.
        using var watcher = new RecordWatcher(path);

        for (var gold = 2; gold < 60; gold++)
            RecordFile.Write(WithGold(gold));

        Assert.Empty(watcher.BadReads);
        Assert.Equal(59, GoldAfterRestart());
    }

    /// <summary>Reads the record file over and over on another thread while saves run, noting any read that is
    /// not a whole record.</summary>
    private sealed class RecordWatcher : IDisposable
    {
        private readonly Thread _thread;
        /// <summary>
        /// Volatile, so the reading loop sees the change made by the disposing thread.
        /// </summary>
        private volatile bool _stop;

        public RecordWatcher(string path)
        {
            _thread = new Thread(() =>
            {
                while (!_stop)
                {
                    try
                    {
                        var text = File.ReadAllText(path);
                        if (JsonSerializer.Deserialize(text, PlayerDataJsonContext.Default.PlayerData) is null)
                            BadReads.Add("null");
                    }
                    catch (FileNotFoundException)
                    {
                        // Caught ahead of IOException, its base class; otherwise a missing file
                        // would pass as a harmless sharing clash.
                        BadReads.Add("missing");
                    }
                    catch (JsonException e)
                    {
                        BadReads.Add(e.Message);
                    }
                    catch (IOException)
                    {
                        // a sharing clash on some systems; not a torn record
                    }
                }
            });
            _thread.Start();
        }

        /// <summary>
        /// Filled by the reading thread while the test thread looks at it, hence a concurrent
        /// collection. The initialiser runs before the constructor body, so it exists when the
        /// thread starts.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentBag<string> BadReads { get; } = [];

        /// <summary>
        /// Waits for the thread to end, so nothing still has the record open when the fixture is
        /// disposed after the test.
        /// </summary>
        public void Dispose()
        {
            _stop = true;
            _thread.Join();
        }
    }
}
