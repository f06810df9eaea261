/*
 * Feeds JSON texts to KorvexConfig.ParseFileContent and checks the resulting fields, the sizes and
 * the logged line. A known key with a value of the wrong type makes the whole file unusable: the
 * result is null and one line starting with Unusable tells why. Unknown keys are skipped, whatever
 * they hold in these cases. The constructor steps the fixture once before any parsing, because the
 * default banner sizes are worked out from the screen width.
 */
using KorvexNS;

namespace Brightmatch.Tests.Sdk;

[Collection(EngineCollection.Name)]
public sealed class KorvexConfigTests : IDisposable
{
    /// <summary>
    /// Only the start of the line is matched, as the reason follows it. The spelling must stay the
    /// same as in the logged text.
    /// </summary>
    private const string Unusable = "get config from file getting unknow error";

    private readonly EngineFixture _f = new();

    // the screen is 540 px wide once the first frame has read it: the banner defaults are 530 × 88
    public KorvexConfigTests() => _f.Step();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Zero and negative sizes fall back to the default for that dimension alone, even a negative
    /// number too large for 32 bits, while 2147483647 is kept as the largest int. Of a repeated key
    /// the last value wins. Key names are case-sensitive, so "bannerwidth" is an unknown key and
    /// its text value does no harm, just like the out-of-range 1e400 under "other".
    /// </summary>
    [Theory]
    [InlineData("""{}""", "530,88", "False", "False")]
    [InlineData("""{"bannerWidth":320,"bannerHeight":50}""", "320,50", "False", "False")]
    [InlineData("""{"bannerWidth":0,"bannerHeight":-50}""", "530,88", "False", "False")]
    [InlineData("""{"bannerWidth":-9999999999999}""", "530,88", "False", "False")]
    [InlineData("""{"bannerWidth":2147483647}""", "2147483647,88", "False", "False")]
    [InlineData("""{"chn":true,"debug":false}""", "530,88", "True", "False")]
    [InlineData("""{"debug":false,"debug":true}""", "530,88", "False", "True")]
    [InlineData("""{"Debug":true,"CHN":true,"bannerwidth":"x"}""", "530,88", "False", "False")]
    [InlineData("""{"extra":[1,2.5,{"a":null}],"other":1e400}""", "530,88", "False", "False")]
    public void Sizes_and_switches_read_by_the_typing_rules(string json, string sizes, string chn, string debug)
    {
        var config = KorvexConfig.ParseFileContent(json);

        Assert.NotNull(config);
        Assert.Equal(sizes, config.GetBannerWidth() + "," + config.GetBannerHeight());
        Assert.Equal(chn, config.chn ? "True" : "False");
        Assert.Equal(debug, config.debug ? "True" : "False");
        Assert.Contains("Korvex load config success from file ", _f.Log.Messages);
    }

    /// <summary>
    /// What counts is how a number is written, not its value: 320.0 and 3.2e2 both equal 320 but
    /// are refused. 2147483648 is one above the largest int. Null is refused for sizes and
    /// switches, although the text fields accept it. A trailing comma or a text of blanks fails in
    /// the JSON reader itself, so blanks are not treated like an empty text.
    /// </summary>
    [Theory]
    [InlineData("""{"bannerWidth":320.0}""", "'bannerWidth' holds a JSON number with a fraction or exponent (320.0)")]
    [InlineData("""{"bannerWidth":3.2e2}""", "'bannerWidth'")]
    [InlineData("""{"bannerWidth":1e3}""", "'bannerWidth'")]
    [InlineData("""{"bannerWidth":"320"}""", "'bannerWidth' holds a JSON string")]
    [InlineData("""{"bannerHeight":null}""", "'bannerHeight' holds a JSON null")]
    [InlineData("""{"bannerWidth":2147483648}""", "beyond the 32-bit range")]
    [InlineData("""{"bannerWidth":99999999999999999999}""", "beyond the 64-bit range")]
    [InlineData("""{"chn":"true"}""", "'chn' holds a JSON string")]
    [InlineData("""{"debug":1}""", "'debug' holds a JSON integer")]
    [InlineData("""{"debug":null}""", "'debug' holds a JSON null")]
    [InlineData("""{"gameName":7}""", "'gameName' holds a JSON integer")]
    [InlineData("""{"adtag":false}""", "'adtag' holds a JSON boolean")]
    [InlineData("""{"androidMediationAppid":{"id":"x"}}""", "'androidMediationAppid' holds a JSON object")]
    [InlineData("""["gameName","brightmatch"]""", "the file holds a JSON array, not an object")]
    [InlineData("gameName=brightmatch", "JsonReaderException")]
    [InlineData("""{"gameName":"brightmatch",}""", "JsonReaderException")]
    [InlineData("   ", "JsonReaderException")]
    public void A_value_of_the_wrong_type_makes_the_whole_file_unusable(string json, string description)
    {
        Assert.Null(KorvexConfig.ParseFileContent(json));

        // Single also guards against the same fault being reported twice.
        var line = Assert.Single(_f.Log.Messages, m => m.StartsWith(Unusable, StringComparison.Ordinal));
        Assert.Contains(description, line, StringComparison.Ordinal);
        Assert.DoesNotContain("Korvex load config success from file ", _f.Log.Messages);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void No_text_is_no_configuration(string? text)
    {
        Assert.Null(KorvexConfig.ParseFileContent(text));
        // Comparing the whole log shows that missing text gets its own message and no parse error
        // besides.
        Assert.Equal(["Korvex fail to read config file"], _f.Log.Messages);
    }

    [Fact]
    public void Every_key_lands_in_its_field_and_the_text_masks_the_three_app_keys()
    {
        // The file's key names differ from the field names, for example androidTrackerAppkey fills
        // trackerAppkey. The storeId given here is not taken over: the field stays an empty text.
        var config = KorvexConfig.ParseFileContent("""
            {"gameName":"brightmatch","androidTrackerAppkey":"tracker-secret","androidAltTrackerKey":"alt-secret",
             "androidStatKey":"stat-secret","androidStatChannel":"desktop","storeId":"ignored",
             "androidMediationAppid":"app-1","androidMediationKey":"mediation-secret",
             "androidMediationRewardPlacementId":"reward-1","androidMediationInterstitialPlacementId":"inter-1",
             "androidMediationBannePlacementId":"banner-1","bannerWidth":320,"bannerHeight":50,"chn":true,
             "adtag":"tag-1","debug":true}
            """)!;

        IEnumerable<string?> fields =
            [config.gameName, config.trackerAppkey, config.altTrackerKey, config.statKey, config.statChannel,
             config.storeId, config.mediationAppid, config.mediationKey, config.rewardPlacementId,
             config.interstitialPlacementId, config.bannePlacementId, config.adtag];
        Assert.Equal(
            ["brightmatch", "tracker-secret", "alt-secret", "stat-secret", "desktop", "", "app-1", "mediation-secret",
             "reward-1", "inter-1", "banner-1", "tag-1"],
            fields);
        // The tracker, alternative tracker and stat keys appear as asterisks, and the mediation
        // key is left out of the text altogether. The expected text repeats the spelling and
        // brackets of ToString exactly.
        Assert.Equal(
            "config[ brightmatch tr:**** alt:**** st:****-desktop storeid: mediation:[app-1 reward-1 inter-1 banner-1] " +
            "banenr:[320,50] chn: True] adtag: tag-1 debug:True ]",
            config.ToString());
    }

    [Fact]
    public void Missing_texts_are_null_and_contribute_nothing_to_the_configuration_text()
    {
        // The key that is read is spelled androidMediationBannePlacementId; with the extra "r" it
        // is an unknown key, so the field stays null and no error is raised.
        var config = KorvexConfig.ParseFileContent("""{"gameName":null,"androidMediationBannerPlacementId":"typo"}""")!;

        Assert.Null(config.gameName);
        Assert.Null(config.bannePlacementId);
        Assert.Equal("", config.storeId);
        // An unset key prints nothing instead of asterisks, so the text still tells whether a key
        // was configured.
        Assert.Equal("config[  tr: alt: st:- storeid: mediation:[   ] banenr:[530,88] chn: False] adtag:  debug:False ]",
            config.ToString());
    }

    [Fact]
    public void The_default_sizes_follow_the_screen_width_at_the_moment_of_parsing()
    {
        _f.Input.ScreenWidth = 1090;
        // The new width takes effect with the next frame, so the step has to come before the
        // parsing.
        _f.Step();

        var config = KorvexConfig.ParseFileContent("{}")!;

        // Both expected pairs fit a width 10 px less than the screen and a height of a sixth of
        // that: 1090 gives 1080 and 180, 540 gives 530 and 88 (from 88.3).
        Assert.Equal((1080, 180), (config.bannerWidth, config.bannerHeight));
    }

    [Fact]
    public void The_packaged_file_configures_every_placement_and_the_release_switches()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", KorvexConfig.fileName));

        var config = KorvexConfig.ParseFileContent(text)!;

        Assert.Equal("brightmatch", config.gameName);
        // The pattern also fails on null, so a missing key is caught as well as one that is too
        // short.
        Assert.All(
            new[] { config.trackerAppkey, config.mediationAppid, config.mediationKey, config.rewardPlacementId,
                config.interstitialPlacementId, config.bannePlacementId },
            id => Assert.True(id is { Length: > 3 }, $"'{id}' is not a usable id"));
        Assert.False(config.debug);
        Assert.False(config.chn);
        Assert.Equal((530, 88), (config.bannerWidth, config.bannerHeight));
    }
}
