using System.Numerics;
using Brightmatch.Platform;
using Brightmatch.Progress;
using Brightmatch.Session;

namespace Brightmatch.Content;

/// <summary>The effects of the armed boosts, in board units: a bomb that drops onto the piece, swells and blows; a
/// colour wheel that spins open over the piece; the ring that the colour change sends out.</summary>
internal static class BoostEffects
{
    public const float BombSeconds = 0.8f;
    public const float BombBlastAt = 0.45f;
    /// <summary>How far the bomb's flash and ring reach: one cell and a little, in board units (cells are 1.2 apart).</summary>
    public const float BombReach = 1.3f;
    public const float ColourSeconds = 0.65f;
    public const float ColourBlastAt = 0.45f;

    public static void Register()
    {
        Resources.RegisterTemplate(LevelBoosts.BombEffect, BuildBomb);
        Resources.RegisterTemplate(LevelBoosts.RandomColorEffect, BuildRandomColour);
        Resources.RegisterTemplate(BoostAnimation.CircleExplTemplate, BuildCircle);
    }

    private static GameObject BuildBomb(Transform? parent)
    {
        var root = GameObject.Create("bomb", parent);
        root.AddComponent<BoostAnimation>();
        var bomb = EffectTemplates.Sprite(root, "Bomb", "fx_bomb", 1.5f);
        var flash = EffectTemplates.Sprite(root, "Flash", "glow", 1f);
        var ring = EffectTemplates.Sprite(root, "Ring", "ring", 1f);
        Clip(root, BombSeconds, BombBlastAt, BoostType.Bomb, t =>
        {
            var seconds = t * BombSeconds;
            // drops in from above, settles with a shiver and swells until it blows
            var drop = Easing.OutBack(Math.Clamp(seconds / 0.22f, 0f, 1f));
            var shiver = seconds > 0.22f ? 0.05f * MathF.Sin(seconds * 70f) : 0f;
            bomb.Transform.LocalPosition = new Vector3(shiver, 1.6f * (1f - drop), 0f);
            var swell = seconds < BombBlastAt ? 1f + 0.35f * Math.Max(0f, (seconds - 0.25f) / (BombBlastAt - 0.25f)) : 0f;
            bomb.Transform.LocalScale = new Vector3(swell, swell, 1f);
            // then a white flash and a ring that stay on the one cell the bomb clears: a wider blast would promise
            // the neighbours too
            var blast = seconds < BombBlastAt ? -1f : (seconds - BombBlastAt) / (BombSeconds - BombBlastAt);
            EffectTemplates.Pop(flash, 0.8f + (BombReach - 0.8f) * Easing.OutQuad(Math.Max(blast, 0f)), blast < 0f ? 0f : 1f - 0.6f * blast);
            EffectTemplates.Pop(ring, 0.6f + (BombReach - 0.6f) * Easing.OutCubic(Math.Max(blast, 0f)), blast < 0f ? 0f : 1f - blast);
        });
        return root;
    }

    private static GameObject BuildRandomColour(Transform? parent)
    {
        var root = GameObject.Create("random_color_item", parent);
        root.AddComponent<BoostAnimation>();
        var wheel = EffectTemplates.Sprite(root, "Wheel", "fx_rainbow", 1.8f);
        Clip(root, ColourSeconds, ColourBlastAt, BoostType.Random_color, t =>
        {
            var seconds = t * ColourSeconds;
            var open = Easing.OutBack(Math.Clamp(seconds / 0.3f, 0f, 1f));
            var fade = seconds < ColourBlastAt ? 1f : 1f - (seconds - ColourBlastAt) / (ColourSeconds - ColourBlastAt);
            wheel.Transform.LocalRotation = seconds * 720f;
            EffectTemplates.Pop(wheel, open * (1f + 0.8f * (1f - fade)), fade);
        });
        return root;
    }

    private static GameObject BuildCircle(Transform? parent)
    {
        var root = GameObject.Create("CircleExpl", parent);
        var ring = EffectTemplates.Sprite(root, "Ring", "ring", 1f);
        var animator = root.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("play", BoostAnimation.CircleSeconds)
        {
            Sample = (_, t) => EffectTemplates.Pop(ring, 0.8f + 4.6f * Easing.OutCubic(t), 1f - t),
        });
        animator.DefaultClip = "play";
        return root;
    }

    /// <summary>The effect's one clip: the blast shows at <paramref name="blastAt"/>, the boost's work is done at its end.</summary>
    private static void Clip(GameObject root, float length, float blastAt, BoostType kind, Action<float> pose)
    {
        var animator = root.AddComponent<Animator>();
        animator.AddClip(new AnimationClip("play", length) { Sample = (_, t) => pose(t) })
            .AddEvent(blastAt, nameof(BoostAnimation.ShowEffect))
            .AddEvent(length, nameof(BoostAnimation.OnFinished), kind);
        animator.DefaultClip = "play";
    }
}
