using System.Globalization;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;

namespace Brightmatch.Progress;

/// <summary>
/// The start dialog "MenuPlay" of the level chosen on the map: its title and stored stars; Play shows the banner and
/// spends a life and prepares the level (with no life left the life shop is asked for instead); the close button and
/// the back key close it.
/// </summary>
public sealed class MenuPlayDialog : Behaviour
{
    public const string ClickSound = "click";

    public Text? Title;
    public GameObject?[] Stars = [];

    protected override void OnEnable()
    {
        var level = Math.Max(1, Preferences.GetInt(PrefKeys.OpenLevel));
        if (Title is not null)
            Title.Value = "Level " + level.ToString(CultureInfo.InvariantCulture);
        var stars = Preferences.GetInt(PrefKeys.LevelStars(level));
        for (var i = 0; i < Stars.Length; i++)
            Stars[i]?.SetActive(i < stars);
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape))
            Close();
    }

    public void Play()
    {
        SoundBank.Play(ClickSound);
        GameLinks.SDKManager?.Invoke()?.ShowBanner();
        if (InitScript.Instance is null)
            return;
        if (InitScript.lifes <= 0)
        {
            BuyLifeShop();
            return;
        }
        LevelManager.THIS?.PlayForALife();
        Close();
    }

    public void Close()
    {
        SoundBank.Play(ClickSound);
        GetComponent<PopInPanel>()?.Hide();
    }

    private void BuyLifeShop()
    {
        var shop = Transform.Parent?.Find(ObjectNames.LiveShop);
        if (shop is null)
            Debug.LogWarning($"No lives left and no \"{ObjectNames.LiveShop}\" to buy them in");
        else
            shop.GameObject.SetActive(true);
    }
}
