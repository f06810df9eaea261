using System.Globalization;
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Session;

/// <summary>The best-score slot of the level start dialog: the stored best score of the chosen level while shown.</summary>
public sealed class Offlineleadboard : Behaviour
{
    private Text? ScoreText => Transform.Find("Slot/Score")?.GameObject.GetComponent<Text>();

    protected override void OnEnable()
    {
        if (ScoreText is { } text)
            text.Value = Preferences.GetInt(PrefKeys.Score(Preferences.GetInt(PrefKeys.OpenLevel))).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnDisable()
    {
        if (ScoreText is { } text)
            text.Value = "";
    }
}
