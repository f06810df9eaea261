using System.Globalization;
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>
/// A boost button: on the level start dialog it chooses a special for the board's first fill, on the level's bar it
/// arms a boost or uses it at once; with none owned it opens the boost shop. It shows the owned count (or a buy sign),
/// a lock while another boost is armed, a check while chosen and a pulsing ring while armed.
/// </summary>
public sealed class BoostIcon : Behaviour
{
    public const string ClickSound = "click";

    /// <summary>The owned count's text; optional.</summary>
    public Text? boostCount;
    public BoostType type = BoostType.None;

    /// <summary>A pre-level choice is made with this button.</summary>
    public bool selected;

    private readonly NumberText _ownedText = new();

    /// <summary>The boost shop was opened from this start-dialog button: a purchase there chooses the boost.</summary>
    private bool _chooseWhenBought;

    private static LevelBoosts? Boosts => LevelManager.THIS?.Boosts as LevelBoosts;

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;

    /// <summary>The button handler.</summary>
    public void ActivateBoost()
    {
        var level = LevelManager.THIS;
        var boosts = Boosts;
        if (level is null || boosts is null)
            return;
        if (boosts.ActivatedBoost == this)
        {
            boosts.Disarm();
            return;
        }
        if (selected)
        {
            SetPreLevelCount(boosts, 0);
            Choose(false);
            return;
        }
        if (IsLocked() || !(level.Session.IsPlaying || level.Session.IsOnMap))
            return;
        if (GetShownCount() <= 0)
        {
            OpenBoostShop(type);
            // a player who buys from the start dialog means to take the boost into the level
            _chooseWhenBought = IsPreLevel(type) && level.Session.IsOnMap;
            return;
        }
        if (IsPreLevel(type))
        {
            SoundBank.Play(ClickSound);
            ChoosePreLevel(boosts);
        }
        else if (!level.DragBlocked)
        {
            SoundBank.Play(ClickSound);
            boosts.ActivatedBoost = this;
        }
    }

    /// <summary>Opens the boost shop for a kind, unless this level's purchases of it are used up.</summary>
    public void OpenBoostShop(BoostType kind)
    {
        if (LevelManager.THIS is { } level && level.itemBuyCount.TryGetValue(kind, out var left) && left < 1)
        {
            TipPanel.Show(GameData.BUY_ITEM_FULL);
            return;
        }
        SoundBank.Play(ClickSound);
        var shop = ShopObject?.GetComponent<Progress.Shops.BoostShop>();
        if (shop is null)
            Debug.LogWarning($"no {ObjectNames.BoostShop} to buy {kind} in");
        else
            shop.SetBoost(kind);
    }

    /// <summary>The start dialog has appeared: nothing chosen yet.</summary>
    public void InitBoost()
    {
        Child("Indicator/Image/Check")?.SetActive(false);
        Child("Indicator/Image/Count")?.SetActive(true);
        Boosts?.ClearPreLevel();
        selected = false;
        _chooseWhenBought = false;
    }

    public void LockBoost() => Child("Lock")?.SetActive(true);

    public void UnLockBoost() => Child("Lock")?.SetActive(false);

    public bool IsLocked() => Child("Lock")?.ActiveSelf == true;

    /// <summary>The count the button shows; 0 when it shows none.</summary>
    public int GetShownCount() =>
        int.TryParse(boostCount?.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : 0;

    /// <summary>The buy sign takes the count badge's place.</summary>
    public void ShowPlus(bool show)
    {
        Child("Indicator/Plus")?.SetActive(show);
        Child("Indicator/Image")?.SetActive(!show);
    }

    protected override void OnEnable()
    {
        if (LevelManager.THIS is { Session.IsOnMap: true })
            Child("Indicator/Image/Check")?.SetActive(false);
    }

    protected override void Update()
    {
        // asked every frame: the generic name lookup and the number's cached text allocate nothing
        var owned = Preferences.GetInt(Enum.GetName(type) ?? "");
        if (boostCount is not null)
            boostCount.Value = _ownedText.Of(owned);
        if (!selected)
            ShowPlus(owned < 1);
        if (_chooseWhenBought)
            ChooseOnceBought(owned);
        if (Child("Armed") is { } ring)
        {
            var armed = Boosts?.ActivatedBoost == this;
            ring.SetActive(armed);
            if (armed)
            {
                var pulse = 1f + 0.08f * MathF.Sin(Time.UnscaledTime * 7f);
                ring.Transform.LocalScale = new Vector3(pulse, pulse, 1f);
            }
        }
    }

    /// <summary>Chooses the boost once the shop opened from this button has sold some; the shop closing without a sale
    /// ends the wait.</summary>
    private void ChooseOnceBought(int owned)
    {
        if (owned > 0 && !selected && Boosts is { } boosts && LevelManager.THIS is { Session.IsOnMap: true })
            ChoosePreLevel(boosts);
        else if (BoostShopOpen)
            return;
        _chooseWhenBought = false;
    }

    private static GameObject? ShopObject => GameObject.Find(ObjectNames.CanvasGlobal)?.Transform.Find(ObjectNames.BoostShop)?.GameObject;

    private static bool BoostShopOpen => ShopObject?.ActiveInHierarchy == true;

    private void ChoosePreLevel(LevelBoosts boosts)
    {
        SetPreLevelCount(boosts, type == BoostType.Colorful_bomb ? 1 : 5);
        Choose(true);
    }

    private static bool IsPreLevel(BoostType kind) => kind is BoostType.Packages or BoostType.Stripes or BoostType.Colorful_bomb;

    private void SetPreLevelCount(LevelBoosts boosts, int count)
    {
        switch (type)
        {
            case BoostType.Packages:
                boosts.BoostPackage = count;
                break;
            case BoostType.Stripes:
                boosts.BoostStriped = count;
                break;
            case BoostType.Colorful_bomb:
                boosts.BoostColorfullBomb = count;
                break;
        }
    }

    private void Choose(bool chosen)
    {
        selected = chosen;
        Child("Indicator/Image/Check")?.SetActive(chosen);
    }
}
