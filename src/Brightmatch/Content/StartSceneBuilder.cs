using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The start scene "main": the title screen with its Play button, and the two long-lived host objects.</summary>
public static class StartSceneBuilder
{
    /// <summary>Hosts of the managers and of the services SDK; both outlive the start scene.</summary>
    public static readonly string[] HostObjects = ["GameControl", "Korvex"];

    public static void Build()
    {
        foreach (var name in HostObjects)
            KeptObject(name);
        SceneBackdrop.Build();
        var canvas = Canvas.Create(ObjectNames.Canvas, sortingOrder: 0).Transform;
        UiKit.Image("Logo", canvas, "logo", new Vector2(0.5f, 0.6f), new Vector2(512, 320));
        var title = UiKit.Label("Title", canvas, "Brightmatch", 96, new Vector2(0.5f, 0.84f), new Vector2(700, 140));
        title.Bold = true;
        UiKit.Label("Tagline", canvas, "Match, sparkle, shine!", 40, new Vector2(0.5f, 0.77f), new Vector2(700, 60));
        UiKit.Button("Play", canvas, "button_green", "Play", new Vector2(0.5f, 0.3f), new Vector2(360, 130), Vector2.Zero, Login);

        var loading = UiKit.Fill(ObjectNames.Loading, canvas, "white", UiKit.Backdrop);
        UiKit.Label("Text", loading.Transform, "Loading...", 56, new Vector2(0.5f, 0.5f), new Vector2(600, 100));
        loading.GameObject.SetActive(false);
    }

    /// <summary>The Play button: show the loading overlay and go to the game scene.</summary>
    public static void Login()
    {
        GameObject.Find(ObjectNames.Canvas)?.Transform.Find(ObjectNames.Loading)?.GameObject.SetActive(true);
        SceneManager.LoadScene(GameContent.GameScene);
    }

    /// <summary>The named object that survives scene loads; the start scene built again (after a log-out) finds the one it made before.</summary>
    private static GameObject KeptObject(string name)
    {
        if (GameObject.Find(name) is { } existing)
            return existing;
        var created = new GameObject(name);
        EngineObject.DontDestroyOnLoad(created);
        return created;
    }
}
