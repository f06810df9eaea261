using Brightmatch.Services;

namespace Brightmatch.Progress;

/// <summary>
/// The player record, stored as the JSON object of its fields in this order ("PlayerData.dat"). The resource
/// dictionary is written with the resource names as keys; a missing key means 0.
/// </summary>
public sealed class PlayerData
{
    public string? uId;
    public string? name;
    public string? head;
    public int getMoneyCount;
    public int freeLuckTurn;
    public int watchVideo;
    public int gameVideoCount;
    public long lastOnlineTime;
    public long creatTime;
    public Dictionary<ResourceType, int> resDic = [];
    public List<string> historyRank = [];
    public int maxLevel;

    public int GetResouce(ResourceType type) => resDic.GetValueOrDefault(type);

    /// <summary>Adds to a balance (the amount may be negative, the balance stays within its bounds) and announces the
    /// change on the record's bus. Gems also move the preference holder's gem balance, so the two stay together.
    /// Nothing happens for 0.</summary>
    public void AddResource(ResourceType type, int amount)
    {
        if (amount == 0)
            return;
        if (type == ResourceType.diamond)
            GameLinks.InitScript?.Invoke()?.AddGems(amount);
        resDic[type] = Balance.Add(GetResouce(type), amount);
        GameDataManager.Instance?.DoEvent(GameDataManager.RESOURCE_UPDATE);
    }

    /// <summary>The daily reset: two more free spins of the lucky wheel.</summary>
    public void ResetEveryDay() => freeLuckTurn += 2;

    // A file may hold null for a collection; the record always has both.
    internal PlayerData WithCollections()
    {
        resDic ??= [];
        historyRank ??= [];
        return this;
    }
}
