using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>Small builders for one-shot particle effects.</summary>
public static class EffectBuild
{
    /// <summary>Turns a child so that a cone system sprays straight up.</summary>
    public static readonly Vector3 Upward = new(-90f, 0f, 0f);

    /// <summary>An effect root that removes itself after a while.</summary>
    public static GameObject Root(string name, float seconds)
    {
        var root = new GameObject(name);
        root.AddComponent<TimedRemoval>().Seconds = seconds;
        return root;
    }

    /// <summary>A particle system on a new child, playing once.</summary>
    public static ParticleSystem System(GameObject parent, string name, Material material, Vector3 position, Vector3 euler, float durationSeconds)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        child.Transform.LocalPosition = position;
        child.Transform.LocalRotation = RotationMath.FromEulerDegrees(euler);
        var system = child.AddComponent<ParticleSystem>();
        system.Material = material;
        system.Looping = false;
        system.Duration = durationSeconds;
        system.EmissionRate = 0f;
        return system;
    }
}
