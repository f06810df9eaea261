/*
 * Compares the game endpoints' answers with exact JSON text that follows from the fixture's
 * options and manual clock, so even changed spacing fails.
 */
namespace DevServer.Tests;

public sealed class GameEndpointsTests(GameEndpointsFixture fixture) : IClassFixture<GameEndpointsFixture>
{
    [Theory]
    [InlineData("/zerk_sdk/getcity.action", """{"result":{"cc":"DE"}}""")]
    [InlineData("/vopa/sanxiaoGame/version.json", """{"showMoney":true}""")]
    public async Task Back_end_answers_have_the_shape_the_game_reads(string path, string expected)
    {
        var response = await fixture.Server.Client.GetAsync(path);

        Assert.Equal("application/json", response.Content.Headers.ContentType?.MediaType);
        Assert.Equal(expected, await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task Timestamp_answers_the_clock_in_milliseconds_as_text()
    {
        var client = fixture.Server.Client;

        // The fixture's start, 12:34:56.789 UTC, is 1709210096789 ms; 1500 ms more gives
        // 1709210098289. The clock is shared, so another test that advanced it would break the
        // first value.
        Assert.Equal("""{"data":{"t":"1709210096789"}}""", await client.GetStringAsync("/timestamp"));
        fixture.Clock.Advance(TimeSpan.FromMilliseconds(1500));
        Assert.Equal("""{"data":{"t":"1709210098289"}}""", await client.GetStringAsync("/timestamp"));
    }
}
