/*
 * Checks how MediationEventHelper turns callback figures into analytics text. The first test
 * builds the parameter map under a culture with a different decimal sign, and the second goes on
 * to a whole click record without figures. Both call the helper directly, with no adapter or
 * network involved.
 */
using System.Globalization;
using Brightmatch.Platform;
using KorvexNS;

namespace Brightmatch.Tests.Sdk.Ads;

/// <summary>The analytics parameters of show and click records.</summary>
[Collection(EngineCollection.Name)]
public sealed class MediationEventHelperTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_figures_come_in_their_fixed_order_as_invariant_decimal_text_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so formatting by the current culture would give "2,75"
        // and "0,00275" and fail the comparison.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var map = MediationEventHelper.BuildParamWithCallbackInfo(new MediationCallbackInfo(new AdCallbackInfo(3, "s", 1, 2.75, 0, 0.00275, "t", "p")));

            // The map is compared as an array, so the order of the pairs is checked along with
            // their values.
            Assert.Equal(
            [
                new("network_firm_id", "3"), new("adsource_id", "s"), new("adsource_index", "1"), new("adsource_price", "2.75"),
                new("adsource_isheaderbidding", "0"), new("publisher_revenue", "0.00275"), new("network_type", "t"),
                new("network_placement_id", "p"),
            ], map.ToArray());
        }
        finally
        {
            // Restored even when an assertion fails, so later code on this thread does not run
            // under the German culture.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Without_figures_a_click_record_holds_only_the_placement_and_kind()
    {
        // Null figures give an empty map, not null, which is why the record below starts straight
        // at unitId.
        Assert.Empty(MediationEventHelper.BuildParamWithCallbackInfo(null));

        var record = MediationEventHelper.BuildAdClick(KorvexAdType.interstitial, "inter-1", null);

        Assert.Equal("ad_click", record.Fields["ev"]);
        Assert.Equal("""{"unitId":"inter-1","adtype":"interstitial"}""", record.Fields["value"]);
    }
}
