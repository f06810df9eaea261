/*
 * Checks how the server's settings are taken from flags and from an options object. The first two
 * tests ask one running server, shared through CommandLineFixture, whose flags contradict its
 * options; the others call Build directly and expect it to throw, so no server is started.
 */
using System.Net;

namespace DevServer.Tests;

public sealed class CommandLineTests(CommandLineFixture fixture) : IClassFixture<CommandLineFixture>
{
    [Fact]
    public async Task Flags_win_over_the_options_object()
    {
        var server = fixture.Server;

        Assert.Equal("""{"showMoney":false}""", await server.Client.GetStringAsync("/vopa/sanxiaoGame/version.json"));
        Assert.Equal("""{"result":{"cc":"FR"}}""", await server.Client.GetStringAsync("/zerk_sdk/getcity.action"));
        var upload = await server.SendAsync(LogBatches.Request("flags"));
        // The fixture's --fail-rate 1 makes a good batch fail with 500 without chance playing a
        // part.
        Assert.Equal(HttpStatusCode.InternalServerError, upload.StatusCode);
    }

    [Fact]
    public async Task Malformed_batch_is_answered_400_even_when_every_good_batch_fails()
    {
        // With a fail rate of 1, a 400 here shows that the batch is checked before the failure is
        // dealt out.
        var upload = await fixture.Server.SendAsync(LogBatches.Request("malformed") with { ApiVersion = null });

        Assert.Equal(HttpStatusCode.BadRequest, upload.StatusCode);
    }

    [Theory]
    [InlineData("--show-money", "yes")]
    [InlineData("--fail-rate", "1.5")]
    [InlineData("--fail-rate", "-0.1")]
    [InlineData("--fail-rate", "half")]
    [InlineData("--seed", "x")]
    [InlineData("--delay-ms", "-1")]
    [InlineData("--country", "USA")]
    [InlineData("--country", "1A")]
    [InlineData("--bogus", "1")]
    [InlineData("--Logging:LogLevel:Default", "Warning")]
    [InlineData("--db", "")]
    public void Invalid_flag_value_is_refused_naming_the_flag(string flag, string value)
    {
        // The flag's name must be in the message, so that a long command line points to its
        // mistake.
        var error = Assert.Throws<ArgumentException>(() => DevServerApp.Build(["--urls", "http://127.0.0.1:0", flag, value]));

        Assert.Contains(flag, error.Message);
    }

    [Fact]
    public void A_database_file_that_is_no_database_is_refused_naming_the_flag()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("notes.sqlite"), "these are not the tables you are looking for, nor any others");

        var error = Assert.Throws<ArgumentException>(() => DevServerApp.Build(["--urls", "http://127.0.0.1:0", "--db", folder.File("notes.sqlite")]));

        Assert.Contains("--db", error.Message);
    }

    [Fact]
    public void Invalid_options_object_is_refused()
    {
        // The range 0 to 1 holds for the options object as well as for --fail-rate.
        Assert.Throws<ArgumentException>(() => DevServerApp.Build([], new DevServerOptions { FailRate = 2 }));
    }
}
