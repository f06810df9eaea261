/*
 * Runs the editor adapter through the KorvexAd facade and also directly, without a fake network.
 * The first test selects it through the settings, registers one recording listener for the three
 * ad kinds, starts the SDK and then compares the log lines and callbacks in order. No frame is
 * stepped between the showings and the checks, so a callback put off to a later frame would be
 * missing from the lists. The engine fixture supplies the log and is disposed after each test.
 */
using Brightmatch.Platform;
using KorvexNS;

namespace Brightmatch.Tests.Sdk.Ads;

/// <summary>The adapter without a network, chosen by the settings: its lines and its synchronous callbacks.</summary>
[Collection(EngineCollection.Name)]
public sealed class EditorAdapterTests : IDisposable
{
    private readonly EngineFixture _f = new();
    private readonly RecordingListener _game = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_settings_choose_it_and_every_showing_reports_at_once_with_an_empty_entry_whatever_the_debug_switch()
    {
        // The settings must be loaded before the facade's adapter is read below; without this
        // setting the facade holds a MediationAdapter, as the last test shows.
        SettingsFile.LoadText("""{"ads": {"adapter": "editor"}}""");
        KorvexBase.debug = false;
        Assert.IsType<EditorAdapter>(KorvexAd.instance.mediationAdapter);
        KorvexAd.SetKorvexRewardedVideoListener(_game);
        KorvexAd.SetKorvexInterstitialAdListener(_game);
        KorvexAd.SetKorvexBannerAdListener(_game);

        KorvexAd.InitWithConfig(new KorvexConfig("g", null, null, null, null, null, "app", "key", "r-1", "i-1", "b-1", 530, 88, false, null, false));
        Assert.True(KorvexAd.HasReward());
        Assert.True(KorvexAd.HasInterstitial());
        KorvexAd.ShowReward("relive");
        KorvexAd.ShowInterstitial("closeVideo");
        KorvexAd.ShowBanner(BannerPos.TOP);
        KorvexAd.HideBanner();
        KorvexAd.RemoveBanner();

        // The first line comes from the start-up configuration (530, 88), the others from the five
        // calls in their order.
        Assert.Equal(["set banner 530 88", "ShowReward", "ShowInter", "show banner", "hide banner", "remove banner"], _f.Log.Messages);
        // The double spaces are an empty entry between two separators: "start " + "" + " null",
        // where "null" stands for absent callback figures.
        Assert.Equal(["start  null", "closed  True", "inter.show ", "inter.close ", "banner.impress ", "banner.click "], _game.Calls);
        Assert.Equal(["UNKNOW", "UNKNOW", "UNKNOW"], KorvexAd.GetLoadingStatusSummary().Values);
        Assert.Equal(["reward", "inter", "banner"], KorvexAd.GetLoadingStatusSummary().Keys);
    }

    [Fact]
    public void Without_listeners_its_showings_only_write_their_lines()
    {
        var adapter = new EditorAdapter();

        adapter.ShowReward("relive");
        adapter.ShowOrReShowBanner(BannerPos.BOTTOM);

        Assert.Equal(["ShowReward", "show banner"], _f.Log.Messages);
    }

    [Fact]
    public void Without_the_setting_the_facade_drives_the_mediation_network()
    {
        Assert.IsType<MediationAdapter>(KorvexAd.instance.mediationAdapter);
    }
}
