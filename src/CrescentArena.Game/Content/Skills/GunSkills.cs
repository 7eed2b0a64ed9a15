using System.Numerics;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using static CrescentArena.Game.Content.Skills.SkillLooks;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// The gun's electric violet effects: a shot, a three-round burst, a piercing shot, a five-way spread
/// and a charged blast. Every round is a bolt that leaves the fighter and flies on by itself.
/// </summary>
public static class GunSkills
{
    /// <summary>The muzzle of the gun held out at shoulder height.</summary>
    public static readonly Vector3 Muzzle = new(0.25f, 1.25f, 0.85f);

    public static void Register(AssetCatalog assets)
    {
        assets.RegisterTemplate(Path(0), () => Rounds(assets, 0, speed: 32f, width: 1.1f, length: 0.9f, yaw: _ => 0f));
        assets.RegisterTemplate(Path(1), () => Rounds(assets, 1, speed: 34f, width: 1f, length: 0.8f, yaw: _ => 0f));
        assets.RegisterTemplate(Path(2), () => Rounds(assets, 2, speed: 38f, width: 2.4f, length: 2.6f, yaw: _ => 0f));
        assets.RegisterTemplate(Path(3), () => Rounds(assets, 3, speed: 30f, width: 1.1f, length: 0.9f, yaw: i => -24f + 12f * i));
        assets.RegisterTemplate(Path(4), () => Blast(assets));
    }

    private static string Path(int skill) => SkillTuning.Effect("Gun", skill);

    // One bolt per damage part, each leaving the muzzle at its own delay, fanned by a yaw per round.
    private static GameObject Rounds(AssetCatalog assets, int skill, float speed, float width, float length, Func<int, float> yaw)
    {
        var e = new EffectTemplate(assets, Path(skill), SkillPalette.Gun, 1.3f);
        var muzzle = Flash(e, e.Root, "MuzzleFlash", Muzzle, 0f, 0.5f + 0.25f * width);
        muzzle.Bursts.Clear();
        var sparks = Sparks(e, e.Root, "MuzzleSparks", Muzzle, 0f, 0, 3f);
        sparks.Bursts.Clear();
        for (var i = 0; i < e.Tuning.Count; i++)
        {
            var at = e.Tuning[i].DelaySeconds;
            var shot = e.Damage("Round" + (i + 1), Muzzle, new Vector3(0f, yaw(i), 0f));
            var look = Bolt(e, shot, width, length);
            e.Shot(shot, speed, at, 1.1f, look);
            muzzle.Bursts.Add(new ParticleBurst(at, 1));
            sparks.Bursts.Add(new ParticleBurst(at, 6));
        }
        muzzle.MaxParticles = e.Tuning.Count;
        sparks.MaxParticles = 6 * e.Tuning.Count;
        if (skill == 2)
        {
            var ring = e.Node("Ring", Muzzle + new Vector3(0f, 0f, 0.1f), new Vector3(90f, 0f, 0f));
            e.Glow(ring, "Edge", SkillMeshes.Ring, SkillMaterials.Edge(e.Palette), Vector3.One);
            e.Motion(ring, e.Tuning[0].DelaySeconds, 0.3f, startScale: 0.2f, endScale: 1.2f);
            e.Fade(ring, e.Tuning[0].DelaySeconds, 0.05f, 0.25f);
        }
        return e.Finish();
    }

    // An orb swells at the muzzle with sparks crackling into it, then flies off slowly.
    private static GameObject Blast(AssetCatalog assets)
    {
        var e = new EffectTemplate(assets, Path(4), SkillPalette.Gun, 2.4f);
        var at = e.Tuning[0].DelaySeconds;
        var orb = e.Damage("Orb", Muzzle + new Vector3(0f, 0f, 0.15f));
        e.Shot(orb, 16f, at, 1.6f);
        var look = e.Node("Look", Vector3.Zero, parent: orb);
        e.Glow(look, "Edge", SkillMeshes.Orb, SkillMaterials.Edge(e.Palette), new Vector3(1.1f));
        e.Glow(look, "Core", SkillMeshes.Orb, SkillMaterials.Core(e.Palette), new Vector3(0.6f));
        e.Motion(look, 0f, at, spin: new Vector3(0f, 240f, 120f), startScale: 0.1f, endScale: 1f);
        var crackle = e.Particles(orb, "Crackle", e.Palette.Core);
        crackle.Shape = ParticleShape.Sphere;
        crackle.ShapeRadius = 1.2f;
        crackle.StartSpeed = new FloatRange(-2.6f, -1.8f);
        crackle.StartLifetime = FloatRange.Constant(0.4f);
        crackle.StartSize = new FloatRange(0.05f, 0.12f);
        crackle.WorldSpace = false;
        Pulses(crackle, 0f, at - 0.2f, 0.06f, 5);
        Trail(e, orb, "Trail", 90f, 0.28f);
        Flash(e, e.Root, "Release", Muzzle, at, 1.6f);
        Sparks(e, e.Root, "ReleaseSparks", Muzzle, at, 16, 4f, e.Palette.Accent);
        return e.Finish();
    }
}
