/*
 * Gives tests the record's path in a fixture's data folder, and reads and writes it through
 * PersistentMaster with the record name and JSON type fixed in one place.
 */
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Tests.Progress;

/// <summary>The player record's file as a test sees it.</summary>
public static class RecordFile
{
    public static string PathIn(EngineFixture f) => Path.Combine(f.DataPath, GameDataManager.RecordName + ".dat");

    public static PlayerData? Read() => PersistentMaster.GetJSONData(GameDataManager.RecordName, PlayerDataJsonContext.Default.PlayerData);

    public static void Write(PlayerData record) => PersistentMaster.SaveJSON(record, GameDataManager.RecordName, false, PlayerDataJsonContext.Default.PlayerData);
}
