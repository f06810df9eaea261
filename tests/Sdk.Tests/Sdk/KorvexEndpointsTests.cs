/*
 * Checks which upload addresses KorvexEndpoints hands out. An address passes if it uses https, or
 * http to a loopback host; otherwise the property gives null and the refusal is logged. Addresses
 * come in through SdkFixture.UseEndpoints or through a settings text that GameSettings.Load
 * applies, and this has to happen before the properties are read.
 */
using Brightmatch.Platform;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

[Collection(EngineCollection.Name)]
public sealed class KorvexEndpointsTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private int Refusals() => _f.Log.Messages.Count(m => m.Contains("refused", StringComparison.Ordinal));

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
        SdkFixture.UseEndpoints(url, url);

        Assert.Equal(allowed, KorvexEndpoints.IsAllowed(url));
        Assert.Equal(allowed ? url : null, KorvexEndpoints.PostUrl);
        Assert.Equal(allowed ? url : null, KorvexEndpoints.ChnPostUrl);
        // asked again on every upload tick, refused once
        Assert.Equal(allowed ? url : null, KorvexEndpoints.PostUrl);
        // The same address sits in both settings, so 2 means one refusal for each property,
        // although PostUrl was read twice.
        Assert.Equal(allowed ? 0 : 2, Refusals());
    }

    /// <summary>
    /// An absent address is not a refusal: unset and empty settings both give null without a log
    /// line.
    /// </summary>
    [Theory]
    [InlineData(false, "", "")]
    [InlineData(true, "", "")]
    public void Without_an_address_in_the_settings_there_is_no_endpoint(bool hasSettings, string postUrl, string chnPostUrl)
    {
        if (hasSettings)
            SdkFixture.UseEndpoints(postUrl, chnPostUrl);

        Assert.Null(KorvexEndpoints.PostUrl);
        Assert.Null(KorvexEndpoints.ChnPostUrl);
        Assert.Equal(0, Refusals());
    }

    [Fact]
    public void The_addresses_come_from_the_endpoints_section_of_the_settings_file()
    {
        SettingsFile.LoadText("""
            {"endpoints":{"logPostUrl":"https://logs.example.com/logstores/sdklog/track",
                          "logChnPostUrl":"https://logs.example.cn/logstores/sdklog/track"}}
            """);
        GameSettings.Load();

        Assert.Equal("https://logs.example.com/logstores/sdklog/track", KorvexEndpoints.PostUrl);
        Assert.Equal("https://logs.example.cn/logstores/sdklog/track", KorvexEndpoints.ChnPostUrl);
    }
}
