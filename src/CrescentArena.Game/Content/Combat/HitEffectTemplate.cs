/*
 * Builds the one-shot particle effects shown where a hit lands, one per entry in Styles.
 * RegisterMaterials must put the two shared materials in the catalog before a template is built,
 * because Build loads them by path. Build then hangs a flash, a spray of sparks and, for styles
 * that ask for it, smoke under one root, each made by Burst and then tuned. EffectLifetime on the
 * root removes them all together.
 */
using System.Numerics;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Combat;

/// <summary>
/// Hit effects: a flash and a spray of sparks in the weapon's colour, stored at chest height so that
/// placed on a victim they burst on its body; the monster's hit adds black smoke.
/// </summary>
public static class HitEffectTemplate
{
    public const string SparksMaterial = "Game/Player/VFX/Materials/HitSparks";
    public const string SmokeMaterial = "Game/Player/VFX/Materials/HitSmoke";

    /// <summary>
    /// Must outlast the longest particle, the smoke at up to 0.9 seconds, or the effect is cut off
    /// while still visible.
    /// </summary>
    private const float LifetimeSeconds = 1.2f;
    private static readonly Vector3 ChestHeight = new(0f, 1.1f, 0f);

    /// <summary>Every hit effect by asset path.</summary>
    public static readonly IReadOnlyDictionary<string, HitStyle> Styles = new Dictionary<string, HitStyle>(StringComparer.Ordinal)
    {
        [SkillTuning.SlashHit] = new(new Vector4(0.7f, 0.95f, 1f, 1f), Sparks: 18, SparkSpeed: 4f, FlashSize: 0.9f),
        [SkillTuning.ArrowHit] = new(new Vector4(0.75f, 1f, 0.35f, 1f), Sparks: 14, SparkSpeed: 3f, FlashSize: 0.7f),
        [SkillTuning.SmashHit] = new(new Vector4(1f, 0.45f, 0.15f, 1f), Sparks: 26, SparkSpeed: 3.2f, FlashSize: 1.2f),
        [SkillTuning.BulletHit] = new(new Vector4(0.72f, 0.4f, 1f, 1f), Sparks: 16, SparkSpeed: 5f, FlashSize: 0.6f),
        [SkillTuning.DarkHit] = new(new Vector4(0.55f, 0.15f, 0.95f, 1f), Sparks: 22, SparkSpeed: 3.5f, FlashSize: 1.3f, Smoke: true),
    };

    public static void RegisterMaterials(AssetCatalog assets)
    {
        assets.RegisterLazy(SparksMaterial, () => new Material(ShaderNames.Additive, "HitSparks"));
        // Smoke needs ordinary transparency: additive blending can only brighten, so near-black
        // puffs would not show.
        assets.RegisterLazy(SmokeMaterial, () => new Material(ShaderNames.Unlit, "HitSmoke") { Transparent = true });
    }

    public static GameObject Build(AssetCatalog assets, string name, HitStyle style)
    {
        var root = new GameObject(name);
        root.Transform.LocalPosition = ChestHeight;
        root.AddComponent<EffectLifetime>().Seconds = LifetimeSeconds;
        var sparks = assets.Load<Material>(SparksMaterial);

        // A single motionless particle, gone after 0.14 seconds. Its colour is halfway to white,
        // so a red of 0.7 becomes 0.85.
        var flash = Burst(root, "Flash", sparks, 1);
        flash.StartSpeed = FloatRange.Constant(0f);
        flash.StartLifetime = FloatRange.Constant(0.14f);
        flash.StartSize = FloatRange.Constant(style.FlashSize);
        flash.EndSize = 1.4f;
        flash.StartColor = Vector4.Lerp(style.Color, Vector4.One, 0.5f);

        var spray = Burst(root, "Sparks", sparks, style.Sparks);
        spray.ShapeRadius = 0.15f;
        // Speeds spread from half to full, so SparkSpeed 4 gives 2 to 4 and the sparks do not fly
        // out as an even shell.
        spray.StartSpeed = new FloatRange(style.SparkSpeed * 0.5f, style.SparkSpeed);
        spray.StartLifetime = new FloatRange(0.2f, 0.45f);
        spray.StartSize = new FloatRange(0.08f, 0.18f);
        spray.EndSize = 0.3f;
        spray.GravityModifier = 0.6f;
        spray.StartColor = style.Color;

        if (style.Smoke)
        {
            var smoke = Burst(root, "Smoke", assets.Load<Material>(SmokeMaterial), 8);
            smoke.ShapeRadius = 0.3f;
            smoke.StartSpeed = new FloatRange(0.3f, 0.8f);
            smoke.StartLifetime = new FloatRange(0.5f, 0.9f);
            smoke.StartSize = new FloatRange(0.35f, 0.6f);
            smoke.EndSize = 1.8f;
            // Negative gravity makes the smoke rise, while the sparks' positive value pulls them
            // down.
            smoke.GravityModifier = -0.2f;
            smoke.StartColor = new Vector4(0.05f, 0.02f, 0.08f, 0.7f);
            // Same colour as the start with zero alpha, so the puffs fade without changing hue.
            smoke.EndColor = new Vector4(0.05f, 0.02f, 0.08f, 0f);
        }
        return root;
    }

    // One burst at the start, outward from a small ball.
    private static ParticleSystem Burst(GameObject root, string name, Material? material, int count)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(root.Transform, keepWorld: false);
        var system = child.AddComponent<ParticleSystem>();
        system.Material = material;
        system.Looping = false;
        system.Duration = 0.5f;
        // With no steady emission and no looping, the burst at time 0 is the only source of
        // particles.
        system.EmissionRate = 0f;
        system.Shape = ParticleShape.Sphere;
        system.Bursts.Add(new ParticleBurst(0f, count));
        // The cap equals the burst, so a larger burst set later would need a higher cap too.
        system.MaxParticles = count;
        return system;
    }
}
