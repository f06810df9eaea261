using System.Globalization;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

/// <summary>
/// A loopback back end for the game's three requests, each answer settable: the timestamp service (by default
/// the chosen server time), the location lookup and the version file.
/// </summary>
public sealed class GameServer : IDisposable
{
    public const string TimePath = "/timestamp";

    public GameServer(DateTimeOffset serverNow)
    {
        TimeAnswer = LoopbackServer.Reply.Text(TimeJson(serverNow));
        Server = new LoopbackServer(Route);
        TestLinks.PointAt(Server.BaseUrl, TimePath);
    }

    public LoopbackServer Server { get; }

    public string TimeUrl => Server.BaseUrl + TimePath;

    public LoopbackServer.Reply TimeAnswer { get; set; }

    public LoopbackServer.Reply AddressAnswer { get; set; } = LoopbackServer.Reply.Text("""{"result":{"cc":"CN"}}""");

    public LoopbackServer.Reply VersionAnswer { get; set; } = LoopbackServer.Reply.Text("""{"showMoney":false}""");

    public static string TimeJson(DateTimeOffset now) =>
        "{\"data\":{\"t\":\"" + now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture) + "\"}}";

    /// <summary>Creates the host and steps until the time service has answered and been taken.</summary>
    public TimeManager StartSynced(EngineFixture f)
    {
        GameControl.CreateHost();
        var time = TimeManager.Instance!;
        Assert.True(f.StepUntil(() => time.IsNetworkTime), "the time service did not synchronise");
        return time;
    }

    private LoopbackServer.Reply Route(LoopbackServer.Request request) => request.Target switch
    {
        TimePath => TimeAnswer,
        URL.AddressPath => AddressAnswer,
        URL.VersionPath => VersionAnswer,
        _ => LoopbackServer.Reply.Text("not found", 404),
    };

    public void Dispose() => Server.Dispose();
}
