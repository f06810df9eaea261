using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Tests.Platform.Ads;

/// <summary>A fresh engine with a simulated network started from the given "ads" settings and a listener on all
/// three kinds; its steps wait for the network's reports to arrive.</summary>
internal sealed class AdNetworkFixture : IDisposable
{
    public AdNetworkFixture(string adsSection = """{"seed": 7}""")
    {
        SettingsFile.LoadText($$"""{"ads": {{adsSection}}}""");
        Network = (SimulatedMediation)AdMediation.Sdk;
        Network.Rewarded.SetListener(Listener);
        Network.Interstitial.SetListener(Listener);
        Network.Banner.SetListener(Listener);
        Network.Init("app-1", "key-1");
    }

    public EngineFixture F { get; } = new();
    public SimulatedMediation Network { get; }
    public RecordingAdListener Listener { get; } = new();

    public GameObject? Find(string path) => GameObject.Find(path);

    /// <summary>Runs frames for <paramref name="seconds"/> of real time, then waits for the reports made meanwhile.</summary>
    public void Run(float seconds)
    {
        F.Run(seconds);
        Settle();
    }

    public void Settle() => Assert.True(Network.WaitForReports(TimeSpan.FromSeconds(10)), "the network's reports did not arrive");

    /// <summary>Loads a placement of every kind and lets the loads finish.</summary>
    public void LoadAll()
    {
        Network.Rewarded.Load("r-1", new Dictionary<string, string>());
        Network.Interstitial.Load("i-1", new Dictionary<string, string>());
        Network.Banner.Load("b-1", new Dictionary<string, string> { [IMediationBanner.SizeKey] = "530x88" });
        Run(1.2f);
    }

    /// <summary>Clicks the centre of a UI object, over two frames.</summary>
    public void Tap(string path)
    {
        var ui = Find(path) ?? throw new InvalidOperationException($"no object '{path}'");
        Span<Vector2> corners = stackalloc Vector2[4];
        ui.RectTransform!.GetCanvasCorners(corners);
        F.Click(ui.GetInParent<Canvas>().RootCanvas.CanvasToScreen((corners[0] + corners[2]) / 2f));
        Settle();
    }

    public void Dispose() => F.Dispose();
}
