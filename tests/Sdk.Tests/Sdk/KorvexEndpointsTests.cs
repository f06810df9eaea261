using KorvexNS;

namespace Brightmatch.Tests.Sdk;

[Collection(EngineCollection.Name)]
public sealed class KorvexEndpointsTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("https://logs.example.com/logstores/sdklog/track", true)]
    [InlineData("HTTPS://logs.example.com/logstores/sdklog/track", true)]
    [InlineData("http://127.0.0.1:5080/logstores/sdklog/track", true)]
    [InlineData("http://127.8.9.10/logstores/sdklog/track", true)]
    [InlineData("http://localhost:5080/logstores/sdklog/track", true)]
    [InlineData("http://[::1]:5080/logstores/sdklog/track", true)]
    [InlineData("http://logs.example.com/logstores/sdklog/track", false)]
    [InlineData("http://192.168.1.20:5080/logstores/sdklog/track", false)]
    [InlineData("http://127.0.0.1.example.com/logstores/sdklog/track", false)]
    [InlineData("ftp://127.0.0.1/track", false)]
    [InlineData("logs.example.com/track", false)]
    public void Device_identifiers_travel_over_https_except_to_a_loopback_host(string url, bool allowed)
    {
        KorvexEndpoints.Configure(url, url);

        Assert.Equal(allowed, KorvexEndpoints.IsAllowed(url));
        Assert.Equal(allowed ? url : null, KorvexEndpoints.PostUrl);
        Assert.Equal(allowed ? url : null, KorvexEndpoints.ChnPostUrl);
        Assert.Equal(allowed ? 0 : 2, _f.Log.Messages.Count(m => m.Contains("refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_settings_there_is_no_endpoint_and_nothing_is_logged()
    {
        KorvexEndpoints.Configure(null, "");

        Assert.Null(KorvexEndpoints.PostUrl);
        Assert.Null(KorvexEndpoints.ChnPostUrl);
        Assert.Empty(_f.Log.Messages);
    }
}
