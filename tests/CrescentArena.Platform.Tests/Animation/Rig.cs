/*
 * Builds a running engine with one animated figure, plus the clip and angle helpers tests use to
 * read the result. Create assembles the bones, spawns the root and hands over the controller; a
 * test then runs the engine and measures a bone. Swing and PitchOf fit together: a clip that turns
 * about X alone makes the total angle equal the pitch.
 */
using System.Numerics;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Hosting;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Tests.Animation;

/// <summary>A small fighter: a root with an animator and an event probe, a "_Costume" model with two bones.</summary>
internal sealed class Rig
{
    private Rig(Engine engine, GameObject root, Animator animator, EventProbe probe)
    {
        Engine = engine;
        Root = root;
        Animator = animator;
        Probe = probe;
    }

    public Engine Engine { get; }

    public GameObject Root { get; }

    public Animator Animator { get; }

    public EventProbe Probe { get; }

    public Transform Arm => Root.Transform.FindDeep("RightArm")!;

    public static Rig Create(AnimatorController controller)
    {
        var engine = TestEngines.Create();
        var root = new GameObject("Fighter");
        var costume = new GameObject("_Costume");
        costume.Transform.SetParent(root.Transform, keepWorld: false);
        var hips = new GameObject("Hips");
        hips.Transform.SetParent(costume.Transform, keepWorld: false);
        new GameObject("RightArm").Transform.SetParent(hips.Transform, keepWorld: false);
        var probe = root.AddComponent<EventProbe>();
        engine.Spawn(root);
        // The animator joins a root that is already spawned, and the probe is in place before it.
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return new Rig(engine, root, animator, probe);
    }

    /// <summary>A clip that swings "RightArm" about X from 0° to <paramref name="degrees"/> over its length.</summary>
    public static AnimationClip Swing(string name, float lengthSeconds, float degrees, bool loop) =>
        ClipBuilder.Create(name, lengthSeconds)
            .Looping(loop)
            .Rotate("RightArm", (0f, Vector3.Zero), (lengthSeconds, new Vector3(degrees, 0f, 0f)))
            .Build();

    /// <summary>Degrees between two rotations.</summary>
    public static float AngleBetween(Quaternion a, Quaternion b)
    {
        // Abs is needed because q and -q are the same rotation. Min stops rounding from lifting
        // the dot above 1, where Acos returns NaN. A 90° turn against identity has a dot of about
        // 0.707, and twice its arc cosine is 90°.
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }

    /// <summary>
    /// Unsigned, so a pitch of -30° reads as 30°, and a turn about another axis would count too.
    /// </summary>
    public static float PitchOf(Transform bone) => AngleBetween(bone.LocalRotation, Quaternion.Identity);
}
