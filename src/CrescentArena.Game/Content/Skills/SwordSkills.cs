/*
 * Builds the effect templates for the sword's skills and registers each one under its path.
 * Register hands the catalogue a factory per effect; the factory starts an EffectTemplate through
 * New, hangs glows, particles and damage objects on it, and returns what Finish yields. The
 * builders read the moment of the blow from the template's Tuning and start the visuals at offsets
 * from it, so a changed delay shifts them too. Positions are relative to the effect, with +Z to
 * the front and +Y up.
 */
using System.Numerics;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using static CrescentArena.Game.Content.Skills.SkillLooks;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// The sword's cyan-white effects: three combo slashes, the right-left-spin flurry, the whirlwind,
/// three blade waves thrown forward and the great blade of light that falls from the sky.
/// </summary>
public static class SwordSkills
{
    public static void Register(AssetCatalog assets)
    {
        // The hit's name goes in twice: to the Path being registered and to the builder, which
        // makes its template's path from it. The two must agree, here and in the Flurry rows.
        assets.RegisterTemplate(Path(0, "1"), () => Combo(assets, "1", new Vector3(0f, 0f, -12f)));
        // 192 is 180 + 12: the half turn carries the arc's bright end from −X to +X, and the extra
        // 12 keeps it at the height it has in the first hit, so this slash runs the other way.
        assets.RegisterTemplate(Path(0, "2"), () => Combo(assets, "2", new Vector3(0f, 0f, 192f)));
        assets.RegisterTemplate(Path(0, "3"), () => Chop(assets));
        assets.RegisterTemplate(Path(1, "Right"), () => Flurry(assets, "Right", new Vector3(0f, 0f, -28f)));
        // Mirrors the right-hand slash in the same way, 208 being 180 + 28.
        assets.RegisterTemplate(Path(1, "Left"), () => Flurry(assets, "Left", new Vector3(0f, 0f, 208f)));
        assets.RegisterTemplate(Path(1, "Final"), () => Spin(assets));
        assets.RegisterTemplate(Path(2), () => Whirlwind(assets));
        assets.RegisterTemplate(Path(3), () => Waves(assets));
        assets.RegisterTemplate(Path(4), () => GreatBlade(assets));
    }

    private static string Path(int skill, string suffix = "") => SkillTuning.Effect("Sword", skill, suffix);

    /// <summary>
    /// Every builder starts here, which keeps them on one palette. The lifetime must outlast the
    /// blow's delay plus whatever visuals follow it.
    /// </summary>
    private static EffectTemplate New(AssetCatalog assets, string path, float lifetime) => new(assets, path, SkillPalette.Sword, lifetime);

    // A quick slash across the front at chest height; the second hit mirrors the first.
    private static GameObject Combo(AssetCatalog assets, string hit, Vector3 tilt)
    {
        var e = New(assets, Path(0, hit), 0.7f);
        var at = e.Tuning[0].DelaySeconds;
        // The slash starts a little before the blow, so that the crescent is already in view when
        // the damage is due.
        Slash(e, "Slash", new Vector3(0f, 1.05f, 0.15f), tilt, 1.35f, at - 0.06f);
        var damage = e.Damage("Damage", new Vector3(0f, 0.95f, 1.1f));
        // The sparks hang on the damage object, so a zero offset puts them at its centre.
        Sparks(e, damage, "Sparks", Vector3.Zero, at, 10, 3f);
        return e.Finish();
    }

    // The third hit comes down from overhead and strikes sparks off the ground.
    private static GameObject Chop(AssetCatalog assets)
    {
        var e = New(assets, Path(0, "3"), 0.8f);
        var at = e.Tuning[0].DelaySeconds;
        // Rolled by 90° the flat arc stands upright with its bright end at the bottom, which makes
        // the sweep read as a downward cut.
        Slash(e, "Slash", new Vector3(0.1f, 0.95f, 0.1f), new Vector3(0f, 0f, 90f), 1.5f, at - 0.07f, 90f, 0.12f);
        e.Damage("Damage", new Vector3(0f, 0.9f, 1.2f));
        Sparks(e, e.Root, "GroundSparks", new Vector3(0f, 0.1f, 1.4f), at + 0.02f, 18, 4.5f);
        Flash(e, e.Root, "Flash", new Vector3(0f, 0.3f, 1.4f), at + 0.02f, 1.4f);
        return e.Finish();
    }

    /// <summary>
    /// One side of the flurry; the side's name completes the path and the tilt decides which way
    /// the slash runs. It is built like a combo slash but a little larger.
    /// </summary>
    private static GameObject Flurry(AssetCatalog assets, string side, Vector3 tilt)
    {
        var e = New(assets, Path(1, side), 0.7f);
        var at = e.Tuning[0].DelaySeconds;
        Slash(e, "Slash", new Vector3(0f, 1.1f, 0.2f), tilt, 1.45f, at - 0.05f, 95f, 0.12f);
        var damage = e.Damage("Damage", new Vector3(0f, 0.95f, 1.1f));
        Sparks(e, damage, "Sparks", Vector3.Zero, at, 12, 3.5f);
        return e.Finish();
    }

    // The flurry's end: a full turn with the blade out, two crescents chasing each other round.
    private static GameObject Spin(AssetCatalog assets)
    {
        var e = New(assets, Path(1, "Final"), 0.9f);
        var at = e.Tuning[0].DelaySeconds;
        var whirl = e.Node("Whirl", new Vector3(0f, 1f, 0f));
        Slash(e, "Front", Vector3.Zero, Vector3.Zero, 1.8f, at - 0.08f, 360f, 0.28f, whirl);
        // Half a turn from the front crescent. Each arc is 150° wide, so the pair leaves two gaps
        // of 30° and still reads as two blades.
        Slash(e, "Back", Vector3.Zero, new Vector3(0f, 180f, 0f), 1.8f, at - 0.08f, 360f, 0.28f, whirl);
        Shockwave(e, "Wave", new Vector3(0f, 0.05f, 0f), 2.4f, at);
        e.Damage("Damage", new Vector3(0f, 0.9f, 0.4f));
        return e.Finish();
    }

    // Attached: a storm of blades turning round the fighter as it spins forward.
    private static GameObject Whirlwind(AssetCatalog assets)
    {
        var e = New(assets, Path(2), 2.4f);
        // Only the start follows the tuned delay; the end is a fixed time, so a later delay
        // shortens the storm instead of moving it.
        var start = e.Tuning[0].DelaySeconds - 0.25f;
        const float end = 2.05f;
        var whirl = e.Node("Whirl", new Vector3(0f, 1f, 0f));
        // The negative yaw carries the front towards −X, so the arcs' bright ends lead. At 840° a
        // second the storm makes seven turns in three seconds.
        e.Motion(whirl, start, end - start, spin: new Vector3(0f, -840f, 0f));
        foreach (var (name, yaw, height) in new[] { ("Blade1", 0f, 0.1f), ("Blade2", 120f, -0.15f), ("Blade3", 240f, 0.25f) })
        {
            var blade = e.Node(name, new Vector3(0f, height, 0f), new Vector3(0f, yaw, 0f), whirl);
            e.Glow(blade, "Edge", SkillMeshes.Arc, SkillMaterials.Edge(e.Palette), new Vector3(1.65f, 1f, 1.65f));
            e.Glow(blade, "Core", SkillMeshes.Arc, SkillMaterials.Core(e.Palette), new Vector3(1.6f, 1f, 1.6f));
            // The last 0.3 seconds are taken off the middle part and given to the fade, so the
            // glow runs out just as the turning stops at end.
            e.Fade(blade, start, end - start - 0.3f, 0.3f, 0.15f);
        }
        var floor = e.Node("Floor", new Vector3(0f, 0.05f, 0f));
        e.Glow(floor, "Ring", SkillMeshes.Ring, SkillMaterials.Accent(e.Palette), new Vector3(1.9f, 1f, 1.9f));
        e.Fade(floor, start, end - start - 0.3f, 0.3f, 0.2f);
        var wind = e.Particles(e.Root, "Wind", e.Palette.Core, new Vector3(0f, 1f, 0f));
        wind.Shape = ParticleShape.Sphere;
        wind.ShapeRadius = 1.6f;
        wind.StartSpeed = new FloatRange(0.5f, 1.5f);
        wind.StartLifetime = new FloatRange(0.2f, 0.4f);
        wind.StartSize = new FloatRange(0.06f, 0.14f);
        // Local space keeps the wind round the fighter while the effect travels with it.
        wind.WorldSpace = false;
        Pulses(wind, start, end - 0.2f, 0.1f, 6);
        e.Damage("Damage", new Vector3(0f, 0.9f, 0.3f));
        return e.Finish();
    }

    // Detached: three crescents thrown forward one after another, each flying on from where it was released.
    private static GameObject Waves(AssetCatalog assets)
    {
        var e = New(assets, Path(3), 1.6f);
        var tilts = new[] { -22f, 22f, 0f };
        for (var i = 0; i < tilts.Length; i++)
        {
            // Each wave has its own delay, so Tuning needs an entry for every tilt.
            var at = e.Tuning[i].DelaySeconds;
            var part = e.Damage("Wave" + (i + 1), new Vector3(0f, 1f, 0.9f));
            // The damage object itself flies, taking crescent and trail along as its children: 10
            // units a second for 0.6 seconds carries it from z 0.9 to z 6.9.
            e.Motion(part, at - 0.05f, 0.6f, velocity: new Vector3(0f, 0f, 10f));
            // The arc's curve lies one radius ahead of its node. Setting the node back by 1.2, the
            // same as the edge's scale, brings the middle of the crescent onto the damage object,
            // and the roll leaves it there.
            var crescent = e.Node("Crescent", new Vector3(0f, 0f, -1.2f), new Vector3(0f, 0f, tilts[i]), part);
            e.Glow(crescent, "Edge", SkillMeshes.Arc, SkillMaterials.Edge(e.Palette), new Vector3(1.2f, 1f, 1.2f));
            e.Glow(crescent, "Core", SkillMeshes.Arc, SkillMaterials.Core(e.Palette), new Vector3(1.17f, 1f, 1.17f));
            e.Fade(crescent, at - 0.05f, 0.4f, 0.2f);
            var trail = Trail(e, part, "Trail", 0f, 0.15f);
            Pulses(trail, at - 0.05f, at + 0.45f, 0.05f, 4);
        }
        return e.Finish();
    }

    // Attached: light gathers round the fighter, a great blade falls from the sky and the ground bursts.
    private static GameObject GreatBlade(AssetCatalog assets)
    {
        var e = New(assets, Path(4), 2f);
        var at = e.Tuning[0].DelaySeconds;
        var gather = e.Particles(e.Root, "Gather", e.Palette.Edge, new Vector3(0f, 1f, 0.6f));
        gather.Shape = ParticleShape.Sphere;
        gather.ShapeRadius = 2.4f;
        // Negative speeds draw the light inwards. In 0.55 seconds it covers about 1.4 to 1.9 of
        // the 2.4 radius, so it fades out short of the centre.
        gather.StartSpeed = new FloatRange(-3.5f, -2.5f);
        gather.StartLifetime = FloatRange.Constant(0.55f);
        gather.StartSize = new FloatRange(0.08f, 0.18f);
        gather.EndColor = Vector4.One;
        gather.EndSize = 0.4f;
        gather.WorldSpace = false;
        // The gathering stops at the moment the blade begins to show.
        Pulses(gather, 0.05f, at - 0.35f, 0.08f, 8);

        var blade = e.Node("GreatBlade", new Vector3(0f, 7f, 1.4f));
        e.Glow(blade, "Edge", SkillMeshes.Blade, SkillMaterials.Edge(e.Palette), new Vector3(3.2f, 4.2f, 3.2f));
        e.Glow(blade, "Core", SkillMeshes.Blade, SkillMaterials.Core(e.Palette), new Vector3(1.6f, 4f, 1.6f));
        // The fall ends exactly at the blow: 23.3 × 0.3 is 6.99, which brings the point from
        // height 7 down to the ground. Height, speed and duration must be changed together.
        e.Motion(blade, at - 0.3f, 0.3f, velocity: new Vector3(0f, -23.3f, 0f));
        e.Fade(blade, at - 0.35f, 0.6f, 0.4f, 0.1f);

        // The ground effects share the blade's z of 1.4, so they burst where its point lands.
        Shockwave(e, "Wave", new Vector3(0f, 0.05f, 1.4f), 3.8f, at, 0.5f);
        Pillar(e, "Pillar", new Vector3(0f, 0f, 1.4f), 0.7f, 5f, at, 0.05f);
        Flash(e, e.Root, "Flash", new Vector3(0f, 0.6f, 1.4f), at, 2.2f);
        Sparks(e, e.Root, "Sparks", new Vector3(0f, 0.3f, 1.4f), at, 40, 7f);
        e.Damage("Damage", new Vector3(0f, 0.9f, 1.2f));
        return e.Finish();
    }
}
