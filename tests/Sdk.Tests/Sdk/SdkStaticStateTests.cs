namespace Brightmatch.Tests.Sdk;

/// <summary>After the title scene has run the SDK online against the dev server's log service (configuration,
/// analytics, heartbeat, uploads), the fixture's reset brings every static of the engine and the game back to the
/// value it had when the process started.</summary>
[Collection(EngineCollection.Name)]
public sealed class SdkStaticStateTests
{
    [Fact]
    public async Task Resetting_after_the_sdk_has_run_online_restores_every_static()
    {
        await using (var server = await LogServer.StartAsync())
        {
            using var f = new SdkFixture();
            SdkFixture.UseEndpoints(server.TrackUrl, null);
            BridgeGame.Start(f);
            f.Run(3.1);
            Assert.Contains(server.Records(), static r => r["ev"] == "heartbeat");
        }

        var changed = StaticSnapshot.ChangedSinceStart();
        Assert.True(changed.Count == 0, "not reset: " + string.Join("; ", changed));
    }
}
