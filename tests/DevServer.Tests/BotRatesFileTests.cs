/*
 * Starts a server per case with --bot-rates pointing at an unusable file, posts one level start,
 * and checks that the page reports the file while the levels table is still served.
 */
using System.Net;
using Brightmatch.Tests;

namespace DevServer.Tests;

/// <summary>A bot-rates file the page cannot use: named on the page, and the players' figures shown without it.</summary>
public sealed class BotRatesFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// In order: a rate above 1, a level that is no number, no personas, JSON cut short, and no
    /// file at all.
    /// </summary>
    [Theory]
    [InlineData("""{"personas":[{"name":"lookahead","levels":{"1":1.5}}]}""")]
    [InlineData("""{"personas":[{"name":"lookahead","levels":{"one":0.5}}]}""")]
    [InlineData("""{"bots":[]}""")]
    [InlineData("""{"personas":[""")]
    [InlineData(null)]
    public async Task A_file_that_cannot_be_read_is_named_on_the_page_and_the_funnel_shows_without_bots(string? text)
    {
        var file = _folder.File("bots.json");
        if (text is not null)
            File.WriteAllText(file, text);
        await using var server = await RunningServer.StartAsync(null, "--bot-rates", file);
        await server.PostEventsAsync(StudioEvents.Event("p", "s", 1, "OnEnterGame", 1, 1));

        var page = await server.Client.GetStringAsync(DevServerApp.DashboardPath);
        var answer = await server.Client.GetAsync("/dashboard/levels.csv");

        Assert.Contains("cannot be read", page);
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        // The header's last column is continues; a usable file would add a bot column after it.
        Assert.Equal("continues", (await answer.Content.ReadAsStringAsync()).Split("\r\n")[0].Split(',')[^1]);
    }
}
