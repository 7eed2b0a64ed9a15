using System.Numerics;
using CrescentArena.Game.Content.Weapons;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Skills;

/// <summary>The pieces every skill effect is made of: slashes, shockwaves, pillars, flashes, sparks, smoke, trails and riding arrows.</summary>
public static class SkillLooks
{
    /// <summary>Turns a cone system so that it sprays straight up.</summary>
    public static readonly Vector3 Up = new(-90f, 0f, 0f);

    /// <summary>
    /// A slash: a glowing crescent around the node's origin sweeping through <paramref name="sweepDegrees"/>
    /// (right to left; a roll of 180° mirrors it) from <paramref name="delay"/>, then fading.
    /// </summary>
    public static GameObject Slash(EffectTemplate e, string name, Vector3 position, Vector3 euler, float radius, float delay, float sweepDegrees = 80f, float sweepSeconds = 0.13f, GameObject? parent = null)
    {
        var node = e.Node(name, position, euler, parent);
        node.Transform.LocalRotation *= RotationMath.Yaw(sweepDegrees / 2f);
        e.Glow(node, "Edge", SkillMeshes.Arc, SkillMaterials.Edge(e.Palette), new Vector3(radius, 1f, radius));
        e.Glow(node, "Core", SkillMeshes.Arc, SkillMaterials.Core(e.Palette), new Vector3(radius * 0.97f, 1f, radius * 0.97f));
        e.Fade(node, delay, sweepSeconds + 0.04f, 0.22f);
        e.Motion(node, delay, sweepSeconds + 0.2f, spin: new Vector3(0f, -sweepDegrees / sweepSeconds, 0f));
        return node;
    }

    /// <summary>A ring racing out along the ground to a radius, with a second, slower one in the accent colour.</summary>
    public static GameObject Shockwave(EffectTemplate e, string name, Vector3 position, float radius, float delay, float seconds = 0.4f, GameObject? parent = null)
    {
        var node = e.Node(name, position, parent: parent);
        var outer = e.Node("Outer", Vector3.Zero, parent: node);
        e.Glow(outer, "Edge", SkillMeshes.Ring, SkillMaterials.Edge(e.Palette), Vector3.One);
        e.Motion(outer, delay, seconds, startScale: radius * 0.15f, endScale: radius);
        e.Fade(outer, delay, seconds * 0.4f, seconds * 0.8f);
        var inner = e.Node("Inner", new Vector3(0f, 0.02f, 0f), parent: node);
        e.Glow(inner, "Accent", SkillMeshes.Ring, SkillMaterials.Accent(e.Palette), Vector3.One);
        e.Motion(inner, delay, seconds * 1.6f, startScale: radius * 0.1f, endScale: radius * 0.7f);
        e.Fade(inner, delay, seconds * 0.5f, seconds);
        return node;
    }

    /// <summary>A column of light rising from the ground, flaring and fading.</summary>
    public static GameObject Pillar(EffectTemplate e, string name, Vector3 position, float radius, float height, float delay, float holdSeconds = 0.1f, GameObject? parent = null)
    {
        var node = e.Node(name, position, parent: parent);
        e.Glow(node, "Edge", SkillMeshes.Beam, SkillMaterials.Edge(e.Palette), new Vector3(radius, height, radius));
        e.Glow(node, "Accent", SkillMeshes.Beam, SkillMaterials.Accent(e.Palette), new Vector3(radius * 0.45f, height * 0.7f, radius * 0.45f));
        e.Motion(node, delay, 0.2f, startScale: 0.4f, endScale: 1f);
        e.Fade(node, delay, holdSeconds, 0.3f, 0.04f);
        return node;
    }

    /// <summary>One big soft spot flaring for a moment.</summary>
    public static ParticleSystem Flash(EffectTemplate e, GameObject parent, string name, Vector3 position, float delay, float size)
    {
        var flash = e.Burst(parent, name, e.Palette.Core, delay, 1, position);
        flash.ShapeRadius = 0f;
        flash.StartSpeed = FloatRange.Constant(0f);
        flash.StartLifetime = FloatRange.Constant(0.16f);
        flash.StartSize = FloatRange.Constant(size);
        flash.EndSize = 1.5f;
        return flash;
    }

    /// <summary>Sparks flung out of a point, falling a little.</summary>
    public static ParticleSystem Sparks(EffectTemplate e, GameObject parent, string name, Vector3 position, float delay, int count, float speed, Vector4? color = null)
    {
        var sparks = e.Burst(parent, name, color ?? e.Palette.Edge, delay, count, position);
        sparks.StartSpeed = new FloatRange(speed * 0.4f, speed);
        sparks.StartLifetime = new FloatRange(0.25f, 0.55f);
        sparks.StartSize = new FloatRange(0.07f, 0.16f);
        sparks.EndSize = 0.3f;
        sparks.GravityModifier = 0.5f;
        return sparks;
    }

    /// <summary>Embers thrown up out of a patch of ground.</summary>
    public static ParticleSystem Embers(EffectTemplate e, GameObject parent, string name, Vector3 position, float delay, int count, float radius, float speed = 5f)
    {
        var embers = e.Particles(parent, name, e.Palette.Edge, position, Up);
        embers.Bursts.Add(new ParticleBurst(delay, count));
        embers.MaxParticles = count;
        embers.ShapeAngle = 35f;
        embers.ShapeRadius = radius;
        embers.StartSpeed = new FloatRange(speed * 0.4f, speed);
        embers.StartLifetime = new FloatRange(0.4f, 0.8f);
        embers.StartSize = new FloatRange(0.08f, 0.2f);
        embers.EndSize = 0.2f;
        embers.GravityModifier = 0.9f;
        return embers;
    }

    /// <summary>Smoke rolling up and spreading: black for the monster, dust for blows on the ground.</summary>
    public static ParticleSystem Smoke(EffectTemplate e, GameObject parent, string name, Vector3 position, float delay, int count, float radius, Vector4 color, float size = 0.8f)
    {
        var smoke = e.Burst(parent, name, color, delay, count, position, smoke: true);
        smoke.ShapeRadius = radius;
        smoke.StartSpeed = new FloatRange(0.3f, 1.2f);
        smoke.StartLifetime = new FloatRange(0.7f, 1.2f);
        smoke.StartSize = new FloatRange(size * 0.6f, size);
        smoke.EndSize = 2.2f;
        smoke.GravityModifier = -0.08f;
        smoke.EndColor = new Vector4(1f, 1f, 1f, 0f);
        return smoke;
    }

    /// <summary>Glowing specks left behind in the air by a moving node.</summary>
    public static ParticleSystem Trail(EffectTemplate e, GameObject parent, string name, float rate, float size, Vector4? color = null)
    {
        var trail = e.Particles(parent, name, color ?? e.Palette.Edge);
        trail.EmissionRate = rate;
        trail.MaxParticles = (int)(rate * 0.5f) + 4;
        trail.Shape = ParticleShape.Sphere;
        trail.ShapeRadius = size * 0.2f;
        trail.StartSpeed = FloatRange.Constant(0.2f);
        trail.StartLifetime = new FloatRange(0.15f, 0.3f);
        trail.StartSize = new FloatRange(size * 0.6f, size);
        trail.EndSize = 0.1f;
        return trail;
    }

    /// <summary>Adds bursts of a number of particles from one time to another, one every <paramref name="every"/> seconds.</summary>
    public static void Pulses(ParticleSystem system, float from, float to, float every, int count)
    {
        for (var t = from; t <= to + 1e-4f; t += every)
            system.Bursts.Add(new ParticleBurst(t, count));
        system.MaxParticles = Math.Max(system.MaxParticles, count * 8);
    }

    /// <summary>
    /// The bow's arrow riding a shot, point first, with a glow on its head; it sticks where the shot strikes.
    /// It sits beside the shot, not under it, because the shot goes the moment it strikes.
    /// </summary>
    public static GameObject RidingArrow(EffectTemplate e, AssetCatalog assets, GameObject shot, float glowScale)
    {
        var rider = e.Node("ArrowModel", shot.Transform.LocalPosition, RotationMath.ToEulerDegrees(shot.Transform.LocalRotation));
        rider.AddComponent<StuckArrow>().Shot = shot;
        if (assets.Load<Template>(WeaponAssets.Arrow) is { } arrow)
        {
            var model = arrow.Build();
            model.Transform.SetParent(rider.Transform, keepWorld: false);
            model.Transform.LocalRotation = RotationMath.FromEulerDegrees(new Vector3(90f, 0f, 0f));
            model.Transform.LocalPosition = new Vector3(0f, 0f, -0.67f);
        }
        var glow = e.Node("Glow", Vector3.Zero, parent: rider);
        e.Glow(glow, "Edge", SkillMeshes.Bolt, SkillMaterials.Edge(e.Palette), new Vector3(glowScale, glowScale, 0.9f), new Vector3(0f, 0f, -0.3f));
        e.Glow(glow, "Core", SkillMeshes.Bolt, SkillMaterials.Core(e.Palette), new Vector3(glowScale * 0.4f, glowScale * 0.4f, 0.7f), new Vector3(0f, 0f, -0.25f));
        e.Fade(glow, 0f, 1.2f, 0.3f);
        return rider;
    }

    /// <summary>A bolt of light on a shot: a long glow with a white core and a trail.</summary>
    public static GameObject Bolt(EffectTemplate e, GameObject shot, float width, float length, float trailRate = 70f)
    {
        var look = e.Node("Bolt", Vector3.Zero, parent: shot);
        e.Glow(look, "Edge", SkillMeshes.Bolt, SkillMaterials.Edge(e.Palette), new Vector3(width, width, length));
        e.Glow(look, "Core", SkillMeshes.Bolt, SkillMaterials.Core(e.Palette), new Vector3(width * 0.45f, width * 0.45f, length * 0.8f));
        Trail(e, look, "Trail", trailRate, 0.1f * width + 0.08f);
        return look;
    }
}
