/*
 * Tests how the server's version answer sets the static switch GameDataManager.showMoney.
 * OnVersion is fed raw text directly, and one test goes the whole way through host start and a web
 * request. An answer can turn the switch on but not off, so cases expecting false need it to be
 * false beforehand.
 */
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class VersionTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A missing, null or empty value and the word "false" in either casing count as false; other
    /// values, even an empty object, count as true.
    /// </summary>
    [Theory]
    [InlineData("""{"showMoney":true}""", true)]
    [InlineData("""{"showMoney":"true"}""", true)]
    [InlineData("""{"showMoney":false}""", false)]
    [InlineData("""{"showMoney":"false"}""", false)]
    [InlineData("""{"showMoney":"False"}""", false)]
    [InlineData("""{"version":"1.2"}""", false)]
    [InlineData("""{"showMoney":null}""", false)]
    [InlineData("""{"showMoney":""}""", false)]
    [InlineData("""{"showMoney":"yes"}""", true)]
    [InlineData("""{"showMoney":1}""", true)]
    [InlineData("""{"showMoney":{}}""", true)]
    public void The_switch_reads_the_answer_as_a_truth_value(string answer, bool expected)
    {
        MyNetWorkManager.OnVersion(answer);
        Assert.Equal(expected, GameDataManager.showMoney);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[true]")]
    [InlineData("\"showMoney\"")]
    [InlineData("<html>")]
    [InlineData("""{"showMoney":false}""")]
    public void An_answer_never_turns_the_switch_off(string answer)
    {
        // Starts from true, so that any answer that reset the switch would be noticed.
        GameDataManager.showMoney = true;
        MyNetWorkManager.OnVersion(answer);
        Assert.True(GameDataManager.showMoney);
    }

    [Fact]
    public void The_host_start_reads_the_version_file_of_the_server()
    {
        using var server = new GameServer(DateTimeOffset.UtcNow) { VersionAnswer = LoopbackServer.Reply.Text("""{"showMoney": true}""") };
        GameControl.CreateHost();
        Assert.True(_f.StepUntil(() => GameDataManager.showMoney));

        server.VersionAnswer = LoopbackServer.Reply.Text("""{"showMoney": false}""");
        MyNetWorkManager.Instance!.Init();
        // The second answer changes nothing visible, so the test waits until no routine runs; the
        // request count then proves it was really fetched.
        Assert.True(_f.StepUntilIdle());
        Assert.Equal(2, server.Server.Requests.Count(r => r.Target == URL.VersionPath));

        Assert.True(GameDataManager.showMoney);
    }
}
