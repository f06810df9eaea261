/*
 * Checks the player record from three sides: its JSON text on disk through RecordFile, the login
 * that has to make null collections usable, and the arithmetic of AddResource and ResetEveryDay.
 * xUnit builds a new instance for each test, so each gets a fresh engine fixture and a fake init
 * script whose Gems shows the preference side of the gem balance. Tests that use
 * GameDataManager.Instance call GameControl.CreateHost first.
 */
using System.Text.Json;
using Brightmatch.Progress;
using Brightmatch.Services;
using Brightmatch.Tests.Services;

namespace Brightmatch.Tests.Progress;

[Collection(EngineCollection.Name)]
public sealed class PlayerDataTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly TestLinks.FakeInitScript _prefs = TestLinks.Install();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_new_record_is_written_with_its_fields_in_order()
    {
        RecordFile.Write(new PlayerData());

        Assert.Equal(
            """{"uId":null,"name":null,"head":null,"getMoneyCount":0,"freeLuckTurn":0,"watchVideo":0,"gameVideoCount":0,"lastOnlineTime":0,"creatTime":0,"resDic":{},"historyRank":[],"maxLevel":0}""",
            File.ReadAllText(RecordFile.PathIn(_f)));
    }

    [Fact]
    public void Resources_are_keyed_by_name_and_the_record_reads_back_unchanged()
    {
        var record = new PlayerData { uId = "dev-1", name = "玩家", lastOnlineTime = 1_767_225_600_000, maxLevel = 12, historyRank = ["a"] };
        record.resDic[ResourceType.GOLD] = 250;
        record.resDic[ResourceType.diamond] = 3;
        record.resDic[ResourceType.item3] = 1;

        RecordFile.Write(record);
        var text = File.ReadAllText(RecordFile.PathIn(_f));
        var back = RecordFile.Read()!;

        // Resource kinds are written by their enum names, in the order they were put in, and only
        // those that were set.
        Assert.Contains("\"resDic\":{\"GOLD\":250,\"diamond\":3,\"item3\":1}", text);
        // Serialising the read-back record and comparing texts covers each written field at once,
        // without needing equality on PlayerData.
        Assert.Equal(text, JsonSerializer.Serialize(back, PlayerDataJsonContext.Default.PlayerData));
        // MONEY was never stored, so a missing key has to read as 0 instead of throwing.
        Assert.Equal(0, back.GetResouce(ResourceType.MONEY));
    }

    [Fact]
    public void A_record_with_null_collections_still_has_both_after_login()
    {
        File.WriteAllText(RecordFile.PathIn(_f), """{"uId":"x","resDic":null,"historyRank":null}""");
        GameControl.CreateHost();

        GameDataManager.Instance!.LoginInit("x", "n", "");

        Assert.Equal(0, GameDataManager.playerData!.GetResouce(ResourceType.GOLD));
        GameDataManager.playerData.AddResource(ResourceType.GOLD, 5);
        Assert.Empty(GameDataManager.playerData.historyRank);
    }

    [Fact]
    public void Adding_gems_moves_the_preference_balance_too_and_announces_the_change()
    {
        GameControl.CreateHost();
        var record = new PlayerData();
        var announced = 0;
        GameDataManager.Instance!.AddEvent(GameDataManager.RESOURCE_UPDATE, _ => announced++);

        record.AddResource(ResourceType.diamond, 5);
        record.AddResource(ResourceType.diamond, -2);
        record.AddResource(ResourceType.GOLD, 7);

        // 5 - 2 = 3 in the record and in the preferences alike. The gold leaves the gems alone but
        // is announced too, which makes three announcements for three calls.
        Assert.Equal(3, record.GetResouce(ResourceType.diamond));
        Assert.Equal(3, _prefs.Gems);
        Assert.Equal(7, record.GetResouce(ResourceType.GOLD));
        Assert.Equal(3, announced);
    }

    [Fact]
    public void Adding_nothing_changes_nothing_and_announces_nothing()
    {
        GameControl.CreateHost();
        var record = new PlayerData();
        var announced = 0;
        GameDataManager.Instance!.AddEvent(GameDataManager.RESOURCE_UPDATE, _ => announced++);

        record.AddResource(ResourceType.GOLD, 0);
        record.AddResource(ResourceType.diamond, 0);

        Assert.Equal(0, announced);
        // Adding 0 must not even leave a zero entry behind, as that would change the saved text.
        Assert.Empty(record.resDic);
        Assert.Equal(0, _prefs.Gems);
    }

    [Fact]
    public void Each_daily_reset_adds_two_free_spins_and_untaken_spins_pile_up()
    {
        var record = new PlayerData { freeLuckTurn = 1 };
        record.ResetEveryDay();
        record.ResetEveryDay();
        // 1 + 2 + 2 = 5: the reset adds to what is left and does not set the count back to 2.
        Assert.Equal(5, record.freeLuckTurn);
    }
}
