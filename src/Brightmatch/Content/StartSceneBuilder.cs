using System.Numerics;
using Brightmatch.Editor;
using Brightmatch.Platform;
using Brightmatch.Progress.Panels;
using Brightmatch.Services;
using KorvexNS;

namespace Brightmatch.Content;

/// <summary>The start scene "main": the two long-lived objects (the managers' host and the services SDK) and the title
/// screen with its Play button.</summary>
public static class StartSceneBuilder
{
    public static void Build()
    {
        // both survive the scene change; built again after a log-out, the host is found and the SDK's copy removes itself
        // the host starts the SDK bridge second, after the time service
        GameLinks.SDKManager = static () => SDKManager.Instance;
        GameLinks.UIManager = static () => UIManager.Instance;
        GameControl.CreateHost();
        Korvex.CreateHost();
        Texts.UseChosen();
        SceneBackdrop.Build();
        var canvas = Canvas.Create(ObjectNames.Canvas, sortingOrder: 0).Transform;
        var logo = UiKit.Image("Logo", canvas, "logo", UiBox.At(Vector2.Zero).Sized(StartLayout.LogoSize));
        // the gems breathe gently while the title waits
        Tween.Scale(logo.Transform, new Vector3(1.04f, 1.04f, 1f), 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetTime(TweenTime.Decor);
        var title = UiKit.Caption("Title", canvas, "brightmatch", 96, UiBox.At(Vector2.Zero).Sized(700, 140));
        title.Bold = true;
        var tagline = UiKit.Caption("Tagline", canvas, "match_sparkle_shine", 40, UiBox.At(Vector2.Zero).Sized(700, 60));
        var play = GuiKit.PillButton("Play", canvas, "button_green", "play", UiBox.At(Vector2.Zero).Sized(360, 130).OffsetBy(Vector2.Zero),
            static events => events.Play);
        play.IsDefault = true;
        var layout = canvas.GameObject.AddComponent<StartLayout>();
        (layout.title, layout.tagline, layout.logo, layout.play) =
            (title.RectTransform, tagline.RectTransform, logo.RectTransform, play.GameObject.RectTransform);
        if (EditorSession.Enabled)
        {
            layout.editor = UiKit.LiteralButton(StartLayout.EditorButton, canvas, "button_orange", EditorTexts.StartButton, UiBox.At(Vector2.Zero).Sized(360f, 100f), UiKit.Clicked(static () => SceneManager.LoadScene(EditorSession.SceneName))).GameObject.RectTransform;
        }

        canvas.GameObject.AddComponent<StartBackKey>().question = QuitPanel.Build(canvas, "quit_brightmatch", "cancel");

        var loading = UiKit.Fill(ObjectNames.Loading, canvas, "white", UiKit.Backdrop);
        UiKit.Caption("Text", loading.Transform, "loading", 56, UiBox.At(0.5f, 0.5f).Sized(600, 100));
        loading.GameObject.SetActive(false);
        SceneFade.Build();
    }
}
