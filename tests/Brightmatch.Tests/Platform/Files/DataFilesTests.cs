/*
 * Exercises how data files are created, read, written and replaced in the fixture's data folder.
 * The tests look at Unix permission bits, at ids that survive a relaunch, at the report of failed
 * writes, and at paths where OddFiles has laid a pipe, a link, a folder or an oversized file.
 * Relaunch resets the statics and builds a new engine on the same folder, so an id known
 * afterwards comes from disk. The permission and odd-file tests are marked unsupported on Windows,
 * as they need Unix modes and mkfifo.
 */
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Tests.Platform.Files;

/// <summary>The player's data is the player's: the data folder and every file the game makes in it are readable
/// and writable by their owner alone.</summary>
[Collection(EngineCollection.Name)]
public sealed class DataFilesTests : IDisposable
{
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void The_data_folder_and_every_data_file_are_owner_only()
    {
        Preferences.SetInt("Lifes", 5);
        Preferences.Save();
        _ = SystemInfo.DeviceUniqueIdentifier;
        _ = SystemInfo.AdvertisingIdentifier;
        PersistentMaster.Save("PlayerData", "{}", false);
        PersistentMaster.Save("icon_1", [1, 2, 3], false);
        Brightmatch.Platform.Analytics.CustomEvent("level_start", new Dictionary<string, object?>());
        using (var log = new FileLogSink(Path.Combine(_f.DataPath, "brightmatch.log")))
            log.Write(LogLevel.Debug, "a line");

        // A folder needs the execute bit for its owner to enter it, so its mode is 0700 where the
        // files have 0600.
        Assert.Equal(OwnerFile | UnixFileMode.UserExecute, File.GetUnixFileMode(_f.DataPath));
        var files = Directory.GetFiles(_f.DataPath);
        // Assert.All passes on an empty list, so the count proves that the calls above did leave
        // files behind. A further data file written by them changes this number.
        Assert.Equal(8, files.Length);
        Assert.All(files, path => Assert.Equal((Path.GetFileName(path), OwnerFile), (Path.GetFileName(path), File.GetUnixFileMode(path))));
    }

    [Fact]
    public void An_id_is_written_whole_and_read_back_by_the_next_launch()
    {
        // a first launch killed during its write leaves at most a temporary file, never an empty id
        File.WriteAllText(Path.Combine(_f.DataPath, "device_id.tmp"), "");
        var id = SystemInfo.DeviceUniqueIdentifier;

        // The relaunch clears the statics, so the second read of the id has to come from the file.
        _f.Relaunch();

        Assert.Equal(id, SystemInfo.DeviceUniqueIdentifier);
        Assert.False(File.Exists(Path.Combine(_f.DataPath, "device_id.tmp")));
    }

    /// <summary>What a write to a full disk throws here: Linux's /dev/full is a device that is always full (elsewhere,
    /// the error Windows reports as ERROR_DISK_FULL or macOS as ENOSPC).</summary>
    internal static IOException DiskFullError()
    {
        // The second argument becomes HResult, which tells a full disk from other errors.
        // 0x80070070 is above int.MaxValue, so the cast needs unchecked.
        if (!File.Exists("/dev/full"))
            return new IOException("disk full", OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28);
        try
        {
            using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
            full.Write(new byte[4096]);
            // FileStream may hold the bytes in its buffer, so the error can come from Write or
            // only at Flush; both stand inside the try.
            full.Flush();
        }
        catch (IOException e)
        {
            return e;
        }
        throw new InvalidOperationException("/dev/full took a write");
    }

    [Fact]
    public void A_full_disk_is_told_apart_from_other_write_errors()
    {
        Assert.True(DataFiles.IsDiskFull(DiskFullError()));
        Assert.False(DataFiles.IsDiskFull(new DirectoryNotFoundException("gone")));
        // An IOException made from a message alone carries the general HResult, so it must not
        // count as a full disk.
        Assert.False(DataFiles.IsDiskFull(new IOException("busy")));
    }

    [Fact]
    public void A_failed_write_is_announced_before_it_goes_on_to_the_caller()
    {
        var failed = new List<Exception>();
        DataFiles.WriteFailed += failed.Add;
        // The folder "missing" is not there, so the write fails; ThrowsAny also takes subclasses
        // such as DirectoryNotFoundException.
        var path = Path.Combine(_f.DataPath, "missing", "file.json");

        var thrown = Assert.ThrowsAny<IOException>(() => DataFiles.WriteAtomic(path, [1]));

        // Single proves that there was one announcement, Same that the handler and the caller got
        // the same exception object.
        Assert.Same(thrown, Assert.Single(failed));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_folder_and_id_files_an_older_build_left_open_are_made_owner_only_at_start()
    {
        const UnixFileMode Open644 = OwnerFile | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        var ids = new[] { "device_id", "attribution_id", "prefs.json" }.Select(name => Path.Combine(_f.DataPath, name)).ToArray();
        foreach (var id in ids)
        {
            File.WriteAllText(id, "x");
            File.SetUnixFileMode(id, Open644);
        }
        File.SetUnixFileMode(_f.DataPath, Open644 | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute);

        // Starting the engine is enough to tighten the modes: the test reads no id and saves no
        // preference in between.
        _f.Relaunch();

        Assert.Equal(OwnerFile | UnixFileMode.UserExecute, File.GetUnixFileMode(_f.DataPath));
        Assert.All(ids, id => Assert.Equal(OwnerFile, File.GetUnixFileMode(id)));
    }

    [Theory]
    [InlineData(OddFiles.Pipe)]
    [InlineData(OddFiles.LinkToZero)]
    [InlineData(OddFiles.Folder)]
    [InlineData(OddFiles.Oversized)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task What_is_not_a_regular_file_of_a_sane_size_is_unreadable_without_waiting_on_it(string kind)
    {
        var path = Path.Combine(_f.DataPath, "PlayerData.dat");
        OddFiles.Lay(kind, path);

        // a pipe with no writer would block an ordinary open for ever, a device would be read until memory runs out
        var read = Task.Run(() => DataFiles.ReadAll(path));
        // A read that hangs ends in a TimeoutException, which is not an IOException, so the test
        // fails after 30 seconds instead of blocking.
        await Assert.ThrowsAnyAsync<IOException>(() => read.WaitAsync(TimeSpan.FromSeconds(30)));
        // A plain two-byte file still reads, so the refusal above does not come from a ReadAll
        // that refuses everything.
        Assert.Equal([1, 2], DataFiles.ReadAll(WriteBytes([1, 2])));
    }

    [Theory]
    [InlineData(OddFiles.Pipe)]
    [InlineData(OddFiles.LinkToZero)]
    [InlineData(OddFiles.Oversized)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_player_record_that_is_not_a_file_is_logged_and_set_aside_for_a_new_one(string kind)
    {
        OddFiles.Lay(kind, Path.Combine(_f.DataPath, "PlayerData.dat"));
        GameControl.CreateHost();

        Brightmatch.Progress.GameDataManager.Instance!.LoginInit("u", "", "");
        Brightmatch.Progress.GameDataManager.SaveData();

        // The odd entry is not simply deleted: one .bad entry stays beside the new record.
        Assert.Single(Directory.GetFileSystemEntries(_f.DataPath, "PlayerData.dat.*.bad"));
        Assert.Contains("\"uId\":\"u\"", File.ReadAllText(Path.Combine(_f.DataPath, "PlayerData.dat")), StringComparison.Ordinal);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.EndsWith("|PlayerData", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(OddFiles.Pipe)]
    [InlineData(OddFiles.LinkToZero)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void An_id_file_that_is_not_a_file_gives_a_fresh_id_in_its_place(string kind)
    {
        var path = Path.Combine(_f.DataPath, "device_id");
        OddFiles.Lay(kind, path);

        var id = SystemInfo.DeviceUniqueIdentifier;

        Assert.True(Guid.TryParse(id, out _));
        // The new id has taken the place of the pipe or link, so an ordinary read of the path now
        // comes to an end.
        Assert.Equal(id, File.ReadAllText(path));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("device_id cannot be read", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(OddFiles.Pipe)]
    [InlineData(OddFiles.LinkToZero)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task A_file_written_in_place_that_is_not_a_file_is_set_aside_without_waiting_on_it(string kind)
    {
        var path = Path.Combine(_f.DataPath, Brightmatch.Platform.Analytics.FileName);
        OddFiles.Lay(kind, path);

        // a pipe with no reader would hold an ordinary open for writing for ever
        await Task.Run(() => Brightmatch.Platform.Analytics.CustomEvent("level_start", new Dictionary<string, object?>()))
            .WaitAsync(TimeSpan.FromSeconds(30));

        // The event that met the odd file is not lost: it stands in the fresh file at the same
        // path.
        Assert.Contains("\"level_start\"", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.Single(Directory.GetFileSystemEntries(_f.DataPath, Brightmatch.Platform.Analytics.FileName + ".bad-*"));
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("is not a regular file"));
    }

    private string WriteBytes(byte[] bytes)
    {
        var path = Path.Combine(_f.DataPath, "plain.bdat");
        File.WriteAllBytes(path, bytes);
        return path;
    }
}
