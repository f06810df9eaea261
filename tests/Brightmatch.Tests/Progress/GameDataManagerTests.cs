/*
 * Checks how GameDataManager loads, resets and saves the player's record. A test usually prepares
 * the record file and the clocks, creates the game host, calls LoginInit and then compares
 * playerData in memory with what RecordFile reads from disk. The daily reset needs the server's
 * time, so those tests go through StartSynced; the others create the host without a server.
 * Changes reach the disk at the end of a frame, which is why many tests step once before they
 * touch the file.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class GameDataManagerTests : IDisposable
{
    // the server's clock: 2026-04-10 15:00:00 in UTC+8
    private static readonly DateTimeOffset ServerNow = new(2026, 4, 10, 15, 0, 0, TimeSpan.FromHours(8));

    private readonly EngineFixture _f = new();

    public GameDataManagerTests()
    {
        TestLinks.Install();
        // The device's clock agrees with the server's, in the same UTC+8 zone.
        FixedDateTimeSource.InstallUtcPlus8(ServerNow.DateTime);
    }

    public void Dispose() => _f.Dispose();

    private GameDataManager StartSynced(GameServer server, DateTimeOffset? serverNow = null)
    {
        // The answer has to be in place before the sync asks for it; without an argument the
        // server keeps the time from its constructor.
        if (serverNow is { } now)
            server.TimeAnswer = LoopbackServer.Reply.Text(GameServer.TimeJson(now));
        server.StartSynced(_f);
        return GameDataManager.Instance!;
    }

    private static long StampOf(DateTime local) => TimeManager.GetTimeStamp(local, false);

    /// <summary>
    /// An empty name and the literal text "null" both fall back to the user id.
    /// </summary>
    [Theory]
    [InlineData("", "device-7")]
    [InlineData("null", "device-7")]
    [InlineData("Ann", "Ann")]
    public void The_first_login_creates_a_record_named_after_the_player_with_two_free_spins(string name, string expected)
    {
        using var server = new GameServer(ServerNow);
        var manager = StartSynced(server);

        manager.LoginInit("device-7", name, "face.png");

        var record = GameDataManager.playerData!;
        Assert.Equal(("device-7", expected, "face.png"), (record.uId, record.name, record.head));
        // A new record counts as not yet reset today: it starts at 0 and the daily reset adds 2.
        Assert.Equal(2, record.freeLuckTurn);
        Assert.Equal(0, record.watchVideo + record.gameVideoCount + record.getMoneyCount + record.maxLevel);
        Assert.Empty(record.resDic);
        // Milliseconds; the clock runs on during the test, so up to one second of drift is
        // allowed.
        Assert.Equal(ServerNow.ToUnixTimeMilliseconds(), record.creatTime, tolerance: 1000);
    }

    [Fact]
    public void Without_the_server_time_the_login_applies_no_daily_reset()
    {
        // No server is started, so the date is unknown and the two free spins are held back.
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("u", "", "");
        Assert.Equal(0, GameDataManager.playerData!.freeLuckTurn);
    }

    /// <summary>
    /// The last save was at 14:00, one hour before now, on the given day. The same date keeps the 3
    /// spins, another date gives 3 + 2 = 5, and a year away still adds 2 once, not per day.
    /// </summary>
    [Theory]
    [InlineData(-1, 5)]
    [InlineData(0, 3)]
    [InlineData(-365, 5)]
    public void A_stored_record_last_saved_on_another_date_gets_the_daily_reset(int daysAgo, int spins)
    {
        RecordFile.Write(new PlayerData { uId = "u", freeLuckTurn = 3, lastOnlineTime = StampOf(ServerNow.DateTime.AddDays(daysAgo).AddHours(-1)) });
        using var server = new GameServer(ServerNow);
        var manager = StartSynced(server);

        manager.LoginInit("u", "", "");

        Assert.Equal(spins, GameDataManager.playerData!.freeLuckTurn);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void A_player_who_has_passed_a_level_is_shown_the_banner_at_login(int maxLevel, bool banner)
    {
        RecordFile.Write(new PlayerData { maxLevel = maxLevel });
        GameControl.CreateHost();
        // Cleared after the host starts, so the journal shows what the login itself called.
        TestLinks.Journal.Clear();

        GameDataManager.Instance!.LoginInit("u", "", "");

        Assert.Equal(banner, TestLinks.Journal.Contains("ShowBanner"));
    }

    [Fact]
    public void An_unreadable_record_is_kept_aside_and_a_new_record_takes_its_place()
    {
        // The JSON breaks off inside resDic, like a file whose writing was cut short.
        const string damaged = """{"uId":"u","resDic":{"GOLD":90""";
        File.WriteAllText(RecordFile.PathIn(_f), damaged);
        GameControl.CreateHost();

        GameDataManager.Instance!.LoginInit("u", "", "");
        GameDataManager.SaveData();

        // Exactly one copy is set aside, with its content untouched, so the damaged record can
        // still be examined.
        var aside = Assert.Single(Directory.GetFiles(_f.DataPath, "PlayerData.dat.*.bad"));
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Equal("u", RecordFile.Read()!.uId);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.EndsWith("|PlayerData", StringComparison.Ordinal));
    }

    /// <summary>
    /// Saving happens when minute % 3 is 2: 59 % 3 = 2 saves, 58 % 3 = 1 does not.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(5, true)]
    [InlineData(59, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(58, false)]
    public void The_record_is_saved_on_every_third_minute(int minute, bool saved)
    {
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("u", "", "");
        // Lets the save caused by the login finish first; otherwise it could recreate the deleted
        // file and hide a missing save.
        _f.Step();
        File.Delete(RecordFile.PathIn(_f));

        // No frame follows, so the file must be written within the event itself.
        TimeManager.Instance!.DoEvent(TimeManager.EVENT_TIMEFLOW_MINUTE, minute);

        Assert.Equal(saved, File.Exists(RecordFile.PathIn(_f)));
    }

    [Fact]
    public void Pausing_quitting_and_SaveData_save_the_record_with_the_time_of_the_save()
    {
        var device = FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 1, 1, 9, 0, 0));
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("u", "", "");
        _f.Step();

        // Deleting the file shows whether the trigger wrote it, and moving the clock on a minute
        // shows that the stamp belongs to this save.
        void Expect(bool saved, Action trigger)
        {
            File.Delete(RecordFile.PathIn(_f));
            device.UtcNow = device.UtcNow.AddMinutes(1);
            trigger();
            Assert.Equal(saved, File.Exists(RecordFile.PathIn(_f)));
            if (saved)
                Assert.Equal(TimeManager.GetTimeStamp(), RecordFile.Read()!.lastOnlineTime);
        }

        // Losing the focus is the pause that saves; gaining it back writes nothing.
        Expect(true, () => { _f.Input.HasFocus = false; _f.Step(); });
        Expect(false, () => { _f.Input.HasFocus = true; _f.Step(); });
        Expect(true, GameDataManager.SaveData);
        // Quitting comes last because it ends the engine the other triggers need.
        Expect(true, _f.Engine.Quit);
    }

    [Fact]
    public void A_change_is_saved_at_the_end_of_its_frame_so_a_killed_process_keeps_the_reward()
    {
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("u", "", "");
        _f.Step();

        GameDataManager.playerData!.AddResource(ResourceType.GOLD, 100);
        // The file does not hold the gold yet, or does not exist at all, which also counts as 0.
        Assert.Equal(0, RecordFile.Read()?.GetResouce(ResourceType.GOLD) ?? 0);
        _f.Step();

        Assert.Equal(100, RecordFile.Read()!.GetResouce(ResourceType.GOLD));
    }

    [Fact]
    public void The_day_event_at_midnight_adds_two_free_spins_without_a_new_login()
    {
        using var server = new GameServer(ServerNow);
        // 30 seconds before midnight by the server's clock, so the 31-second step below crosses
        // into the next day.
        var manager = StartSynced(server, new DateTimeOffset(2026, 4, 10, 23, 59, 30, TimeSpan.FromHours(8)));
        manager.LoginInit("u", "", "");
        Assert.Equal(2, GameDataManager.playerData!.freeLuckTurn);

        _f.Step(31f);

        // 2 from the login and 2 from the day event.
        Assert.Equal(4, GameDataManager.playerData.freeLuckTurn);
        // One more frame lets the changed record reach the disk.
        _f.Step();
        Assert.Equal(4, RecordFile.Read()!.freeLuckTurn);
    }

    [Fact]
    public void The_login_registrations_are_kept_when_the_buses_are_cleared()
    {
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("u", "", "");
        _f.Step();
        // Clearing both buses must leave the login's own handlers in place, or the minute save and
        // SaveData would silently stop working.
        GameDataManager.Instance.ClearEvent();
        TimeManager.Instance!.ClearEvent();
        File.Delete(RecordFile.PathIn(_f));

        TimeManager.Instance.DoEvent(TimeManager.EVENT_TIMEFLOW_MINUTE, 2);
        Assert.True(File.Exists(RecordFile.PathIn(_f)));
        File.Delete(RecordFile.PathIn(_f));
        GameDataManager.SaveData();
        Assert.True(File.Exists(RecordFile.PathIn(_f)));
    }
}
