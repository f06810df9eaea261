using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>The piece's animations. Each one poses the gem (scale and fade) and ends at rest, so the idle clip that
/// takes over after it needs no pose of its own.</summary>
internal static class PieceClips
{
    public const float AppearLength = 0.3f;
    public const float DestroyLength = 0.25f;

    public static void AddTo(Animator animator, SpriteRenderer gem, SpriteRenderer glow)
    {
        animator.AddClip(new AnimationClip("idle", 1f) { Loop = true });
        animator.DefaultClip = "idle";

        Add(animator, "appear", AppearLength, t => Pose(gem, Easing.OutBack(t), 1f))
            .AddEvent(AppearLength, "SetAppeared");
        // a piece that lands before its pop-in has ended has appeared all the same
        Add(animator, "stop", 0.2f, t => Squash(gem, 0.12f * MathF.Sin(MathF.PI * t)))
            .AddEvent(0.2f, "SetAppeared");
        Add(animator, "destroy", DestroyLength, t => Pose(gem, t < 0.3f ? 1f + 0.5f * t : 1.15f * (1f - (t - 0.3f) / 0.7f), 1f - t))
            .AddEvent(DestroyLength, "SetAnimationDestroyingFinished");
        Add(animator, "disAppear", 0.6f, t => Pose(gem, 1f - 0.4f * t, 1f - t));
        Add(animator, "tip", 0.8f, t =>
        {
            Pose(gem, 1f + 0.1f * MathF.Abs(MathF.Sin(2f * MathF.PI * t)), 1f);
            glow.Enabled = t < 1f;
            glow.Color = Color.White.WithAlpha(MathF.Sin(MathF.PI * t));
        });

        // ends a hint: the gem back at rest, its glow off
        animator.AddClip(new AnimationClip(Item.RestClip, 0f)
        {
            Sample = (_, _) =>
            {
                Pose(gem, 1f, 1f);
                glow.Enabled = false;
            },
        });

        var pulse = animator.AddClip(new AnimationClip("package_idle", 1.2f) { Loop = true });
        pulse.Sample = (_, t) => Pose(gem, 1f + 0.04f * MathF.Sin(2f * MathF.PI * t), 1f);
        animator.AddBoolClip("package_idle", "package_idle");
    }

    private static AnimationClip Add(Animator animator, string name, float length, Action<float> pose)
    {
        var clip = animator.AddClip(new AnimationClip(name, length) { Sample = (_, t) => pose(t) });
        animator.AddTriggerTransition(name, name);
        return clip;
    }

    private static void Pose(SpriteRenderer gem, float scale, float alpha)
    {
        gem.Transform.LocalScale = new Vector3(scale, scale, 1f);
        gem.Color = gem.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }

    private static void Squash(SpriteRenderer gem, float amount) =>
        gem.Transform.LocalScale = new Vector3(1f + amount, 1f - amount, 1f);
}
