using Brightmatch.Platform;

namespace Brightmatch.Board;

public sealed partial class LevelManager
{
    /// <summary>Shows the panel of this name under a UI root.</summary>
    public static void ShowPanel(string canvasName, string panelName)
    {
        var panel = GameObject.Find(canvasName)?.Transform.Find(panelName);
        if (panel is null)
            Debug.LogWarning($"no panel {canvasName}/{panelName} to show");
        panel?.GameObject.SetActive(true);
    }

    /// <summary>Hides the panel of this name under a UI root.</summary>
    public static void HidePanel(string canvasName, string panelName) =>
        GameObject.Find(canvasName)?.Transform.Find(panelName)?.GameObject.SetActive(false);

    /// <summary>Shows a UI object by its path from its root ("Canvas/NoMoreMatches").</summary>
    private static void ShowUiObject(string path)
    {
        var slash = path.IndexOf('/');
        var root = GameObject.Find(path[..slash]);
        if (root?.Transform.Find(path[(slash + 1)..]) is { } shown)
            shown.GameObject.SetActive(true);
        else
            Debug.LogWarning($"No UI object '{path}' to show");
    }
}
