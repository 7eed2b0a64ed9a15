/*
 * Builds the monster's three skill effects as templates, each from its own method run through a
 * lambda given to the catalogue. A builder opens an EffectTemplate, reads the hit delays from its
 * tuning, places visuals and damage parts around those moments, and returns the finished object.
 * Moving a delay in the tuning therefore moves the visuals with it.
 */
using System.Numerics;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using static CrescentArena.Game.Content.Skills.SkillLooks;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// The monster's deep purple effects with black smoke, sized for its double height: a great cleave,
/// spikes erupting from the ground ahead, and three waves of dark fire rolling out round it.
/// </summary>
public static class DeathKnightSkills
{
    public static void Register(AssetCatalog assets)
    {
        assets.RegisterTemplate(Path(0), () => Cleave(assets));
        assets.RegisterTemplate(Path(1), () => Eruption(assets));
        assets.RegisterTemplate(Path(2), () => Doom(assets));
    }

    private static string Path(int skill) => SkillTuning.Effect("DeathKnight", skill);

    /// <summary>
    /// The skill index selects the asset path, so it must equal the index under which Register
    /// lists the same builder.
    /// </summary>
    private static EffectTemplate New(AssetCatalog assets, int skill, float lifetime) => new(assets, Path(skill), SkillPalette.DeathKnight, lifetime);

    private static GameObject Cleave(AssetCatalog assets)
    {
        var e = New(assets, 0, 1.3f);
        var at = e.Tuning[0].DelaySeconds;
        // The swing starts 0.08 seconds before the hit and lasts 0.16, so the hit falls halfway
        // through it.
        Slash(e, "Cleave", new Vector3(0f, 2f, 0.4f), new Vector3(0f, 0f, 60f), 2.8f, at - 0.08f, 100f, 0.16f);
        var damage = e.Damage("Damage", new Vector3(0f, 1f, 2f));
        // Smoke and sparks are children of the damage part with no offset, so they appear where
        // the blow lands.
        Smoke(e, damage, "Smoke", Vector3.Zero, at, 14, 1.4f, SkillPalette.Smoke, 1.1f);
        Sparks(e, damage, "Sparks", Vector3.Zero, at, 18, 4f);
        Shockwave(e, "Crack", new Vector3(0f, 0.05f, 2.2f), 2f, at + 0.02f, 0.35f);
        return e.Finish();
    }

    private static GameObject Eruption(AssetCatalog assets)
    {
        var e = New(assets, 1, 1.5f);
        var at = e.Tuning[0].DelaySeconds;
        var center = new Vector3(0f, 0f, 2.6f);
        var spikes = e.Node("Spikes", center);
        for (var i = 0; i < 7; i++)
        {
            // One spike in the middle, six leaning out around it.
            var angle = i * MathF.Tau / 6f;
            // Index 0 stays in the centre; indices 1 to 6 stand 60 degrees apart on a circle of
            // radius 1.1.
            var r = i == 0 ? 0f : 1.1f;
            var place = new Vector3(r * MathF.Sin(angle), -2.4f, r * MathF.Cos(angle));
            // Tilts each outer spike 18 degrees away from the centre. At 90 degrees, for example,
            // the spike stands at x = 1.1 and turns -18 about z, which tips its point towards +x.
            var lean = i == 0 ? Vector3.Zero : new Vector3(18f * MathF.Cos(angle), 0f, -18f * MathF.Sin(angle));
            var spike = e.Node("Spike" + (i + 1), place, lean, spikes);
            var height = i == 0 ? 2.6f : 1.8f;
            e.Glow(spike, "Edge", SkillMeshes.Spike, SkillMaterials.Edge(e.Palette), new Vector3(0.55f, height, 0.55f));
            e.Glow(spike, "Core", SkillMeshes.Spike, SkillMaterials.Core(e.Palette), new Vector3(0.25f, height * 0.9f, 0.25f));
            // Spikes start 0.02 seconds apart, the first 0.08 before the hit and the last 0.04
            // after it.
            var rise = at - 0.08f + 0.02f * i;
            // Speed and duration must cancel the starting depth: 20 units a second for 0.12
            // seconds is 2.4 units, which brings the base from -2.4 up to ground level.
            e.Motion(spike, rise, 0.12f, velocity: new Vector3(0f, 20f, 0f));
            e.Fade(spike, rise, 0.5f, 0.35f, 0.02f);
        }
        Shockwave(e, "Wave", center + new Vector3(0f, 0.05f, 0f), 2.6f, at, 0.35f);
        Flash(e, e.Root, "Flash", center + new Vector3(0f, 0.8f, 0f), at, 2.6f);
        Smoke(e, e.Root, "Smoke", center + new Vector3(0f, 0.5f, 0f), at, 18, 1.3f, SkillPalette.Smoke, 1.2f);
        e.Damage("Damage", center + new Vector3(0f, 1f, 0f));
        return e.Finish();
    }

    // The blade goes into the ground; each wave rolls out wider with a ring of black smoke.
    private static GameObject Doom(AssetCatalog assets)
    {
        var e = New(assets, 2, 2.3f);
        var ground = new Vector3(0f, 0.05f, 0.6f);
        Pillar(e, "Plunge", ground, 0.8f, 4.5f, e.Tuning[0].DelaySeconds - 0.1f, 1f);
        // One wave for each tuning entry, so adding an entry adds a damage part, ring, smoke and
        // sparks.
        for (var i = 0; i < e.Tuning.Count; i++)
        {
            var at = e.Tuning[i].DelaySeconds;
            // Visuals reach 30 percent beyond the tuned radius: a radius of 3 gives a ring of 3.9
            // and smoke speeds from 4.68 to 7.8.
            var radius = e.Tuning[i].Radius * 1.3f;
            e.Damage("Wave" + (i + 1), new Vector3(0f, 1f, 0.3f));
            Shockwave(e, "Ring" + (i + 1), ground, radius, at, 0.45f);
            var smoke = Smoke(e, e.Root, "Smoke" + (i + 1), ground + new Vector3(0f, 0.3f, 0f), at, 20, radius * 0.7f, SkillPalette.Smoke, 1f);
            smoke.Shape = Platform.Rendering.ParticleShape.Cone;
            smoke.Transform.LocalRotation = Platform.Scenes.RotationMath.FromEulerDegrees(Up);
            // So wide a cone is almost flat, which sends the smoke outwards along the ground
            // rather than up.
            smoke.ShapeAngle = 85f;
            smoke.StartSpeed = new(radius * 1.2f, radius * 2f);
            Sparks(e, e.Root, "Sparks" + (i + 1), ground + new Vector3(0f, 0.5f, 0f), at, 16, 5f);
        }
        return e.Finish();
    }
}
