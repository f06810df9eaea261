using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>A pooled piece explosion: each time it is shown it bursts in the colour its animator's "color" names
/// (a flash, a ring and a few particles); "color" 10 is none.</summary>
public sealed class ExplosionEffect : Behaviour
{
    /// <summary>The hue of each piece colour.</summary>
    public static readonly Color[] Hues =
    [
        Color.FromHex("#F0445A"), Color.FromHex("#FF9A2E"), Color.FromHex("#FFD23F"),
        Color.FromHex("#3DDC84"), Color.FromHex("#3FA7FF"), Color.FromHex("#B36BFF"),
    ];

    private SpriteRenderer? _flash;
    private SpriteRenderer? _ring;
    private ParticleBurst? _burst;

    internal static GameObject Build(Transform? parent)
    {
        var root = GameObject.Create("ItemExpl", parent);
        var effect = new ExplosionEffect
        {
            _flash = EffectTemplates.Sprite(root, "Flash", "glow", 2.6f),
            _ring = EffectTemplates.Sprite(root, "Ring", "ring", 2f),
        };
        var burst = EffectTemplates.Burst(root, "particle", 7, 1.2f, 2.6f, 0.45f, 0.22f, gravity: 2.5f);
        burst.PlayOnAwake = false;
        effect._burst = burst;
        var animator = root.AddComponent<Animator>();
        animator.SetFloat("color", LevelManager.NoColour);
        animator.AddClip(new AnimationClip("burst", 0.4f) { Sample = (_, t) => effect.Pose(t) });
        animator.AddClip(new AnimationClip("stop", 0f) { Sample = (_, _) => effect.Pose(1f) });
        animator.AddTriggerTransition("stop", "stop");
        // after the animator, so its own enable does not cancel the burst
        root.AddComponent(effect);
        return root;
    }

    protected override void OnEnable()
    {
        var animator = GetComponent<Animator>();
        var colour = (int)(animator?.GetFloat("color") ?? LevelManager.NoColour);
        if (colour < 0 || colour >= Hues.Length)
            return;
        var hue = Hues[colour];
        _flash!.Color = Color.Lerp(hue, Color.White, 0.35f);
        _ring!.Color = hue;
        _burst!.Color = hue;
        _burst.Emit();
        animator!.Play("burst");
    }

    private void Pose(float t)
    {
        EffectTemplates.Pop(_flash!, 0.5f + 0.8f * t, 0.9f * (1f - t));
        EffectTemplates.Pop(_ring!, 0.25f + 0.75f * Easing.OutQuad(t), 1f - t);
    }
}
