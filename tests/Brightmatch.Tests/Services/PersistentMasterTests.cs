/*
 * Checks how PersistentMaster keeps text, bytes and JSON records as files in the fixture's data
 * folder, comparing what its methods return with what is really on disk. Text and bytes of one
 * name live in separate files, and a missing file is an ordinary case, not an error. The JSON
 * methods log a failure and carry on, while plain saves let it reach the caller; several tests set
 * the two side by side.
 */
using System.Text;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class PersistentMasterTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string FileOf(string name, string extension) => Path.Combine(_f.DataPath, name + extension);

    [Fact]
    public void Text_is_written_whole_as_utf8_without_a_byte_order_mark_and_read_back()
    {
        // The longer text goes first so that, if the second save did not replace the whole file,
        // its tail would show up in the byte comparison.
        PersistentMaster.Save("note", "first, much longer text", log: false);
        PersistentMaster.Save("note", "玩家 ok", log: true);

        var bytes = File.ReadAllBytes(FileOf("note", ".dat"));
        // GetBytes never adds a byte order mark, so equal bytes prove that the file has none.
        Assert.Equal(Encoding.UTF8.GetBytes("玩家 ok"), bytes);
        Assert.Equal("玩家 ok", PersistentMaster.GetData("note"));
        Assert.Contains("write data ,path:" + FileOf("note", ".dat"), _f.Log.Messages);
    }

    [Fact]
    public void Missing_files_read_as_empty_text_or_null_without_a_log_line()
    {
        Assert.Equal("", PersistentMaster.GetData("absent"));
        Assert.Null(PersistentMaster.GetByteData("absent"));
        Assert.Null(PersistentMaster.GetJSONData("absent", PlayerDataJsonContext.Default.PlayerData));
        Assert.Empty(_f.Log.Lines);
    }

    [Fact]
    public void The_data_folder_is_created_when_it_is_missing()
    {
        Directory.Delete(_f.DataPath, recursive: true);
        PersistentMaster.Save("icon_1", [1, 2, 3], log: false);
        Assert.Equal([1, 2, 3], PersistentMaster.GetByteData("icon_1"));
    }

    [Fact]
    public void An_empty_object_reads_as_a_record_with_every_default()
    {
        PersistentMaster.Save("PlayerData", "{}", log: false);
        var record = PersistentMaster.GetJSONData("PlayerData", PlayerDataJsonContext.Default.PlayerData)!;
        Assert.Null(record.uId);
        Assert.Equal(0, record.freeLuckTurn);
        // The collections must come back empty rather than null although the text names neither.
        Assert.Empty(record.resDic);
        Assert.Empty(record.historyRank);
    }

    [Fact]
    public void Text_that_is_not_json_gives_null_and_one_error_line_ending_in_the_name()
    {
        PersistentMaster.Save("PlayerData", "{ this is not json", log: false);

        // Broken text gives the same null as a missing file; only the error line tells the two
        // apart.
        Assert.Null(PersistentMaster.GetJSONData("PlayerData", PlayerDataJsonContext.Default.PlayerData));
        var line = Assert.Single(_f.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.EndsWith("|PlayerData", line.Message);
    }

    [Fact]
    public void A_json_write_that_fails_is_logged_and_swallowed_while_a_plain_write_fails_to_the_caller()
    {
        // a folder where the file should be makes every write of that name fail
        Directory.CreateDirectory(FileOf("blocked", ".dat"));

        // Must return normally in spite of the failed write; the plain Save of the same name
        // further down throws.
        PersistentMaster.SaveJSON(new PlayerData(), "blocked", log: true, PlayerDataJsonContext.Default.PlayerData);

        var line = Assert.Single(_f.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("保存-blocked-数据失败！：", line.Message);
        Assert.ThrowsAny<IOException>(() => PersistentMaster.Save("blocked", "x", log: false));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/inner")]
    [InlineData("..")]
    [InlineData("")]
    public void A_name_that_is_not_a_plain_file_name_is_refused(string name)
    {
        // Save and GetByteData refuse the name with an exception, while GetJSONData turns the
        // refusal into null.
        Assert.Throws<ArgumentException>(() => PersistentMaster.Save(name, "x", log: false));
        Assert.Throws<ArgumentException>(() => PersistentMaster.GetByteData(name));
        Assert.Null(PersistentMaster.GetJSONData(name, PlayerDataJsonContext.Default.PlayerData));
        // With the name ../outside, a path joined without a check would land in the parent of the
        // data folder, so that is where the test looks.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(_f.DataPath)!, "outside.dat")));
    }

    [Fact]
    public void ClearAllData_removes_records_and_cached_pictures_and_keeps_other_files()
    {
        PersistentMaster.Save("PlayerData", "{}", log: false);
        // The collection expression selects the overload for bytes, so this makes a different kind
        // of file from the text record above.
        PersistentMaster.Save("icon_5", [9], log: false);
        File.WriteAllText(Path.Combine(_f.DataPath, "prefs.json"), "{}");
        File.WriteAllText(Path.Combine(_f.DataPath, "notes.txt"), "keep");

        PersistentMaster.ClearAllData();

        Assert.Equal(["notes.txt", "prefs.json"], Directory.GetFiles(_f.DataPath).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void Delete_removes_the_text_file_only()
    {
        PersistentMaster.Save("same", "text", log: false);
        PersistentMaster.Save("same", [1], log: false);
        PersistentMaster.Delete("same");
        // Empty text is what GetData returns for a missing file, so the text is gone while the
        // bytes under the same name remain.
        Assert.Equal("", PersistentMaster.GetData("same"));
        Assert.NotNull(PersistentMaster.GetByteData("same"));
    }
}
