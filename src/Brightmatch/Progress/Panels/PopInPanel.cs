using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Progress.Panels;

/// <summary>
/// A modal panel's show and hide: on showing, the dim backdrop fades in and the panel pops from half size to full with
/// out-back easing (first swish); <see cref="Hide"/> shrinks and fades it out (second swish), then hides the object.
/// Runs on unscaled time, so it also plays while the game is paused.
/// </summary>
public sealed class PopInPanel : Behaviour
{
    public const float ShowSeconds = 0.35f;
    public const float HideSeconds = 0.15f;
    public const string ShowSound = "swish1";
    public const string HideSound = "swish2";

    public Transform? Box;
    public Image? Backdrop;
    /// <summary>The backdrop's alpha once shown; the panel's look sets it.</summary>
    public float BackdropAlpha = 1f;

    /// <summary>Raised when the show animation has finished.</summary>
    public event Action? Shown;

    private bool _hiding;

    protected override void OnEnable()
    {
        _hiding = false;
        SoundBank.Play(ShowSound);
        if (Backdrop is not null)
        {
            Backdrop.Color = Backdrop.Color.WithAlpha(0f);
            Tween.Fade(Backdrop, BackdropAlpha, ShowSeconds).SetTime(TweenTime.Unscaled);
        }
        if (Box is null)
        {
            Shown?.Invoke();
            return;
        }
        SetAlpha(Box.GameObject.GetComponent<CanvasGroup>(), 1f);
        Box.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        Tween.Scale(Box, Vector3.One, ShowSeconds).SetEase(Ease.OutBack).SetTime(TweenTime.Unscaled).OnComplete(() => Shown?.Invoke());
    }

    /// <summary>Animates the panel out and hides it.</summary>
    public void Hide()
    {
        if (_hiding || !GameObject.ActiveSelf)
            return;
        _hiding = true;
        SoundBank.Play(HideSound);
        if (Backdrop is not null)
            Tween.Fade(Backdrop, 0f, HideSeconds).SetTime(TweenTime.Unscaled);
        if (Box is not null)
            Tween.Scale(Box, new Vector3(0.8f, 0.8f, 1f), HideSeconds).SetEase(Ease.InQuad).SetTime(TweenTime.Unscaled);
        var group = Box?.GameObject.GetComponent<CanvasGroup>();
        Tween.Value(1f, 0f, HideSeconds, alpha => SetAlpha(group, alpha)).SetTime(TweenTime.Unscaled).OnComplete(() =>
        {
            GameObject.SetActive(false);
            SetAlpha(group, 1f);
        });
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group is not null)
            group.Alpha = alpha;
    }
}
