/*
 * Registers builders under template names, so that an effect's object is put together in code when
 * its template is asked for. Most builders follow one pattern: a root object, a sprite or two,
 * perhaps a particle burst, and a single default clip whose pose function sets scale and alpha
 * from the time t. The poses treat t as running from 0 to 1, whatever the clip's length.
 */
using System.Numerics;
using Brightmatch.Board;
using Brightmatch.Platform;

namespace Brightmatch.Content;

/// <summary>Templates of the board's effects: piece explosions, fireworks, the replace sparkle, the beam of a cleared
/// line, the shockwave of a package and the bolt of a colour bomb. Sizes are in board units, particles in world units.</summary>
internal static class EffectTemplates
{
    public const string StripesTemplate = "Prefabs/Effects/Stripes";
    public const string ShockwaveTemplate = "Prefabs/Effects/Shockwave";
    public const string BoltTemplate = "Prefabs/Effects/Bolt";

    /// <summary>Effects draw over the pieces.</summary>
    private const int EffectOrder = 5;

    /// <summary>
    /// The names are the lookup keys: three belong to LevelManager and three are declared here. The
    /// piece explosion alone is built elsewhere, by ExplosionEffect.
    /// </summary>
    public static void Register()
    {
        Resources.RegisterTemplate(LevelManager.ItemExplTemplate, ExplosionEffect.Build);
        Resources.RegisterTemplate(LevelManager.FireworkTemplate, BuildFirework);
        Resources.RegisterTemplate(LevelManager.ReplaceTemplate, BuildReplace);
        Resources.RegisterTemplate(StripesTemplate, BuildStripes);
        Resources.RegisterTemplate(ShockwaveTemplate, BuildShockwave);
        Resources.RegisterTemplate(BoltTemplate, BuildBolt);
    }

    private static GameObject BuildFirework(Transform? parent)
    {
        var root = GameObject.Create("Firework", parent);
        var flash = Sprite(root, "Flash", "glow", 2.6f);
        Burst(root, "star_particle", 14, 1.6f, 3.6f, 0.8f, 0.3f, gravity: 3f);
        // The flash grows from 0.5 to 1.4 while its alpha falls from 0.9 to 0; the particles live
        // 0.8, longer than this clip of 0.5.
        return Play(root, 0.5f, t => Pop(flash, 0.5f + 0.9f * t, 0.9f * (1f - t)));
    }

    private static GameObject BuildReplace(Transform? parent)
    {
        var root = GameObject.Create("Replace", parent);
        var ring = Sprite(root, "Ring", "ring", 1.6f);
        Burst(root, "spark", 6, 0.8f, 1.8f, 0.5f, 0.22f, gravity: 0f);
        return Play(root, 0.45f, t => Pop(ring, 0.3f + 0.9f * Easing.OutQuad(t), 1f - t));
    }

    private static GameObject BuildStripes(Transform? parent)
    {
        var root = GameObject.Create("Stripes", parent);
        var beam = Sprite(root, "Beam", "beam", 1f);
        beam.Size = new Vector2(1f, 0.95f);
        var core = Sprite(root, "Core", "glow", 2.2f);
        Burst(root, "spark", 10, 2f, 4.5f, 0.45f, 0.2f, gravity: 0f);
        // Width reaches 1 at t = 0.15 and shrinks to 0.3 at the end.
        return Play(root, 0.55f, t =>
        {
            // the beam flares open, then thins out and fades
            var width = t < 0.15f ? Easing.OutQuad(t / 0.15f) : 1f - 0.7f * ((t - 0.15f) / 0.85f);
            // Only Y is animated, so a length set on X from outside is kept.
            beam.Transform.LocalScale = beam.Transform.LocalScale with { Y = width };
            beam.Color = Color.White.WithAlpha(1f - t * t);
            Pop(core, 0.6f + 0.6f * t, 1f - t);
        });
    }

    private static GameObject BuildShockwave(Transform? parent)
    {
        var root = GameObject.Create("Shockwave", parent);
        var ring = Sprite(root, "Ring", "ring", 1f);
        // The ring grows from 0.6 to 4 times its size, fast at first, and is fully faded at the
        // end.
        return Play(root, 0.45f, t => Pop(ring, 0.6f + 3.4f * Easing.OutCubic(t), 1f - t));
    }

    /// <summary>
    /// The bolt keeps its shape and only flickers: the sine swings the alpha between 60% and 100%
    /// of 1 - t, with about twelve peaks in the clip.
    /// </summary>
    private static GameObject BuildBolt(Transform? parent)
    {
        var root = GameObject.Create("Bolt", parent);
        var bolt = Sprite(root, "Bolt", "bolt", 1f);
        bolt.Size = new Vector2(1f, 0.45f);
        // a flicker that dies out
        return Play(root, 0.45f, t => bolt.Color = new Color(0.85f, 0.9f, 1f, (1f - t) * (0.6f + 0.4f * MathF.Abs(MathF.Sin(40f * t)))));
    }

    internal static SpriteRenderer Sprite(GameObject owner, string name, string sprite, float size)
    {
        var look = PieceTemplate.AddSprite(owner, name, sprite, new Vector2(size, size), Vector3.Zero);
        look.SortingOrder = EffectOrder;
        return look;
    }

    /// <summary>
    /// Adds particles that shrink to a fifth of their starting size and draw one order above the
    /// effect's own sprites.
    /// </summary>
    internal static ParticleBurst Burst(GameObject owner, string sprite, int count, float minSpeed, float maxSpeed, float life, float size, float gravity)
    {
        var burst = owner.AddComponent<ParticleBurst>();
        burst.Sprite = sprite;
        burst.Count = count;
        burst.MinSpeed = minSpeed;
        burst.MaxSpeed = maxSpeed;
        burst.Lifetime = life;
        burst.StartSize = size;
        burst.EndSize = size * 0.2f;
        burst.Gravity = gravity;
        burst.SortingOrder = EffectOrder + 1;
        return burst;
    }

    /// <summary>Plays one clip when the effect comes alive.</summary>
    private static GameObject Play(GameObject root, float length, Action<float> pose)
    {
        var animator = root.AddComponent<Animator>();
        // The clip's name must match DefaultClip below, or the animator would have no clip to
        // start with.
        animator.AddClip(new AnimationClip("play", length) { Sample = (_, t) => pose(t) });
        animator.DefaultClip = "play";
        return root;
    }

    /// <summary>
    /// Sets an even scale on top of the sprite's own size and keeps its colour, changing only the
    /// alpha, which is clamped to 0 to 1.
    /// </summary>
    internal static void Pop(SpriteRenderer look, float scale, float alpha)
    {
        look.Transform.LocalScale = new Vector3(scale, scale, 1f);
        look.Color = look.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }
}
