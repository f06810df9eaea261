using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Session;

/// <summary>The failure panel's line: how close the lost level came, each time the panel opens.</summary>
public sealed class FailedMessage : Behaviour
{
    public Text? text;

    protected override void OnEnable()
    {
        if (text is not null && LevelManager.THIS is { } level)
            TextLabel.Show(text, ResultTexts.FailedMessage(level));
    }
}
