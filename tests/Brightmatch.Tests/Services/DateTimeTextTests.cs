/*
 * Checks the text form in which times are stored: ISO order, seven decimals of a second and the
 * zone offset, the same under each tested system language. The tests change the current culture
 * and the device clock, so Dispose puts both back.
 */
using System.Globalization;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class DateTimeTextTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _culture;
        DeviceClock.Reset();
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    [InlineData("th-TH")]
    public void A_stored_time_reads_back_exactly_in_any_system_language(string culture)
    {
        // 123 milliseconds plus 4567 ticks make the fraction .1234567, which shows that no digit
        // is lost.
        var written = new DateTimeOffset(2026, 12, 29, 23, 59, 58, 123, TimeSpan.FromHours(-5)).AddTicks(4567);
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        var text = DateTimeText.ToText(written);

        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        Assert.Equal(text, DateTimeText.ToText(written));
        Assert.True(DateTimeText.TryParse(text, out var read));
        Assert.Equal(written, read);
        // DateTimeOffset equality compares only the instant, so the offset needs a check of its
        // own.
        Assert.Equal(written.Offset, read.Offset);
        Assert.Equal("2026-12-29T23:59:58.1234567-05:00", text);
    }

    [Fact]
    public void Now_is_the_device_clock_in_its_time_zone()
    {
        FixedDateTimeSource.InstallUtcPlus8(new DateTime(2026, 3, 14, 9, 30, 0));
        Assert.Equal("2026-03-14T09:30:00.0000000+08:00", DateTimeText.Now());
    }

    /// <summary>
    /// Text without the T separator and an offset is refused instead of being read by the rules of
    /// the current culture.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("03/14/2026 09:30:00")]
    [InlineData("2026-03-14 09:30:00")]
    public void Other_forms_are_not_read(string text) => Assert.False(DateTimeText.TryParse(text, out _));

    [Fact]
    public void The_zero_date_time_has_its_own_text() => Assert.Equal("0001-01-01T00:00:00.0000000+00:00", DateTimeText.Zero);
}
