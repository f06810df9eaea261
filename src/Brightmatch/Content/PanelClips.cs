using System.Numerics;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>
/// The show animations of the session's panels and labels, as animator clips that report their end: the box pops
/// from half size to full with out-back easing while the backdrop fades in, holds, and may fade out at the end.
/// </summary>
internal static class PanelClips
{
    public const string Show = "show";
    public const float PopSeconds = 0.5f;

    /// <summary>Gives the panel an animator whose rest clip is its show clip, so every showing plays it once; parts of the
    /// panel outside its box pop with it.</summary>
    public static AnimationClip Attach(GameObject root, Transform box, Image? backdrop, float length, float fadeOut = 0f, string name = Show,
        Transform[]? alongside = null)
    {
        var popping = new List<Transform> { box };
        popping.AddRange(alongside ?? []);
        var animator = root.AddComponent<Animator>();
        var clip = animator.AddClip(new AnimationClip(name, length));
        var backdropAlpha = backdrop?.Color.A ?? 0f;
        // every popping part fades with the box: a part standing outside it must not show ahead of its panel
        var groups = popping.ConvertAll(static part => part.GameObject.GetComponent<CanvasGroup>() ?? part.GameObject.AddComponent<CanvasGroup>());
        clip.Sample = (_, normalized) =>
        {
            var seconds = normalized * length;
            var pop = Easing.OutBack(Math.Clamp(seconds / PopSeconds, 0f, 1f));
            var scale = 0.5f + 0.5f * pop;
            foreach (var part in popping)
                part.LocalScale = new Vector3(scale, scale, 1f);
            var fade = fadeOut > 0f ? Math.Clamp((length - seconds) / fadeOut, 0f, 1f) : 1f;
            var alpha = Math.Min(1f, seconds / (PopSeconds * 0.5f)) * fade;
            foreach (var group in groups)
                group.Alpha = alpha;
            if (backdrop is not null)
                backdrop.Color = backdrop.Color.WithAlpha(backdropAlpha * Math.Clamp(seconds / PopSeconds, 0f, 1f) * fade);
        };
        animator.DefaultClip = name;
        return clip;
    }
}
