/*
 * Checks the device and session record that StaticInfo builds, and the identifier that
 * SettingsIdentifier derives from a machine file and a game name. StaticInfo takes most values
 * from static platform classes when it is created, so a test sets any override first and
 * constructs the record afterwards. The advertising identifier is the exception, as it is filled
 * in on a later frame.
 */
using Brightmatch.Platform;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters here because the
/// engine and the network override are static.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StaticInfoTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public StaticInfoTests() => _f.Step();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_record_holds_the_desktop_stand_ins_and_a_session_id_of_device_time_and_a_draw()
    {
        var info = new StaticInfo("brightmatch", null);

        Assert.Equal("brightmatch", info.gameName);
        Assert.Equal(Application.Identifier, info.pn);
        Assert.Equal(SystemInfo.DeviceUniqueIdentifier, info.deviceid);
        Assert.Equal("android", info.platform);
        Assert.Equal(("", ""), (info.uid, info.idfv));
        Assert.Null(info.attrid);
        Assert.Equal(SystemInfo.DeviceModel, info.model);
        Assert.Equal(SystemInfo.OperatingSystem, info.systemVersion);
        // The session id is device id, timestamp and draw joined by underscores, in the form
        // "device_1700000000_42". Splitting it this way relies on a device id without an
        // underscore.
        var parts = info.sessionId.Split('_');
        Assert.Equal(info.deviceid, parts[0]);
        // The clock may tick between creation and check, so a timestamp up to 5 lower than the
        // current one is accepted.
        Assert.InRange(int.Parse(parts[1]), KorvexBase.GetTimestamp() - 5, KorvexBase.GetTimestamp());
        Assert.InRange(int.Parse(parts[2]), 0, 99);
    }

    [Fact]
    public void The_settings_identifier_is_the_same_for_the_same_machine_and_game_and_differs_otherwise()
    {
        using var folder = new AssetsFolder();
        folder.Write("machine-id", "0123456789abcdef0123456789abcdef\n");
        folder.Write("other-machine-id", "fedcba9876543210fedcba9876543210");
        // Candidate files are tried in order. The first path does not exist, so reading has to go
        // on to the second.
        string[] machine = [Path.Combine(folder.Path, "missing"), Path.Combine(folder.Path, "machine-id")];
        string[] other = [Path.Combine(folder.Path, "other-machine-id")];

        var id = SettingsIdentifier.Read("com.brightmatch.desktop", machine);

        Assert.Matches("^[0-9a-f]{16}$", id);
        Assert.Equal(id, SettingsIdentifier.Read("com.brightmatch.desktop", machine));
        Assert.NotEqual(id, SettingsIdentifier.Read("com.example.other", machine));
        Assert.NotEqual(id, SettingsIdentifier.Read("com.brightmatch.desktop", other));
        // The raw machine id must not show through in the result, which rules out simply cutting
        // it down to 16 digits.
        Assert.DoesNotContain("0123456789abcdef", id);
        // With no readable candidate left the call throws and does not return a made-up
        // identifier.
        Assert.Throws<PlatformNotSupportedException>(() => SettingsIdentifier.Read("com.brightmatch.desktop", [Path.Combine(folder.Path, "missing")]));
    }

    [Fact]
    public void The_advertising_identifier_is_empty_until_the_platform_answers_on_a_later_frame()
    {
        var info = new StaticInfo(null, "attr-1");
        Assert.Equal("", info.idfa);

        _f.Step();

        // The same object is read again: the platform's answer is written into the existing
        // record, so code that copies idfa too early keeps the empty text.
        Assert.Equal(SystemInfo.AdvertisingIdentifier, info.idfa);
        Assert.Equal("attr-1", info.attrid);
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, "none")]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, "wifi")]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, "4g")]
    public void The_network_text_is_the_reachability_at_creation(NetworkReachability reachability, string text)
    {
        // Has to be set before the record is built, because the constructor turns reachability
        // into text. IsNetworkOk treats both wifi and carrier as online.
        Network.ReachabilityOverride = reachability;

        Assert.Equal(text, new StaticInfo(null, null).network);
        Assert.Equal(reachability != NetworkReachability.NotReachable, KorvexBase.IsNetworkOk());
    }
}
