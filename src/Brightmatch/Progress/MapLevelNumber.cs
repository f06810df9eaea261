using Brightmatch.Platform;

namespace Brightmatch.Progress;

/// <summary>Shows a level button's number, read from the name of its grandparent ("Level12" shows 12).</summary>
public sealed class MapLevelNumber : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } label && Transform.Parent?.Parent is { } button)
            label.Value = button.GameObject.Name.Replace("Level", "", StringComparison.Ordinal);
    }
}
