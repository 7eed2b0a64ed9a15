/*
 * Builds the mace's six effect templates and registers a factory for each under its asset path. A
 * builder opens an EffectTemplate on that same path, reads strike times from its tuning rows,
 * hangs glows and particles around those times, adds one damage part per row and returns the root
 * from Finish. Damage takes rows in call order, and Finish throws when parts and rows differ in
 * number, so adding or removing a row means changing the builder too, except where it loops over
 * the rows.
 */
using System.Numerics;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using static CrescentArena.Game.Content.Skills.SkillLooks;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// The mace's orange-red effects: a side swing and an overhead smash, a ground slam, a leaping slam,
/// a burning whirl striking four times and three quakes, each wider than the last.
/// </summary>
public static class MaceSkills
{
    public static void Register(AssetCatalog assets)
    {
        assets.RegisterTemplate(Path(0, "1"), () => Swing(assets));
        assets.RegisterTemplate(Path(0, "2"), () => Smash(assets));
        assets.RegisterTemplate(Path(1), () => Slam(assets, 1, ahead: 1f, radius: 3f, pillar: false));
        assets.RegisterTemplate(Path(2), () => Slam(assets, 2, ahead: 0.8f, radius: 3.3f, pillar: true));
        assets.RegisterTemplate(Path(3), () => Whirl(assets));
        assets.RegisterTemplate(Path(4), () => Quakes(assets));
    }

    /// <summary>
    /// The result is both the registration key and the key of the tuning rows, so a builder must
    /// use the same skill and suffix as its line in Register.
    /// </summary>
    private static string Path(int skill, string suffix = "") => SkillTuning.Effect("Mace", skill, suffix);

    private static EffectTemplate New(AssetCatalog assets, string path, float lifetime) => new(assets, path, SkillPalette.Mace, lifetime);

    private static GameObject Swing(AssetCatalog assets)
    {
        var e = New(assets, Path(0, "1"), 0.7f);
        var at = e.Tuning[0].DelaySeconds;
        // The slash starts 0.06 s before the blow and sweeps 100° in 0.12 s, so damage comes
        // halfway through, at about 50°. The 172° roll mirrors the sweep to left to right, tilted
        // 8° off level.
        Slash(e, "Swing", new Vector3(0f, 1f, 0.1f), new Vector3(0f, 0f, 172f), 1.25f, at - 0.06f, 100f, 0.12f);
        var damage = e.Damage("Damage", new Vector3(0f, 0.9f, 1.1f));
        Flash(e, damage, "Flash", Vector3.Zero, at, 0.9f);
        Sparks(e, damage, "Embers", Vector3.Zero, at, 16, 4f);
        return e.Finish();
    }

    private static GameObject Smash(AssetCatalog assets)
    {
        var e = New(assets, Path(0, "2"), 0.8f);
        var at = e.Tuning[0].DelaySeconds;
        // A 90° roll stands the sweep upright. Starting 0.07 s early in a 0.1 s sweep, it has
        // turned about 56° of its 80° when the blow lands.
        Slash(e, "Smash", new Vector3(0.15f, 0.9f, 0.1f), new Vector3(0f, 0f, 90f), 1.3f, at - 0.07f, 80f, 0.1f);
        e.Damage("Damage", new Vector3(0f, 0.9f, 1.2f));
        Shockwave(e, "Crack", new Vector3(0f, 0.05f, 1.2f), 1.4f, at, 0.3f);
        Embers(e, e.Root, "Embers", new Vector3(0f, 0.05f, 1.2f), at, 16, 0.4f);
        Smoke(e, e.Root, "Dust", new Vector3(0f, 0.2f, 1.2f), at, 6, 0.4f, SkillPalette.Dust, 0.5f);
        return e.Finish();
    }

    // Attached: the blow lands where the fighter stands when it comes, after a leap for the second skill.
    private static GameObject Slam(AssetCatalog assets, int skill, float ahead, float radius, bool pillar)
    {
        var e = New(assets, Path(skill), 1.4f);
        var at = e.Tuning[0].DelaySeconds;
        var ground = new Vector3(0f, 0.05f, ahead);
        // This radius only sizes the ring; the reach of the damage comes from the tuning row, so
        // change the two together.
        Shockwave(e, "Wave", ground, radius, at, 0.45f);
        Flash(e, e.Root, "Flash", ground + new Vector3(0f, 0.4f, 0f), at, 2.4f);
        Embers(e, e.Root, "Embers", ground, at, 36, 0.8f, 6f);
        Smoke(e, e.Root, "Dust", ground + new Vector3(0f, 0.2f, 0f), at, 10, 1f, SkillPalette.Dust);
        if (pillar)
            Pillar(e, "Pillar", ground, 1.1f, 3.5f, at, 0.1f);
        e.Damage("Damage", new Vector3(0f, 0.9f, ahead));
        return e.Finish();
    }

    // Attached: flames turn round the fighter for the whole spin; each of the four strikes throws out a ring.
    private static GameObject Whirl(AssetCatalog assets)
    {
        var e = New(assets, Path(3), 3.5f);
        var first = e.Tuning[0].DelaySeconds - 0.1f;
        // Taking the first and last rows as the ends of the spin relies on the rows being in order
        // of delay.
        var last = e.Tuning[^1].DelaySeconds + 0.2f;
        var whirl = e.Node("Whirl", new Vector3(0f, 0.9f, 0f));
        e.Motion(whirl, first, last - first, spin: new Vector3(0f, -720f, 0f));
        foreach (var (name, yaw) in new[] { ("Flame1", 0f), ("Flame2", 180f) })
        {
            var flame = e.Node(name, Vector3.Zero, new Vector3(0f, yaw, 180f), whirl);
            e.Glow(flame, "Edge", SkillMeshes.Arc, SkillMaterials.Edge(e.Palette), new Vector3(1.5f, 1f, 1.5f));
            e.Glow(flame, "Core", SkillMeshes.Arc, SkillMaterials.Core(e.Palette), new Vector3(1.45f, 1f, 1.45f));
            // Fade-in 0.2, hold and fade-out 0.3 add up to the span plus 0.2 s, so the flames
            // start to fade 0.1 s after the last strike. Even a single row gives a span of 0.3 s
            // and a hold of zero, not less.
            e.Fade(flame, first, last - first - 0.3f, 0.3f, 0.2f);
        }
        var fire = e.Particles(e.Root, "Fire", e.Palette.Edge, new Vector3(0f, 0.3f, 0f), Up);
        fire.ShapeAngle = 20f;
        fire.ShapeRadius = 1.4f;
        fire.StartSpeed = new(1f, 2.5f);
        fire.StartLifetime = new(0.3f, 0.6f);
        fire.StartSize = new(0.12f, 0.28f);
        fire.EndSize = 0.2f;
        fire.WorldSpace = false;
        // Ends at the last strike's own delay, as last lies 0.2 s after it. Pulses also lifts the
        // particle limit to at least 40, enough for the eight bursts of 5 that can overlap within
        // the longest 0.6 s lifetime.
        Pulses(fire, first, last - 0.2f, 0.08f, 5);
        for (var i = 0; i < e.Tuning.Count; i++)
        {
            var at = e.Tuning[i].DelaySeconds;
            e.Damage("Strike" + (i + 1), new Vector3(0f, 0.9f, 0f));
            Shockwave(e, "Ring" + (i + 1), new Vector3(0f, 0.05f, 0f), 2.2f, at, 0.35f);
            Sparks(e, e.Root, "Sparks" + (i + 1), new Vector3(0f, 0.9f, 0f), at, 14, 5f);
        }
        return e.Finish();
    }

    // Attached: three slams in front, each ring wider; the last throws up a column of fire.
    private static GameObject Quakes(AssetCatalog assets)
    {
        var e = New(assets, Path(4), 2.9f);
        var ground = new Vector3(0f, 0.05f, 1f);
        for (var i = 0; i < e.Tuning.Count; i++)
        {
            var at = e.Tuning[i].DelaySeconds;
            // The ring grows with the row's damage radius, so a radius of 2 draws a ring of 2.7;
            // the waves widen only if the rows do.
            var radius = e.Tuning[i].Radius * 1.35f;
            e.Damage("Quake" + (i + 1), new Vector3(0f, 0.9f, 1f));
            Shockwave(e, "Wave" + (i + 1), ground, radius, at, 0.4f);
            Flash(e, e.Root, "Flash" + (i + 1), ground + new Vector3(0f, 0.4f, 0f), at, 1.6f + 0.5f * i);
            // Count, patch and speed step up with the index: 20, 0.6 and 5 for the first quake,
            // 40, 1.2 and 7 for the third.
            Embers(e, e.Root, "Embers" + (i + 1), ground, at, 20 + 10 * i, 0.6f + 0.3f * i, 5f + i);
            Smoke(e, e.Root, "Dust" + (i + 1), ground + new Vector3(0f, 0.2f, 0f), at, 6 + 3 * i, 0.6f + 0.3f * i, SkillPalette.Dust);
        }
        Pillar(e, "Pillar", ground, 1.3f, 4f, e.Tuning[^1].DelaySeconds, 0.15f);
        return e.Finish();
    }
}
