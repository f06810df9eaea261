/*
 * Prepares the level's messages ahead of time as hidden canvas objects, so that showing one takes
 * no more than activating it. Attach puts the praise words in the level's gratzWords, in the order
 * of the Praise table, and adds the banner under a fixed object name. Both go through Animate,
 * which ties a clip to the object's activation and switches the object off at the clip's end,
 * ready for the next showing.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;
using Brightmatch.Services;

namespace Brightmatch.Content;

/// <summary>The level canvas' board messages: the praise words of a long cascade and "no more matches". Each pops in
/// when shown and hides itself when its animation ends.</summary>
internal static class BoardMessages
{
    private static readonly string[] Praise = ["praise_sweet", "praise_great", "praise_awesome", "praise_brilliant"];

    /// <summary>
    /// Paired with Praise by index, so a new word needs a colour here too.
    /// </summary>
    private static readonly Color[] PraiseColours =
    [
        Color.FromHex("#FFD23F"), Color.FromHex("#3DDC84"), Color.FromHex("#3FA7FF"), Color.FromHex("#FF9A2E"),
    ];

    public static void Attach(LevelManager level)
    {
        if (GameObject.Find(ObjectNames.Canvas) is not { } canvas)
            return;
        // Attaching again replaces the listed words instead of adding to them.
        level.gratzWords.Clear();
        for (var i = 0; i < Praise.Length; i++)
        {
            var word = UiKit.Caption("Gratz" + i, canvas.Transform, Praise[i], 110, UiBox.At(0.5f, 0.62f).Sized(700, 160));
            word.Bold = true;
            word.Color = PraiseColours[i];
            word.OutlineWidth = 5f;
            Animate(word.GameObject, 1.3f, t =>
            {
                // Overshoots and settles at full size in the first quarter, then sways by up to
                // 5%. The sine starts from 0 at t = 0.25, so the scale doesn't jump between the
                // two parts.
                var pop = t < 0.25f ? Easing.OutBack(t / 0.25f) : 1f + 0.05f * MathF.Sin((t - 0.25f) * 9f);
                word.Transform.LocalScale = new Vector3(pop, pop, 1f);
                // Opaque until t = 0.75, then fading evenly to nothing: t = 0.875 gives 0.5.
                word.Color = word.Color.WithAlpha(t < 0.75f ? 1f : 1f - (t - 0.75f) / 0.25f);
            });
            level.gratzWords.Add(word.GameObject);
        }
        if (canvas.Transform.Find(ObjectNames.NoMoreMatches) is null)
            BuildNoMoreMatches(canvas.Transform);
    }

    private static void BuildNoMoreMatches(Transform canvas)
    {
        var banner = UiKit.Image(ObjectNames.NoMoreMatches, canvas, "panel", UiBox.At(0.5f, 0.55f).Sized(560, 170), sliced: true);
        banner.RaycastTarget = false;
        var text = UiKit.Caption("Text", banner.Transform, "no_more_matches", 58, UiBox.At(0.5f, 0.5f).Sized(540, 150),
            color: UiKit.PanelText, outlined: false);
        text.Bold = true;
        Animate(banner.GameObject, 1.6f, t =>
        {
            var pop = t < 0.3f ? Easing.OutBack(t / 0.3f) : 1f;
            // Fades over the last fifth, about 0.3 of the 1.6 seconds; the panel and its text are
            // separate graphics, so each gets the alpha.
            var alpha = t < 0.8f ? 1f : 1f - (t - 0.8f) / 0.2f;
            banner.Transform.LocalScale = new Vector3(pop, pop, 1f);
            banner.Color = banner.Color.WithAlpha(alpha);
            text.Color = text.Color.WithAlpha(alpha);
        });
    }

    /// <summary>The object plays its clip whenever it is shown and hides when the clip ends.</summary>
    private static void Animate(GameObject shown, float length, Action<float> pose)
    {
        var animator = shown.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("show", length) { Sample = (_, t) => pose(t) });
        animator.DefaultClip = "show";
        // Deactivating here is what lets the next activation play the clip from its start.
        animator.ClipEnded += _ => shown.SetActive(false);
        shown.SetActive(false);
    }
}
