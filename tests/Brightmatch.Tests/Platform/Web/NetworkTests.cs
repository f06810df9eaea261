/*
 * Checks that a forced reachability is what Network reports until the static state is reset.
 */
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Web;

[Collection(EngineCollection.Name)]
public sealed class NetworkTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(NetworkReachability.NotReachable)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork)]
    public void The_override_is_reported_until_reset(NetworkReachability forced)
    {
        // Read before forcing, so the last check holds whatever connection the test machine has.
        var fromInterfaces = Network.InternetReachability;
        Network.ReachabilityOverride = forced;
        Assert.Equal(forced, Network.InternetReachability);
        StaticState.ResetAll();
        Assert.Equal(fromInterfaces, Network.InternetReachability);
    }
}
