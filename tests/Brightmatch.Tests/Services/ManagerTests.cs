/*
 * Checks the life of the GameControl host and of the managers reached through each static
 * Instance: when they come into being, the order in which they start, and what a scene load, a
 * second host, a destroyed manager and a reset do to them. Host, managers and manager list are
 * static state, so each test builds its own EngineFixture and disposes it. The shared collection
 * keeps these tests from running beside others of the same collection. A test first arranges
 * links, servers or scenes, then calls CreateHost, since the host begins its work at creation.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

[Collection(EngineCollection.Name)]
public sealed class ManagerTests : IDisposable
{
    private readonly EngineFixture _f = new();

    /// <summary>
    /// xUnit builds a new instance for each test, and the field initialiser runs before this body,
    /// so the engine fixture exists when the fake links are installed.
    /// </summary>
    public ManagerTests() => TestLinks.Install();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_manager_read_before_the_host_exists_is_null_and_a_later_read_creates_it_on_the_host()
    {
        Assert.Null(GameDataManager.Instance);
        Assert.Empty(GameControl.managerList);

        var host = GameControl.CreateHost();
        var manager = GameDataManager.Instance;

        Assert.NotNull(manager);
        Assert.Same(host.GameObject, manager.GameObject);
        Assert.Same(manager, GameDataManager.Instance);
        // A new manager is appended to the list, so the one just created by the read is the last
        // entry.
        Assert.Same(manager, GameControl.managerList[^1]);
    }

    [Fact]
    public void The_host_initialises_time_then_sdk_then_panels_and_sends_its_three_requests()
    {
        using var server = new LoopbackServer(_ => LoopbackServer.Reply.Text("{}"));
        // Must come before CreateHost, because the host sends its requests as it starts.
        TestLinks.PointAt(server.BaseUrl);

        GameControl.CreateHost();

        Assert.IsType<TimeManager>(GameControl.managerList[0]);
        Assert.Equal(["SDKManager.Init", "UIManager.Init"], TestLinks.Journal);
        Assert.Equal(
            [typeof(TimeManager), typeof(MyNetWorkManager), typeof(TestLinks.FakeSdkManager), typeof(TestLinks.FakeUiManager)],
            GameControl.managerList.Select(m => m.GetType()));
        // The requests travel over a real socket, so frames are stepped until all three have
        // arrived. Their order of arrival is not fixed, which is why both sides are sorted before
        // they are compared.
        Assert.True(_f.StepUntil(() => server.Requests.Count == 3));
        Assert.Equal(
            new[] { "/timestamp", URL.AddressPath, URL.VersionPath }.Order(StringComparer.Ordinal),
            server.Requests.Select(r => r.Target).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_host_and_its_managers_survive_a_scene_load()
    {
        SceneManager.Register("game", () => new GameObject("board"));
        var host = GameControl.CreateHost();
        var time = TimeManager.Instance;

        SceneManager.LoadScene("game");
        _f.Step();

        Assert.Same(host, GameControl.Instance);
        Assert.Same(time, TimeManager.Instance);
        Assert.NotNull(GameObject.Find("board"));
    }

    [Fact]
    public void A_second_host_is_refused_and_starts_nothing_again()
    {
        var host = GameControl.CreateHost();
        Assert.Same(host, GameControl.CreateHost());

        // Adds the component directly, past CreateHost, so the refusal has to come from the
        // component itself. The unchanged journal shows that neither Init ran twice.
        new GameObject("start scene again").AddComponent<GameControl>();
        _f.Step();

        Assert.Same(host, GameControl.Instance);
        Assert.Equal(["SDKManager.Init", "UIManager.Init"], TestLinks.Journal);
        Assert.Contains(_f.Log.Messages, m => m.Contains("a host already exists", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_manager_is_forgotten_and_the_next_read_makes_a_new_one()
    {
        GameControl.CreateHost();
        var first = XmlManager.Instance!;
        EngineObject.Destroy(first);
        _f.Step();

        var second = XmlManager.Instance;

        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void Ids_belong_to_their_bus()
    {
        GameControl.CreateHost();
        var heard = 0;
        // The same id is raised on two managers, but the listener sits on GameDataManager only:
        // the count stays 0 after TimeManager's event and becomes 1 after its own.
        GameDataManager.Instance!.AddEvent(GameDataManager.RESOURCE_UPDATE, _ => heard++);

        TimeManager.Instance!.DoEvent(GameDataManager.RESOURCE_UPDATE);
        Assert.Equal(0, heard);
        GameDataManager.Instance.DoEvent(GameDataManager.RESOURCE_UPDATE);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_reset_leaves_every_static_of_the_services_at_its_default()
    {
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("u", "n", "h");
        // Moves a static off its default first, as the clock source below does, so that the checks
        // after the reset cannot pass merely because nothing had touched them.
        GameDataManager.showMoney = true;
        new GameObject("d").AddComponent<MainThreadDispatcher>();
        XmlManager.Instance!.LoadXml();
        DeviceClock.Source = new FixedDateTimeSource(DateTime.UnixEpoch, TimeZoneInfo.Utc);

        StaticState.ResetAll();

        Assert.Null(GameControl.Instance);
        Assert.Null(TimeManager.Instance);
        Assert.Null(GameDataManager.Instance);
        Assert.Empty(GameControl.managerList);
        Assert.Null(GameDataManager.playerData);
        Assert.False(GameDataManager.showMoney);
        Assert.False(MainThreadDispatcher.Exists());
        Assert.False(XmlManager.loadFinish);
        Assert.Empty(XmlManager.allData);
        Assert.Null(GameSettings.Current);
        Assert.Null(GameLinks.SDKManager);
        Assert.Same(SystemDateTimeSource.Instance, DeviceClock.Source);
    }
}
