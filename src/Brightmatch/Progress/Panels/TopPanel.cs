using Brightmatch.Platform;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Progress.Panels;

/// <summary>
/// The top bar: the player record's balances, refreshed on every resource update while it is shown, the cash-out
/// button, and the gift box, which comes flying in once per showing after a random wait.
/// </summary>
public sealed class TopPanel : Behaviour
{
    public const int GiftEarliestSeconds = 45;
    public const int GiftLatestSeconds = 99;
    public const string ChannelText = "top_channel";
    public const string OrganicText = "top_organic";

    /// <summary>The text at index i shows the resource whose value is i; null entries show nothing.</summary>
    public List<Text?> resourceTypes = [];
    public GameObject? flyObj;

    private ScheduledCall? _giftCall;
    private Text? _switchText;

    protected override void Awake() => _switchText = Transform.Find("Button/Text")?.GameObject.GetComponent<Text>();

    /// <summary>The developer switch of the cash side shows only while the SDK runs in debug mode.</summary>
    public static bool DeveloperSwitchShown => KorvexBase.debug;

    protected override void OnEnable()
    {
        GameDataManager.Instance?.AddEvent(GameDataManager.RESOURCE_UPDATE, Refresh, true);
        Refresh([]);
        flyObj?.SetActive(false);
        _giftCall = Invoke(ShowGift, DecorRandom.Range(GiftEarliestSeconds, GiftLatestSeconds + 1));
    }

    protected override void OnDisable()
    {
        GameDataManager.Instance?.RemoveEvent(GameDataManager.RESOURCE_UPDATE, Refresh);
        _giftCall?.Cancel();
        _giftCall = null;
    }

    protected override void Update()
    {
        if (_switchText is null)
            return;
        _switchText.Transform.Parent!.GameObject.SetActive(DeveloperSwitchShown);
        TextLabel.Show(_switchText, GameDataManager.showMoney ? ChannelText : OrganicText);
    }

    /// <summary>The developer switch of the cash side of the economy.</summary>
    public void TextButton() => GameDataManager.showMoney = !GameDataManager.showMoney;

    public void OpenTiXianButton() => PayPanel.Instance?.ButtonOpen([]);

    private void Refresh(object?[] args)
    {
        for (var i = 0; i < resourceTypes.Count; i++)
            if (resourceTypes[i] is { } text)
                text.Value = GameDataManager.GetShowResource((ResourceType)i);
        if ((GameDataManager.playerData?.maxLevel ?? 0) <= 0)
            SDKManager.Instance?.CloseBanner();
    }

    private void ShowGift()
    {
        _giftCall = null;
        flyObj?.SetActive(true);
    }
}
