/*
 * Feeds small JSON sections to AdNetworkSettings.Read and compares the outcome with expected
 * settings and with the engine's log. The engine fixture is there to capture that log: good input
 * must leave it empty, and a bad value must leave one error line. Whole settings objects are
 * compared by value, so a changed default shows up here.
 */
using System.Text.Json;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Ads;

/// <summary>The "ads" section of the settings file: its defaults and what a bad value does.</summary>
[Collection(EngineCollection.Name)]
public sealed class AdNetworkSettingsTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static AdNetworkSettings Read(string json)
    {
        using var document = JsonDocument.Parse(json);
        // The clone outlives the document, which is disposed as this method returns.
        return AdNetworkSettings.Read(document.RootElement.Clone());
    }

    [Fact]
    public void Without_a_section_the_network_fills_every_load_after_a_second_and_runs_fifteen_second_videos()
    {
        // Null stands for a settings file without an "ads" section, which is no error and logs
        // nothing.
        var settings = AdNetworkSettings.Read(null);

        Assert.Equal(new AdNetworkSettings { Enabled = true, FillRate = 1, LoadLatency = 1, ShowFailureRate = 0, RewardedVideoLength = 15, InterstitialLength = 5, Seed = null }, settings);
        Assert.Empty(_f.Log.Lines);
    }

    [Fact]
    public void Every_value_is_read()
    {
        // An interstitial length of 0 is accepted, whereas a rewarded video needs at least 0.1.
        // The "adapter" key has no counterpart in the expected settings and must not cause a log
        // line.
        var settings = Read("""
            {"enabled": false, "fillRate": 0.25, "loadLatency": 3, "showFailureRate": 0.5, "rewardedVideoLength": 4.5,
             "interstitialLength": 0, "seed": 42, "adapter": "mediation"}
            """);

        Assert.Equal(new AdNetworkSettings { Enabled = false, FillRate = 0.25, LoadLatency = 3, ShowFailureRate = 0.5, RewardedVideoLength = 4.5, InterstitialLength = 0, Seed = 42 }, settings);
        Assert.Empty(_f.Log.Lines);
    }

    /// <summary>
    /// Each section holds one bad value: a wrong type, a null, or a number outside its range. The
    /// line names the key, the value as written, what is allowed and what is used instead.
    /// </summary>
    [Theory]
    [InlineData("""{"enabled": "no"}""", "\"ads.enabled\" is \"no\", not true or false; using true")]
    [InlineData("""{"fillRate": 1.5}""", "\"ads.fillRate\" is 1.5, not a number from 0 to 1; using 1")]
    [InlineData("""{"fillRate": -0.1}""", "\"ads.fillRate\" is -0.1, not a number from 0 to 1; using 1")]
    [InlineData("""{"loadLatency": "slow"}""", "\"ads.loadLatency\" is \"slow\", not a number from 0 to 600; using 1")]
    [InlineData("""{"showFailureRate": null}""", "\"ads.showFailureRate\" is null, not a number from 0 to 1; using 0")]
    [InlineData("""{"rewardedVideoLength": 0}""", "\"ads.rewardedVideoLength\" is 0, not a number from 0.1 to 600; using 15")]
    [InlineData("""{"seed": 1.5}""", "\"ads.seed\" is 1.5, not a whole number; using no seed")]
    public void A_bad_value_is_a_clear_log_line_and_its_default_the_others_still_count(string section, string line)
    {
        var settings = Read(section);

        Assert.Equal("settings: " + line, Assert.Single(_f.Log.Lines).Message);
        Assert.Equal(LogLevel.Error, _f.Log.Lines[0].Level);
        // The one bad value falls back to its default, and the keys left out have theirs anyway.
        Assert.Equal(new AdNetworkSettings(), settings);
    }

    [Fact]
    public void A_section_that_is_not_an_object_gives_the_defaults()
    {
        var settings = Read("[1, 2]");

        Assert.Equal(new AdNetworkSettings(), settings);
        Assert.Contains("the \"ads\" section must be an object", Assert.Single(_f.Log.Lines).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bad_value_next_to_good_ones_keeps_the_good_ones()
    {
        // 7 lies outside 0 to 1 and becomes the default 1, while 0.5 must survive beside it.
        var settings = Read("""{"fillRate": 7, "loadLatency": 0.5}""");

        Assert.Equal(1, settings.FillRate);
        Assert.Equal(0.5, settings.LoadLatency);
    }
}
