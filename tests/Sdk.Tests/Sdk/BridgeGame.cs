using Brightmatch.Platform;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

/// <summary>The real start scene (the managers' host with its SDK bridge, and the SDK's object) on an SDK fixture,
/// run until the SDK has started.</summary>
internal static class BridgeGame
{
    public static SDKManager Start(SdkFixture f)
    {
        GameScene.Load(ObjectNames.StartScene, f.Step);
        f.Step();
        Assert.True(Korvex.instance?.hasInit, "the SDK did not start");
        return SDKManager.Instance ?? throw new InvalidOperationException("no SDK bridge");
    }

    /// <summary>Delivers a message from the native side, as the app's native bridge does, and runs the frame that
    /// takes it in.</summary>
    public static void Native(SdkFixture f, string message)
    {
        NativeBridge.Send(nameof(GameControl), "ReceiveEvent", message);
        f.Step();
    }
}
