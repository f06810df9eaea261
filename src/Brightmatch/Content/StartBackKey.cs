using Brightmatch.Platform;
using Brightmatch.Progress.Panels;

namespace Brightmatch.Content;

/// <summary>Escape on the start screen asks "Quit Brightmatch?", as a desktop game does; again, it closes the question.</summary>
internal sealed class StartBackKey : Behaviour
{
    public Transform? question;

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape))
            QuitQuestion.Toggle(question);
    }
}
