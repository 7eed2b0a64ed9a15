/*
 * Assembles short particle effects as small object trees: a root that removes itself after a tuned
 * time, with one child per particle system. EffectBuild.System hands back each system non-looping
 * and with an emission rate of zero, so a method must set a rate or add a burst before anything
 * appears. Materials come from the catalogue by path and are used without a null check, so
 * ModelMaterials.Register has to run before these methods. Nothing is kept between calls; each
 * call builds a new tree and leaves its placement to the caller.
 */
using System.Numerics;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>The glows placed on a fighter: potions drunk, a weapon picked up, the change into the monster form and back.</summary>
public static class FighterEffects
{
    public static readonly Vector4 HealthRed = new(1f, 0.22f, 0.28f, 1f);
    public static readonly Vector4 ManaBlue = new(0.25f, 0.55f, 1f, 1f);
    public static readonly Vector4 EquipGold = new(1f, 0.84f, 0.32f, 1f);
    public static readonly Vector4 SwitchPurple = new(0.62f, 0.2f, 1f, 1f);
    /// <summary>
    /// Goes with the transparent smoke material. Drawn through the additive sparks material, a
    /// colour this dark would barely show.
    /// </summary>
    public static readonly Vector4 SmokeBlack = new(0.04f, 0.02f, 0.07f, 0.75f);

    /// <summary>Sparkles rising around the feet with a burst at the chest, in the potion's colour.</summary>
    public static GameObject Potion(AssetCatalog assets, string name, Vector4 color)
    {
        // The root's time has to outlast its slowest sparks: one born at 0.9 s can live 1 s more,
        // so a root shorter than about 1.9 s cuts them off.
        var root = EffectBuild.Root(name, EffectTuning.PotionSeconds);
        var sparks = assets.Load<Material>(ModelMaterials.Sparks)!;

        // A rate of 60 a second over 0.9 s gives about 54 sparks, just within the cap of 60. Raise
        // the cap along with the rate or duration, or sparks go missing.
        var rising = EffectBuild.System(root, "Rising", sparks, new Vector3(0f, 0.05f, 0f), EffectBuild.Upward, 0.9f);
        rising.EmissionRate = 60f;
        rising.ShapeRadius = 0.45f;
        rising.ShapeAngle = 6f;
        rising.StartSpeed = new FloatRange(1.2f, 2.2f);
        rising.StartLifetime = new FloatRange(0.6f, 1f);
        rising.StartSize = new FloatRange(0.16f, 0.3f);
        rising.EndSize = 0.3f;
        rising.StartColor = color;
        // Simulated in the effect's own space, so the sparks stay around a fighter who keeps
        // walking.
        rising.WorldSpace = false;
        rising.MaxParticles = 60;

        // The rate stays zero here; the 24 sparks come from the single burst at time 0. A sphere
        // sprays in all directions, so the child needs no turn.
        var burst = EffectBuild.System(root, "Burst", sparks, new Vector3(0f, 1f, 0f), Vector3.Zero, 0.6f);
        burst.Shape = ParticleShape.Sphere;
        burst.ShapeRadius = 0.2f;
        burst.Bursts.Add(new ParticleBurst(0f, 24));
        burst.StartSpeed = new FloatRange(1.5f, 2.6f);
        burst.StartLifetime = new FloatRange(0.35f, 0.6f);
        burst.StartSize = new FloatRange(0.14f, 0.3f);
        burst.EndSize = 0.2f;
        // Moves the colour 35% towards white so the burst looks hotter than the rising sparks:
        // HealthRed (1, 0.22, 0.28) becomes about (1, 0.49, 0.53).
        burst.StartColor = Vector4.Lerp(color, Vector4.One, 0.35f);
        burst.MaxParticles = 30;
        return root;
    }

    /// <summary>A golden ring bursting out at the waist and sparks shooting up.</summary>
    public static GameObject Equip(AssetCatalog assets)
    {
        // The upward sparks set the length needed: 0.7 s of emission plus up to 0.7 s of life,
        // about 1.4 s.
        var root = EffectBuild.Root("EquipEffect", EffectTuning.EquipSeconds);
        var sparks = assets.Load<Material>(ModelMaterials.Sparks)!;

        var ring = EffectBuild.System(root, "Ring", sparks, new Vector3(0f, 0.8f, 0f), EffectBuild.Upward, 0.5f);
        // The cone's axis points up, so opening it to 88 degrees lays the spray almost level and
        // the burst spreads as a ring. A small angle would make it a fountain.
        ring.ShapeAngle = 88f;
        ring.ShapeRadius = 0.3f;
        ring.Bursts.Add(new ParticleBurst(0f, 36));
        ring.StartSpeed = new FloatRange(2.5f, 3.5f);
        ring.StartLifetime = new FloatRange(0.35f, 0.5f);
        ring.StartSize = new FloatRange(0.15f, 0.25f);
        ring.EndSize = 0.3f;
        ring.StartColor = EquipGold;
        ring.MaxParticles = 40;

        var shoot = EffectBuild.System(root, "Shoot", sparks, new Vector3(0f, 0.1f, 0f), EffectBuild.Upward, 0.7f);
        shoot.EmissionRate = 40f;
        shoot.ShapeRadius = 0.35f;
        shoot.ShapeAngle = 4f;
        shoot.StartSpeed = new FloatRange(3f, 4.5f);
        shoot.StartLifetime = new FloatRange(0.4f, 0.7f);
        shoot.StartSize = new FloatRange(0.08f, 0.16f);
        shoot.StartColor = Vector4.Lerp(EquipGold, Vector4.One, 0.4f);
        shoot.WorldSpace = false;
        shoot.MaxParticles = 40;
        return root;
    }

    /// <summary>A deep purple blast with black smoke rolling up: big enough to hide the model swap.</summary>
    public static GameObject Switch(AssetCatalog assets)
    {
        // Smoke lasts longest, 0.7 s of emission plus up to 1.4 s of life, so the root needs about
        // 2.1 s to let it clear.
        var root = EffectBuild.Root("SwitchEffect", EffectTuning.SwitchSeconds);
        var sparks = assets.Load<Material>(ModelMaterials.Sparks)!;

        // Puffs start within 1.1 of a centre 1.2 up, roughly from height 0.1 to 2.3, which covers
        // the body while the models change.
        var smoke = EffectBuild.System(root, "Smoke", assets.Load<Material>(ModelMaterials.Smoke)!, new Vector3(0f, 1.2f, 0f), Vector3.Zero, 0.7f);
        smoke.Shape = ParticleShape.Sphere;
        smoke.ShapeRadius = 1.1f;
        smoke.EmissionRate = 70f;
        smoke.StartSpeed = new FloatRange(0.4f, 1.4f);
        smoke.StartLifetime = new FloatRange(0.8f, 1.4f);
        smoke.StartSize = new FloatRange(0.8f, 1.4f);
        smoke.EndSize = 2f;
        // Negative gravity makes the smoke drift upwards instead of sinking.
        smoke.GravityModifier = -0.05f;
        smoke.StartColor = SmokeBlack;
        smoke.MaxParticles = 80;

        var blast = EffectBuild.System(root, "Blast", sparks, new Vector3(0f, 1.5f, 0f), Vector3.Zero, 0.5f);
        blast.Shape = ParticleShape.Sphere;
        blast.ShapeRadius = 0.5f;
        blast.Bursts.Add(new ParticleBurst(0f, 60));
        blast.StartSpeed = new FloatRange(2.5f, 5.5f);
        blast.StartLifetime = new FloatRange(0.4f, 0.8f);
        blast.StartSize = new FloatRange(0.3f, 0.6f);
        blast.EndSize = 0.2f;
        blast.StartColor = SwitchPurple;
        blast.MaxParticles = 70;

        // About 54 sparks (60 a second for 0.9 s) against a cap of 60, in a narrow 3 degree cone
        // so that they climb as a column.
        var pillar = EffectBuild.System(root, "Pillar", sparks, new Vector3(0f, 0.05f, 0f), EffectBuild.Upward, 0.9f);
        pillar.EmissionRate = 60f;
        pillar.ShapeRadius = 1f;
        pillar.ShapeAngle = 3f;
        pillar.StartSpeed = new FloatRange(3f, 6f);
        pillar.StartLifetime = new FloatRange(0.5f, 0.9f);
        pillar.StartSize = new FloatRange(0.15f, 0.3f);
        pillar.StartColor = Vector4.Lerp(SwitchPurple, Vector4.One, 0.25f);
        pillar.WorldSpace = false;
        pillar.MaxParticles = 60;
        return root;
    }
}
