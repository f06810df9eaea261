using System.Collections;
using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Progress.Panels;

/// <summary>The tip banner: a one-line message that slides down, stays a moment and goes.</summary>
public sealed class TipPanel : UIBasePanel<TipPanel>
{
    public const float SlideSeconds = 0.8f;
    public const float StaySeconds = 1.5f;
    public const float SlideTo = -400f;

    /// <summary>Messages longer than this take two lines.</summary>
    public const int LineLength = 30;

    public Text? cotents;
    public RectTransform? bg;

    private Routine? _showing;

    /// <summary>Opens with [message].</summary>
    public override void ButtonOpen(object?[] args)
    {
        if (cotents is not null)
            cotents.Value = TwoLines(args is [var message, ..] ? message?.ToString() ?? "" : "");
        base.ButtonOpen(args);
        _showing?.Stop();
        _showing = StartCoroutine(Showing());
    }

    /// <summary>Shows a message on the tip banner.</summary>
    public static void Show(string message) => Instance?.ButtonOpen([message]);

    /// <summary>A long message broken at the space nearest its middle.</summary>
    public static string TwoLines(string message)
    {
        if (message.Length <= LineLength)
            return message;
        var middle = message.Length / 2;
        var before = message.LastIndexOf(' ', middle);
        var after = message.IndexOf(' ', middle);
        var split = before < 0 ? after : after < 0 || middle - before <= after - middle ? before : after;
        return split < 0 ? message : message[..split] + "\n" + message[(split + 1)..];
    }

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
