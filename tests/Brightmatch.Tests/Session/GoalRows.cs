using Brightmatch.Platform;

namespace Brightmatch.Tests.Session;

/// <summary>Reads a panel's goal row as the player sees it: each shown entry's picture, count and caption.</summary>
internal static class GoalRows
{
    public static (string Icon, string Count, string Caption)[] Shown(Transform panel, string row) =>
        panel.Child(row).Children.Where(static e => e.GameObject.ActiveSelf)
            .OrderBy(static e => e.LocalPosition.X)
            .Select(static e => (e.Child("Image").Get<Image>().Sprite ?? "", e.Child("Count").Get<Text>().Value, e.Child("Caption").Get<Text>().Value))
            .ToArray();
}
