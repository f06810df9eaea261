/*
 * Sends cash messages through the native bridge to a logged-in game holding 1000 and checks the
 * balance and the warning. The order matters: start the scene, log in, let two frames run, then
 * add the money, as the player data is used from there on.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Tests.Sdk;

/// <summary>The native side's cash messages never take the cash balance below 0.</summary>
[Collection(EngineCollection.Name)]
public sealed class CashBoundsTests : IDisposable
{
    private readonly SdkFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("cashoutFinish,5000", 0)]
    [InlineData("cashoutFinish,1000", 0)]
    [InlineData("DownGame,-3000", 0)]
    public void A_payout_of_more_than_the_balance_leaves_it_at_0_with_a_warning(string message, int balance)
    {
        var sdk = BridgeGame.Start(_f);
        sdk.SDKLogin();
        _f.Step();
        _f.Step();
        GameDataManager.playerData!.AddResource(ResourceType.MONEY, 1000);

        BridgeGame.Native(_f, message);

        Assert.Equal(balance, GameDataManager.playerData.GetResouce(ResourceType.MONEY));
        // Paying out 1000 from 1000 lands exactly on 0, so nothing is cut off and no warning is
        // due. The other two would end at -4000 and -2000, so they must warn.
        Assert.Equal(message != "cashoutFinish,1000", _f.Log.Lines.Any(static l => l.Level == LogLevel.Warning && l.Message.Contains("stops at 0", StringComparison.Ordinal)));
    }
}
