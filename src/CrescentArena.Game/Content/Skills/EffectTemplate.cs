using System.Numerics;
using CrescentArena.Game.Content.Combat;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Game.Effects;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// Builds one skill effect template: a root that removes itself after the effect's lifetime, glow
/// meshes and particles placed on it, and the damage parts set up from their rows in
/// <see cref="SkillTuning.DamageObjects"/>. <see cref="Finish"/> names the parts in the root's
/// <see cref="GetContent"/>: the first as <c>Content</c> and all of them, in order, as <c>Contents</c>,
/// so the effect hands over its attacker whichever way an event reads it.
/// </summary>
public sealed class EffectTemplate
{
    private readonly AssetCatalog _assets;
    private readonly string _path;
    private readonly List<GameObject> _parts = [];

    public EffectTemplate(AssetCatalog assets, string path, SkillPalette palette, float lifetimeSeconds)
    {
        _assets = assets;
        _path = path;
        Palette = palette;
        Root = new GameObject(path.Replace(SkillContent.Prefix, "", StringComparison.Ordinal).Replace('/', '_'));
        Root.AddComponent<GetContent>();
        Root.AddComponent<DestroyObject>().DestroyTime = lifetimeSeconds;
    }

    public GameObject Root { get; }

    public SkillPalette Palette { get; }

    /// <summary>The tuning rows of this effect's damage parts.</summary>
    public IReadOnlyList<DamageObjectTuning> Tuning => SkillTuning.DamageObjects[_path];

    /// <summary>An empty child placed on a parent (the root when none).</summary>
    public GameObject Node(string name, Vector3 position, Vector3 euler = default, GameObject? parent = null)
    {
        var node = new GameObject(name);
        node.Transform.SetParent((parent ?? Root).Transform, keepWorld: false);
        node.Transform.LocalPosition = position;
        node.Transform.LocalRotation = RotationMath.FromEulerDegrees(euler);
        return node;
    }

    /// <summary>A glow mesh on a new child, sized by a uniform or per-axis scale.</summary>
    public MeshRenderer Glow(GameObject parent, string name, string mesh, string material, Vector3 scale, Vector3 position = default, Vector3 euler = default)
    {
        var node = Node(name, position, euler, parent);
        node.Transform.LocalScale = scale;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = _assets.Load<Mesh>(mesh);
        renderer.Material = _assets.Load<Material>(material);
        renderer.CastShadows = false;
        return renderer;
    }

    /// <summary>A particle system on a new child that plays once from the effect's start; it emits nothing until given a rate or bursts.</summary>
    public ParticleSystem Particles(GameObject parent, string name, Vector4 color, Vector3 position = default, Vector3 euler = default, bool smoke = false)
    {
        var node = Node(name, position, euler, parent);
        var system = node.AddComponent<ParticleSystem>();
        system.Material = _assets.Load<Material>(smoke ? SkillMaterials.Smoke : SkillMaterials.Sparks);
        system.Looping = false;
        system.Duration = Root.GetComponent<DestroyObject>()!.DestroyTime;
        system.EmissionRate = 0f;
        system.StartColor = color;
        system.EndColor = new Vector4(1f, 1f, 1f, 0f);
        return system;
    }

    /// <summary>A burst of particles out of a small ball at a number of seconds into the effect.</summary>
    public ParticleSystem Burst(GameObject parent, string name, Vector4 color, float atSeconds, int count, Vector3 position = default, bool smoke = false)
    {
        var system = Particles(parent, name, color, position, smoke: smoke);
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.15f;
        system.Bursts.Add(new ParticleBurst(atSeconds, count));
        system.MaxParticles = count;
        return system;
    }

    /// <summary>The next damage part, set up from its tuning row.</summary>
    public GameObject Damage(string name, Vector3 position, Vector3 euler = default, GameObject? parent = null)
    {
        var part = Node(name, position, euler, parent);
        DamageObjectBuild.Add(part, Tuning[_parts.Count]);
        _parts.Add(part);
        return part;
    }

    /// <summary>
    /// Makes a damage part a shot flying along its forward axis at a speed, after a delay: straight,
    /// unturned, ending when physics stops it and removing itself after a while even if it never lands.
    /// </summary>
    public PhysicsMotion Shot(GameObject part, float speed, float delaySeconds, float lifetimeSeconds, params GameObject[] hiddenUntilLaunch)
    {
        var motion = part.AddComponent<PhysicsMotion>();
        motion.Speed = speed;
        motion.ForceMode = Platform.Physics.ForceMode.VelocityChange;
        motion.UseGravity = false;
        motion.AirDrag = 0f;
        motion.FreezeRotation = true;
        motion.ColliderRadius = 0.06f;
        var stop = part.AddComponent<ShotStop>();
        stop.Motion = motion;
        stop.Attack = part.GetComponent<ObjectAttack>();
        part.AddComponent<DestroyObject>().DestroyTime = lifetimeSeconds;
        if (delaySeconds > 0f)
        {
            motion.Enabled = false;
            foreach (var look in hiddenUntilLaunch)
                look.SetActive(false);
            var launch = part.AddComponent<DelayedLaunch>();
            launch.Delay = delaySeconds;
            launch.Motion = motion;
            launch.Show = hiddenUntilLaunch;
        }
        return motion;
    }

    /// <summary>Fades a node's glows in at a moment, holds and fades them out.</summary>
    public SkillFade Fade(GameObject node, float delaySeconds, float holdSeconds, float fadeOutSeconds = 0.25f, float fadeInSeconds = 0.05f)
    {
        var fade = node.AddComponent<SkillFade>();
        fade.Delay = delaySeconds;
        fade.HoldSeconds = holdSeconds;
        fade.FadeOutSeconds = fadeOutSeconds;
        fade.FadeInSeconds = fadeInSeconds;
        return fade;
    }

    /// <summary>Moves, spins or grows a node over a span of the effect.</summary>
    public SkillMotion Motion(GameObject node, float delaySeconds, float durationSeconds, Vector3 velocity = default, Vector3 spin = default, float startScale = 1f, float endScale = 1f)
    {
        var motion = node.AddComponent<SkillMotion>();
        motion.Delay = delaySeconds;
        motion.Duration = durationSeconds;
        motion.Velocity = velocity;
        motion.Spin = spin;
        motion.StartScale = startScale;
        motion.EndScale = endScale;
        return motion;
    }

    /// <summary>The finished template root with its damage parts named.</summary>
    public GameObject Finish()
    {
        if (_parts.Count != Tuning.Count)
            throw new InvalidOperationException($"Effect '{_path}' has {_parts.Count} damage parts for {Tuning.Count} tuning rows.");
        var content = Root.GetComponent<GetContent>()!;
        content.Content = _parts[0];
        content.Contents = [.. _parts];
        return Root;
    }
}
