/*
 * Follows the banner controller through loading, showing, hiding and removal by way of the facade
 * and the fake network's banner reports. Start-up has already requested a banner when a test
 * begins, so the banner is still loading until the test calls Loaded. A show before that is
 * remembered and carried out by the loaded report. An impression marks the first show as done, and
 * from then on a show becomes a re-show without a position until the banner is removed.
 */
using KorvexNS;

namespace Brightmatch.Tests.Sdk.Ads;

/// <summary>When the banner is shown, where, and what hiding and removing it do.</summary>
[Collection(EngineCollection.Name)]
public sealed class MediationBannerControllerTests : IDisposable
{
    private readonly AdFixture _f = new();

    /// <summary>
    /// Clearing the calls drops the start-up's own banner.load, so a load seen in a test was caused
    /// by that test.
    /// </summary>
    public MediationBannerControllerTests()
    {
        _f.Start();
        _f.Network.ClearCalls();
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Filters a fresh copy on each read, leaving out rewarded and interstitial requests such as
    /// those TryLoadAll may make.
    /// </summary>
    private IReadOnlyList<string> BannerCalls => _f.Network.Calls.Where(c => c.StartsWith("banner.", StringComparison.Ordinal)).ToArray();

    private void Loaded() => _f.Network.ReportBanner(l => l.OnLoaded("banner-1"));

    private void Impression() => _f.Network.ReportBanner(l => l.OnImpress("banner-1", null));

    [Theory]
    [InlineData(BannerPos.BOTTOM, "banner.show banner-1 Bottom")]
    [InlineData(BannerPos.TOP, "banner.show banner-1 Top")]
    public void A_show_asked_for_while_the_banner_loads_happens_when_it_has_loaded(BannerPos pos, string shown)
    {
        KorvexAd.ShowBanner(pos);
        Assert.Empty(BannerCalls);

        Loaded();

        Assert.Equal([shown], BannerCalls);
    }

    [Fact]
    public void A_hide_before_the_load_ends_cancels_the_waiting_show()
    {
        KorvexAd.ShowBanner(BannerPos.BOTTOM);
        KorvexAd.HideBanner();

        Loaded();

        // The hide still goes to the network although nothing was shown; what is cancelled is the
        // show that the loaded report would have made.
        Assert.Equal(["banner.hide banner-1"], BannerCalls);
        Assert.False(_f.Adapter.bannerCon.canShow);
    }

    [Fact]
    public void After_an_impression_a_show_ignores_its_position_and_comes_back_where_the_banner_was()
    {
        Loaded();
        KorvexAd.ShowBanner(BannerPos.BOTTOM);
        Impression();
        KorvexAd.HideBanner();

        KorvexAd.ShowBanner(BannerPos.TOP);

        Assert.Equal(["banner.show banner-1 Bottom", "banner.hide banner-1", "banner.reshow banner-1"], BannerCalls);
        // The new position is stored even though the re-show request carries none, so lastPos can
        // differ from where the banner really is.
        Assert.Equal(BannerPos.TOP, _f.Adapter.bannerCon.lastPos);
    }

    [Fact]
    public void Removing_destroys_the_banner_loads_a_new_one_and_the_next_show_takes_its_position_again()
    {
        Loaded();
        KorvexAd.ShowBanner(BannerPos.BOTTOM);
        Impression();

        KorvexAd.RemoveBanner();
        Assert.Equal(["banner.show banner-1 Bottom", "banner.destroy banner-1", "banner.load banner-1 banner_ad_size=530x88"], BannerCalls);
        // With the first-show mark cleared, the next show is a full banner.show with a position
        // again instead of a re-show.
        Assert.False(_f.Adapter.bannerCon.hasFirstShow);
        Assert.Equal("LOADING", KorvexAd.GetLoadingStatusSummary()["banner"]);

        // The replacement banner is still loading, so this show waits and is carried out by the
        // Loaded call after it.
        KorvexAd.ShowBanner(BannerPos.TOP);
        Loaded();
        Assert.Equal("banner.show banner-1 Top", BannerCalls[^1]);
    }

    [Fact]
    public void An_impression_counts_as_the_first_show_even_without_a_game_listener()
    {
        Loaded();

        Impression();

        Assert.True(_f.Adapter.bannerCon.hasFirstShow);
        Assert.Contains(_f.Records, r => r.Event == "ad_show" && r.Value == """{"unitId":"banner-1","adtype":"banner"}""");
    }

    [Fact]
    public void A_failed_banner_is_loaded_again_by_the_periodic_pass_a_loaded_one_is_not()
    {
        // The failed report ends the start-up load; while that load was running, the pass would
        // have skipped the banner.
        _f.Network.ReportBanner(l => l.OnLoadFailed("banner-1", "no_fill", "none"));
        _f.Adapter.TryLoadAll();
        Assert.Single(BannerCalls, "banner.load banner-1 banner_ad_size=530x88");

        Loaded();
        _f.Adapter.TryLoadAll();
        // Still the one request from the first pass. The fake network was not told that a banner
        // is ready, so the successful state is enough to prevent a reload.
        Assert.Single(BannerCalls);
    }
}
