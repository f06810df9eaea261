/*
 * Equips the map with its level-won celebration and builds the sparkle that goes with it.
 * AddCelebration registers Build under the template path, then loads that path into the new
 * component beside its sounds and padlock sprite. Build joins a flash sprite, posed by an animator
 * clip, with two particle bursts.
 */
using Brightmatch.Platform;
using Brightmatch.Progress;

namespace Brightmatch.Content;

/// <summary>The map's celebration of a won level and its sparkle: a golden flash with glints and tiny stars flying
/// out, over the level buttons and under the marker.</summary>
public static class MapSparkle
{
    public const string Template = "Prefabs/Effects/MapSparkle";
    public const string UnlockSound = "unlock";
    public const string OpenPadlockSprite = "lock_open";

    private const int FlashOrder = 25;
    private const float Seconds = 0.6f;
    private static readonly Color Gold = Color.FromHex("#FFE27A");

    public static MapCelebration AddCelebration(GameObject map)
    {
        // Has to run before LoadTemplate below, which asks for the same path.
        Resources.RegisterTemplate(Template, Build);
        var celebration = map.AddComponent<MapCelebration>();
        celebration.StarSounds = SessionContent.StarSounds;
        celebration.UnlockSound = UnlockSound;
        celebration.OpenPadlockSprite = OpenPadlockSprite;
        celebration.Sparkle = Resources.LoadTemplate(Template);
        return celebration;
    }

    private static GameObject Build(Transform? parent)
    {
        var root = GameObject.Create("Sparkle", parent);
        var flash = EffectTemplates.Sprite(root, "Flash", "glow", 1.4f);
        flash.SortingOrder = FlashOrder;
        flash.Color = Gold;
        var glints = EffectTemplates.Burst(root, "spark", 7, 0.9f, 2f, 0.55f, 0.34f, gravity: 0f);
        var stars = EffectTemplates.Burst(root, "star_particle", 5, 1.2f, 2.4f, 0.6f, 0.2f, gravity: 2.5f);
        foreach (var burst in (ReadOnlySpan<ParticleBurst>)[glints, stars])
        {
            burst.Color = Gold;
            // One above the flash (26 over 25), so the glow does not cover the particles.
            burst.SortingOrder = FlashOrder + 1;
        }
        var animator = root.AddComponent<Animator>();
        // Growth slows while the fade is linear: halfway, OutQuad gives 0.75, so the flash gets
        // 1.225 and 0.45; it ends at 1.5 and 0, leaving nothing to hide.
        animator.AddClip(new AnimationClip("play", Seconds) { Sample = (_, t) => EffectTemplates.Pop(flash, 0.4f + 1.1f * Easing.OutQuad(t), 0.9f * (1f - t)) });
        animator.DefaultClip = "play";
        return root;
    }
}
