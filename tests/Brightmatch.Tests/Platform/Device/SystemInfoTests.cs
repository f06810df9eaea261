/*
 * Checks the two ids that SystemInfo makes on first use and keeps as files in the data folder of
 * the current engine, and the texts it gives about the machine. The tests prepare or read those
 * files directly and use a relaunch or a second fixture to change the engine behind the static
 * properties.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Device;

[Collection(EngineCollection.Name)]
public sealed class SystemInfoTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_ids_are_made_once_and_come_back_in_a_new_engine()
    {
        var device = SystemInfo.DeviceUniqueIdentifier;
        var advertising = SystemInfo.AdvertisingIdentifier;
        Assert.True(Guid.TryParse(device, out _));
        Assert.True(Guid.TryParse(advertising, out _));
        Assert.NotEqual(device, advertising);
        Assert.Equal(device, SystemInfo.DeviceUniqueIdentifier);

        // The data folder stays the same across the relaunch, so the ids can be found again.
        _f.Relaunch();
        Assert.Equal(device, SystemInfo.DeviceUniqueIdentifier);
        Assert.Equal(advertising, SystemInfo.AdvertisingIdentifier);
        Assert.Equal(device, File.ReadAllText(Path.Combine(_f.DataPath, "device_id")));
    }

    [Fact]
    public void Another_data_folder_is_another_device()
    {
        var first = SystemInfo.DeviceUniqueIdentifier;
        // Making the second fixture puts its engine, with a data folder of its own, behind
        // SystemInfo.
        using var other = new EngineFixture();
        Assert.NotEqual(first, SystemInfo.DeviceUniqueIdentifier);
    }

    [Fact]
    public void A_damaged_id_file_is_replaced_by_a_fresh_id()
    {
        var path = Path.Combine(_f.DataPath, "device_id");
        File.WriteAllText(path, "not a guid");
        var id = SystemInfo.DeviceUniqueIdentifier;
        Assert.True(Guid.TryParse(id, out _));
        // The fresh id must also overwrite the damaged text, or the next launch would find it
        // again.
        Assert.Equal(id, File.ReadAllText(path));
    }

    [Fact]
    public void An_id_that_cannot_be_stored_still_holds_for_the_run()
    {
        // A folder in the file's place keeps the id from being stored. Reading the same value
        // twice then shows that it is held in memory.
        Directory.CreateDirectory(Path.Combine(_f.DataPath, "advertising_id"));
        var id = SystemInfo.AdvertisingIdentifier;
        Assert.Equal(id, SystemInfo.AdvertisingIdentifier);
        Assert.Contains(_f.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("advertising_id"));
    }

    [Fact]
    public void Model_and_system_texts_describe_the_machine_without_naming_it()
    {
        Assert.False(string.IsNullOrWhiteSpace(SystemInfo.OperatingSystem));
        Assert.Contains(System.Runtime.InteropServices.RuntimeInformation.OSArchitecture.ToString(), SystemInfo.DeviceModel);
        // Case is ignored so that a machine name in other capitals is caught too.
        Assert.DoesNotContain(Environment.MachineName, SystemInfo.DeviceModel, StringComparison.OrdinalIgnoreCase);
    }
}
