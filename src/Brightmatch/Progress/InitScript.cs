using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress;

/// <summary>
/// The game scene's holder of the player's small persistent state: lives, gems, the life timer, the exit time, owned
/// boosts, stars per level, the audio switches and the rewarded-advert limit. The values are process-wide so any part
/// of the game can read them; every one lives in the preference store.
/// </summary>
public sealed partial class InitScript : Behaviour, IInitScript
{
    public const string RateTemplate = "Prefabs/Rate";

    public static InitScript? Instance { get; private set; }

    /// <summary>Lives the player has, announced to the labels that show them.</summary>
    public static Bindable<int> LifesValue { get; } = new();

    /// <summary>Gems the player has, announced to the labels that show them.</summary>
    public static Bindable<int> GemsValue { get; } = new();

    private static readonly Dictionary<BoostType, Bindable<int>> OwnedBoosts = Enum.GetValues<BoostType>().ToDictionary(static k => k, static _ => new Bindable<int>());

    /// <summary>The owned count of a boost kind, announced as boosts are bought, won or spent.</summary>
    public static Bindable<int> OwnedBoostValue(BoostType kind) => OwnedBoosts[kind];

    /// <summary>Lives the player has; read and written through <see cref="lifes"/>.</summary>
    public static int Lifes
    {
        get => LifesValue.Value;
        private set => LifesValue.Value = value;
    }

    /// <summary>The in-memory lives; writing does not touch the store.</summary>
    public static int lifes
    {
        get => Lifes;
        set => Lifes = value;
    }

    public static int Gems
    {
        get => GemsValue.Value;
        set => GemsValue.Value = value;
    }

    /// <summary>Seconds until the next life; 0 or less means the timer is not running.</summary>
    public static float RestLifeTimer { get; set; }

    /// <summary>The local date-time text of the last exit from the map; empty when unknown.</summary>
    public static string DateOfExit { get; set; } = "";

    public static int waitedPurchaseGems { get; set; }

    public static bool music { get; set; }
    public static bool sound { get; set; }

    public int CapOfLife = 5;
    public float TotalTimeForRestLifeHours;
    public float TotalTimeForRestLifeMin = 10;
    public float TotalTimeForRestLifeSec = 60;
    public int FirstGems = 20;
    public bool losingLifeEveryGame;
    public int dailyRewardedFrequency;
    public int[] dailyRewardedShown = [];
    public string RateURL = "";
    public List<AdEvents> adsEvents = [];

    /// <summary>The lock-out period once the rewarded limit is reached.</summary>
    public RewardedAdsTime dailyRewardedFrequencyTime { get; set; } = RewardedAdsTime.Day;

    /// <summary>The rating pop-up made at start-up, hidden.</summary>
    public GameObject? Rate { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        GameLinks.InitScript = static () => Instance;
        RestLifeTimer = Preferences.GetFloat(PrefKeys.RestLifeTimer);
        DateOfExit = Preferences.GetString(PrefKeys.DateOfExit);
        Debug.Log("DateOfExit: " + DateOfExit);
        Gems = Preferences.GetInt(PrefKeys.Gems);
        // a hand-edited or left-over count outside 0..cap is cut back at once, shown and stored as such
        var storedLifes = Preferences.GetInt(PrefKeys.Lifes);
        lifes = Math.Clamp(storedLifes, 0, CapOfLife);
        if (lifes != storedLifes)
            StoreLifes();
        dailyRewardedShown = Enum.GetValues<RewardedAdsType>().Select(t => Preferences.GetInt(t.ToString())).ToArray();
        if (Preferences.GetInt(PrefKeys.Launched) == 0)
            FirstLaunch();

        var global = GameObject.Find(ObjectNames.CanvasGlobal)?.Transform;
        CreateRate(global);
        RestoreAudioSwitches();
        if (global is not null)
            foreach (var menu in global.Children)
                menu.GameObject.SetActive(false);
    }

    private void FirstLaunch()
    {
        lifes = CapOfLife;
        Preferences.SetInt(PrefKeys.Lifes, lifes);
        Gems = FirstGems;
        Preferences.SetInt(PrefKeys.Gems, Gems);
        Preferences.SetInt(PrefKeys.Music, 1);
        Preferences.SetInt(PrefKeys.Sound, 1);
        Preferences.SetInt(PrefKeys.Launched, 1);
        SavePolicy.Save(SaveReason.Progress);
    }

    private void CreateRate(Transform? global)
    {
        if (global is null || Resources.LoadTemplate(RateTemplate) is not { } template)
            return;
        Rate = template.Instantiate(global);
        Rate.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Rate.Transform.LocalScale = System.Numerics.Vector3.One;
        Rate.SetActive(false);
    }

    protected override void Update()
    {
        if (!DevKeys.Enabled || !Input.GetKeyUp(KeyCode.U))
            return;
        // tester key: opens the first hundred levels
        Debug.Log("11");
        for (var level = 1; level <= 101; level++)
            SaveLevelStarsCount(level, 1);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    internal static void Reset()
    {
        Instance = null;
        LifesValue.Reset();
        GemsValue.Reset();
        foreach (var owned in OwnedBoosts.Values)
            owned.Reset();
        RestLifeTimer = 0f;
        DateOfExit = "";
        waitedPurchaseGems = 0;
        music = false;
        sound = false;
    }
}
