using Brightmatch.Platform;

namespace Brightmatch.Progress.Panels;

/// <summary>The back key where it leaves the game (the map, the start screen): it asks first, and a second press
/// closes the question again.</summary>
public static class QuitQuestion
{
    public static void Toggle(Transform? question)
    {
        if (question is null)
            Application.Quit();
        else if (question.GameObject.ActiveSelf)
            question.GameObject.GetComponent<PopInPanel>()?.Hide();
        else
            question.GameObject.SetActive(true);
    }
}
