using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

/// <summary>
/// Holds the player record for the whole process: loads it at login, applies the daily reset, and saves it on
/// pause, on quit, on <see cref="SAVEDATA"/>, every third minute of the day clock, and at the end of a frame in
/// which it changed (so a reward is not lost when the process is killed before the next periodic save).
/// </summary>
public sealed partial class GameDataManager : ManagerBase<GameDataManager>
{
    public const int RESOURCE_UPDATE = 1001;
    public const int SAVEDATA = 1;
    public const string RecordName = "PlayerData";

    private bool _changed;

    /// <summary>The player record; null until login.</summary>
    public static PlayerData? playerData { get; private set; }

    /// <summary>Whether the cash side of the economy is shown at all.</summary>
    public static bool showMoney
    {
        get => CashFeatures.Shown;
        set => CashFeatures.Shown = value;
    }

    /// <summary>Raises <see cref="SAVEDATA"/>, which saves the record.</summary>
    public static void SaveData() => Instance?.DoEvent(SAVEDATA);

    /// <summary>Loads (or creates) the record for the player entering the game and hooks up its saves and resets.</summary>
    public void LoginInit(string uId, string name, string head)
    {
        var time = TimeManager.Instance!;
        var record = ReadRecord() ?? new PlayerData { creatTime = TimeManager.GetTimeStamp(time.LocalTime, false) };
        record.uId = uId;
        record.name = string.IsNullOrEmpty(name) || name == "null" ? uId : name;
        record.head = head;
        playerData = record;
        if (time.IsNewDay(record.lastOnlineTime, true))
            ResetDay();

        AddEvent(SAVEDATA, OnSaveData, true);
        AddEvent(RESOURCE_UPDATE, OnResourceUpdate, true);
        time.AddEvent(TimeManager.EVENT_TIMEFLOW_MINUTE, OnMinute, true);
        time.AddEvent(TimeManager.EVENT_TIMEFLOW_HOUR, OnHour, true);
        time.AddEvent(TimeManager.EVENT_TIMEFLOW_DAY, OnDay, true);
        SavePolicy.Saved -= OnPreferencesSaved;
        SavePolicy.Saved += OnPreferencesSaved;

        if (record.maxLevel > 0)
            GameLinks.SDKManager?.Invoke()?.ShowBanner();
    }

    protected override void LateUpdate()
    {
        if (_changed)
            Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnApplicationQuit() => Save();

    protected override void OnDestroy()
    {
        SavePolicy.Saved -= OnPreferencesSaved;
        base.OnDestroy();
    }

    // a purchase or a reward stores the goods in the preferences and the price in the record: both at once
    private void OnPreferencesSaved()
    {
        if (_changed)
            Save();
    }

    private void Save()
    {
        _changed = false;
        if (playerData is null)
            return;
        playerData.lastOnlineTime = TimeManager.GetTimeStamp();
        PersistentMaster.SaveJSON(playerData, RecordName, false, PlayerDataJsonContext.Default.PlayerData);
    }

    private void ResetDay()
    {
        playerData?.ResetEveryDay();
        _changed = true;
    }

    private void OnSaveData(object?[] args) => Save();

    private void OnResourceUpdate(object?[] args) => _changed = true;

    // minutes 2, 5, 8 ... 59 of every hour
    private void OnMinute(object?[] args)
    {
        if (args is [int minute, ..] && (minute + 1) % 3 == 0)
            Save();
    }

    // the hour has no work of its own; the registration keeps the record's place among the hour's listeners
    private void OnHour(object?[] args) { }

    private void OnDay(object?[] args) => ResetDay();

    /// <summary>The stored record; an unreadable file is kept aside (never overwritten by the new record) and
    /// null is returned.</summary>
    private static PlayerData? ReadRecord()
    {
        var record = PersistentMaster.GetJSONData(RecordName, PlayerDataJsonContext.Default.PlayerData);
        if (record is not null)
            return record.WithCollections();
        KeepUnreadableAside();
        return null;
    }

    private static void KeepUnreadableAside()
    {
        var path = PersistentMaster.PathOf(RecordName, PersistentMaster.TextExtension);
        try
        {
            if (!File.Exists(path) || IsEmptyFile(path))
                return;
            var aside = path + "." + TimeManager.GetTimeStamp() + ".bad";
            File.Move(path, aside);
            Debug.LogWarning($"the unreadable player record is kept as {aside}; a new record starts");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"the unreadable player record could not be kept aside: {e.Message}");
        }
    }

    // an empty record is a fresh one; a pipe or a device also shows no length, but is not
    private static bool IsEmptyFile(string path)
    {
        try
        {
            return DataFiles.ReadAll(path).Length == 0;
        }
        catch (IOException)
        {
            return false;
        }
    }

    internal static void Reset()
    {
        playerData = null;
        showMoney = false;
    }
}
