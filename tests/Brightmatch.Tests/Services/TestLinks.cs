/*
 * Swaps the game's static links to the SDK, interface and save subsystems for small fakes. Install
 * assigns the three GameLinks delegates and returns the one fake whose state a test can read or
 * set, while the two manager fakes write their calls to Journal. Journal, GameLinks and
 * GameSettings.Current are static, so what one test leaves there is seen by the next until it is
 * set again.
 */
using Brightmatch.Services;

namespace Brightmatch.Tests.Services;

/// <summary>Stand-ins for the subsystems the services reach through <see cref="GameLinks"/>; they note their calls.</summary>
public static class TestLinks
{
    public static List<string> Journal { get; } = [];

    /// <summary>Links the stand-ins and clears the journal.</summary>
    public static FakeInitScript Install()
    {
        Journal.Clear();
        var prefs = new FakeInitScript();
        GameLinks.SDKManager = () => FakeSdkManager.Instance;
        GameLinks.UIManager = () => FakeUiManager.Instance;
        // The lambda captures one object, so gems added through the link show up in the instance
        // handed back to the test.
        GameLinks.InitScript = () => prefs;
        return prefs;
    }

    /// <summary>Points the game's endpoints at a server.</summary>
    public static void PointAt(string baseUrl, string timePath = "/timestamp") =>
        GameSettings.Current = new GameSettings { TimeUrl = baseUrl + timePath, BackEndUrl = baseUrl, ResourceUrl = baseUrl + "/" };

    public sealed class FakeSdkManager : ManagerBase<FakeSdkManager>, ISDKManager
    {
        public override void Init() => Journal.Add("SDKManager.Init");

        public void ShowBanner() => Journal.Add("ShowBanner");
    }

    public sealed class FakeUiManager : ManagerBase<FakeUiManager>
    {
        public override void Init() => Journal.Add("UIManager.Init");
    }

    public sealed class FakeInitScript : IInitScript
    {
        public int Gems { get; private set; }

        public RewardedAdsTime dailyRewardedFrequencyTime { get; set; } = RewardedAdsTime.Day;

        public void AddGems(int count) => Gems += count;
    }
}
