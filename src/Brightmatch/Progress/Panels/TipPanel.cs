using System.Collections;
using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress.Panels;

/// <summary>The tip banner: a one-line message that slides down, stays a moment and goes.</summary>
public sealed class TipPanel : UIBasePanel<TipPanel>
{
    public const float SlideSeconds = 0.8f;
    public const float StaySeconds = 1.5f;
    public const float SlideTo = -400f;

    public Text? cotents;
    public RectTransform? bg;

    private Routine? _showing;

    /// <summary>Opens with [message].</summary>
    /// <summary>The banner goes by itself; the back key is for the panel under it.</summary>
    protected override void OnBackKey() { }

    public override void ButtonOpen(object?[] args)
    {
        if (cotents is not null)
            cotents.Value = args is [var message, ..] ? message?.ToString() ?? "" : "";
        base.ButtonOpen(args);
        _showing?.Stop();
        _showing = StartCoroutine(Showing());
    }

    /// <summary>Shows a message on the tip banner.</summary>
    public static void Show(string key) => Instance?.ButtonOpen([Texts.Get(key)]);

    private IEnumerator Showing()
    {
        if (bg is not null)
            yield return Tween.AnchorPos(bg, new Vector2(bg.AnchoredPosition.X, SlideTo), SlideSeconds).SetTime(TweenTime.Unscaled);
        yield return new WaitForSecondsRealtime(StaySeconds);
        if (bg is not null)
            bg.AnchoredPosition = Vector2.Zero;
        ButtonClose();
    }
}
