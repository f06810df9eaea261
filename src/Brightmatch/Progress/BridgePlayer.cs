using KorvexNS;

namespace Brightmatch.Progress;

/// <summary>The player side the SDK bridge talks to: the player record of <see cref="GameDataManager"/> and the tip banner.</summary>
public sealed class BridgePlayer : IBridgePlayer
{
    public void LoginInit(string uId) => GameDataManager.Instance?.LoginInit(uId, "", "");

    public int? Money => GameDataManager.playerData?.GetResouce(ResourceType.MONEY);

    public void AddMoney(int amount) => GameDataManager.playerData?.AddResource(ResourceType.MONEY, amount);

    public void CountWatchedVideo()
    {
        if (GameDataManager.playerData is { } record)
            record.watchVideo += 1;
    }

    public void TellCashTooLow() => Panels.TipPanel.Show(GameData.MONEY_NOT_USE);
}
