using System.Numerics;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Physics;

/// <summary>Builds small physics scenes in a real engine; one physics step per frame of <see cref="Frame"/>.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = 0.02f;

    public Engine Engine { get; } = TestEngines.Create();

    public void Run(int frames) => Engine.Run(frames, Frame);

    /// <summary>A static ground box whose top is at y = 0.</summary>
    public GameObject Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public GameObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, Action<GameObject>? setUp = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        setUp?.Invoke(go);
        return Engine.Spawn(go);
    }

    public GameObject Sphere(string name, Vector3 position, float radius, bool trigger = false, Action<GameObject>? setUp = null)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        setUp?.Invoke(go);
        return Engine.Spawn(go);
    }

    /// <summary>A fighter-sized mover (radius 0.4, height 1.8) with its feet at a point.</summary>
    public CharacterMover Mover(string name, Vector3 feet)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = feet;
        var mover = go.AddComponent<CharacterMover>();
        mover.Radius = 0.4f;
        mover.Height = 1.8f;
        mover.Center = new Vector3(0f, 0.9f, 0f);
        Engine.Spawn(go);
        return mover;
    }

    /// <summary>Walks a mover like the game does: a horizontal move, then one with the gravity term.</summary>
    public void Walk(CharacterMover mover, Vector3 velocity, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            mover.Move(velocity * Frame);
            mover.Move((velocity + new Vector3(0f, -500f * Frame, 0f)) * Frame);
            Run(1);
        }
    }

    public static ContactLog Log(GameObject go) => go.GetComponent<ContactLog>() ?? throw new InvalidOperationException("no log");

    public static void WithLog(GameObject go) => go.AddComponent<ContactLog>();

    public static void Kinematic(GameObject go) => go.AddComponent<Rigidbody>().IsKinematic = true;
}
