using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>A button of the level list (the map's alternative): open once the previous level has a score, with its stars.</summary>
public sealed class Level : Behaviour
{
    public int number;
    public Text? label;
    public GameObject? lockimage;

    protected override void Start()
    {
        // the first level has no previous one and is always open
        if (number < 2 || Preferences.GetInt(PrefKeys.Score(number - 1)) > 0)
        {
            lockimage?.SetActive(false);
            if (label is not null)
                label.Value = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        var stars = Preferences.GetInt(PrefKeys.LevelStars(number));
        for (var i = 1; i <= stars; i++)
            Transform.Find("Star" + i)?.GameObject.SetActive(true);
    }
}
