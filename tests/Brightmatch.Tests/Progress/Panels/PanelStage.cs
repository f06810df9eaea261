using Brightmatch.Content;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Tests.Progress.Panels;

/// <summary>
/// The reward panels on a headless engine: the global canvas with the panel templates, the managers' host, a
/// logged-in player record, the preference holder and adverts that answer as the test says.
/// </summary>
internal sealed class PanelStage : IDisposable
{
    public EngineFixture Fixture { get; }
    public FakeAdverts Adverts { get; } = new();
    public Transform Global { get; }

    public PanelStage(int seed = 1234)
    {
        Fixture = new EngineFixture(seed);
        RewardTemplates.Register();
        RewardVideo.Source = Adverts;
        Global = Canvas.Create(ObjectNames.CanvasGlobal, sortingOrder: 20).Transform;
        GameControl.CreateHost();
        GameDataManager.Instance!.LoginInit("player", "", "");
        new GameObject(nameof(InitScript)).AddComponent<InitScript>();
        Step();
    }

    public PlayerData Record => GameDataManager.playerData!;

    public void Step(float seconds = EngineFixture.Frame) => Fixture.Step(seconds);

    public void Run(float seconds) => Fixture.Run(seconds);

    /// <summary>The tip banner's message while it shows, else null.</summary>
    public string? Tip => TipPanel.IsInstance() && TipPanel.Instance!.IsShow() ? TipPanel.Instance.cotents!.Value : null;

    public static Text TextAt(Component panel, string path) => panel.Transform.Child(path).Get<Text>();

    public static GameObject At(Component panel, string path) => panel.Transform.Child(path).GameObject;

    public void Dispose() => Fixture.Dispose();

    /// <summary>Adverts that note every request and answer videos with <see cref="NextResult"/> (or hold them).</summary>
    public sealed class FakeAdverts : IPanelAdverts
    {
        public int NextResult { get; set; } = RewardVideo.Watched;
        public bool Hold { get; set; }
        public List<string> Videos { get; } = [];
        public List<string> Interstitials { get; } = [];
        public RewardVideoDelegate? Held { get; private set; }

        public void PlayRewardVideo(string entry, RewardVideoDelegate callback)
        {
            Videos.Add(entry);
            if (Hold)
                Held = callback;
            else
                callback(NextResult);
        }

        public void PlayInterstitial(string entry) => Interstitials.Add(entry);
    }
}
