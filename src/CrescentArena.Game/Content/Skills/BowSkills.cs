using System.Numerics;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Scenes;
using static CrescentArena.Game.Content.Skills.SkillLooks;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// The bow's green-gold effects: a plain shot, a piercing shot, a rain of arrows, a charged great
/// arrow and an arrow storm. Shots fly from the bow hand and stick where they strike; the rains are
/// let go where the fighter aimed while the fighter moves on.
/// </summary>
public static class BowSkills
{
    /// <summary>Where a shot leaves the bow, in front of the fighter's chest.</summary>
    public static readonly Vector3 Nock = new(0.05f, 1.2f, 0.75f);

    public static void Register(AssetCatalog assets)
    {
        assets.RegisterTemplate(Path(0), () => Shot(assets, 0, 26f, 1f, rings: 0));
        assets.RegisterTemplate(Path(1), () => Shot(assets, 1, 30f, 1.8f, rings: 1));
        assets.RegisterTemplate(Path(2), () => Rain(assets, 2, arrows: 10, spread: 2.1f, ahead: 4.5f, seconds: 1.9f));
        assets.RegisterTemplate(Path(3), () => Shot(assets, 3, 34f, 2.6f, rings: 3));
        assets.RegisterTemplate(Path(4), () => Rain(assets, 4, arrows: 18, spread: 2.7f, ahead: 5f, seconds: 2.3f));
    }

    private static string Path(int skill) => SkillTuning.Effect("Bow", skill);

    // One arrow; the stronger shots glow wider, flash harder and carry spinning rings along.
    private static GameObject Shot(AssetCatalog assets, int skill, float speed, float power, int rings)
    {
        var e = new EffectTemplate(assets, Path(skill), SkillPalette.Bow, 1.4f);
        var at = e.Tuning[0].DelaySeconds;
        // A shot waits on the string until it may hit, so nothing close by is flown past unhurt.
        var shot = e.Damage("Shot", Nock);
        var rider = RidingArrow(e, assets, shot, 1.2f * power);
        e.Shot(shot, speed, at, 1.2f, rider);
        Trail(e, shot, "Trail", 40f + 30f * power, 0.08f + 0.05f * power);
        Flash(e, e.Root, "Release", Nock, at, 0.5f + 0.4f * power);
        Sparks(e, e.Root, "ReleaseSparks", Nock, at, (int)(6 * power), 2.5f, e.Palette.Accent);
        for (var i = 0; i < rings; i++)
        {
            var ring = e.Node("Ring" + (i + 1), new Vector3(0f, 0f, -0.35f - 0.45f * i), new Vector3(90f, 0f, 0f), shot);
            var size = 0.32f + 0.08f * (rings - i);
            e.Glow(ring, "Edge", SkillMeshes.Ring, SkillMaterials.Accent(e.Palette), new Vector3(size, 1f, size));
            e.Motion(ring, 0f, 1.2f, spin: new Vector3(0f, 720f, 0f));
        }
        if (rings > 0)
        {
            var burst = e.Node("ReleaseRing", Nock + new Vector3(0f, 0f, 0.15f), new Vector3(90f, 0f, 0f));
            e.Glow(burst, "Edge", SkillMeshes.Ring, SkillMaterials.Edge(e.Palette), Vector3.One);
            e.Motion(burst, at, 0.3f, startScale: 0.2f, endScale: 0.5f + 0.15f * rings);
            e.Fade(burst, at, 0.05f, 0.25f);
        }
        return e.Finish();
    }

    // Volley up, then arrows of light fall over a marked circle ahead, which stays there as the fighter moves on.
    private static GameObject Rain(AssetCatalog assets, int skill, int arrows, float spread, float ahead, float seconds)
    {
        var e = new EffectTemplate(assets, Path(skill), SkillPalette.Bow, 1f);
        var at = e.Tuning[0].DelaySeconds;
        for (var i = 0; i < 3; i++)
        {
            var up = e.Node("Volley" + (i + 1), Nock + new Vector3(0.15f * (i - 1), 0.2f, 0f), new Vector3(-80f, 0f, 0f));
            e.Glow(up, "Edge", SkillMeshes.Bolt, SkillMaterials.Edge(e.Palette), new Vector3(1.4f, 1.4f, 0.9f));
            e.Motion(up, 0.03f * i, 0.35f, velocity: new Vector3(0f, 28f, 4f));
            e.Fade(up, 0.03f * i, 0.2f, 0.15f);
        }
        Flash(e, e.Root, "Release", Nock, 0f, 0.8f);

        // The circle lies on the ground; the part sits at body height above it.
        var rain = e.Damage("Rain", new Vector3(0f, 0.6f, ahead));
        rain.AddComponent<Effects.DestroyObject>().DestroyTime = seconds;
        var glyph = e.Node("Glyph", new Vector3(0f, -0.55f, 0f), parent: rain);
        e.Glow(glyph, "Edge", SkillMeshes.Ring, SkillMaterials.Edge(e.Palette), new Vector3(spread + 0.3f, 1f, spread + 0.3f));
        e.Glow(glyph, "Accent", SkillMeshes.Ring, SkillMaterials.Accent(e.Palette), new Vector3(spread * 0.6f, 1f, spread * 0.6f));
        e.Motion(glyph, 0f, seconds, spin: new Vector3(0f, 40f, 0f));
        e.Fade(glyph, 0.05f, seconds - 0.5f, 0.4f, 0.2f);

        const float fall = 6.4f;
        const float speed = 24f;
        for (var i = 0; i < arrows; i++)
        {
            // A sunflower pattern spreads the arrows evenly over the circle.
            var r = spread * MathF.Sqrt((i + 0.5f) / arrows);
            var angle = i * 2.39996f;
            var land = new Vector3(r * MathF.Sin(angle), -0.55f, r * MathF.Cos(angle));
            var drop = at - 0.28f + 0.4f * i / arrows;
            var arrow = e.Node("Arrow" + (i + 1), land + new Vector3(0f, fall, 0f), new Vector3(90f, 0f, 0f), rain);
            e.Glow(arrow, "Edge", SkillMeshes.Bolt, SkillMaterials.Edge(e.Palette), new Vector3(1.3f, 1.3f, 0.9f), new Vector3(0f, 0f, -0.45f));
            e.Glow(arrow, "Core", SkillMeshes.Bolt, SkillMaterials.Core(e.Palette), new Vector3(0.5f, 0.5f, 0.7f), new Vector3(0f, 0f, -0.4f));
            e.Motion(arrow, drop, fall / speed, velocity: new Vector3(0f, -speed, 0f));
            e.Fade(arrow, drop, fall / speed + 0.35f, 0.3f);
        }
        Sparks(e, rain, "Impacts", new Vector3(0f, -0.4f, 0f), at, arrows * 2, 3f).ShapeRadius = spread;
        Smoke(e, rain, "Dust", new Vector3(0f, -0.4f, 0f), at, arrows, spread, SkillPalette.Dust, 0.6f);
        return e.Finish();
    }
}
