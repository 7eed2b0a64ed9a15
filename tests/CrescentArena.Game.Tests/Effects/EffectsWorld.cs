using System.Numerics;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Prefs;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Tests.Effects;

/// <summary>An empty headless world for effect components: objects are spawned by each test.</summary>
internal sealed class EffectsWorld : TestGame
{
    /// <summary>A frame length that adds up without rounding, so timers land on exact frames.</summary>
    public new const float Step = 1f / 16f;

    public EffectsWorld(PrefStore? prefs = null, int seed = 1) : base(prefs, seed, step: Step)
    {
    }

    /// <summary>A new empty object placed in the world, under a parent or as a root.</summary>
    public GameObject Spawn(string name, Vector3 position = default, Transform? parent = null) =>
        Place(new GameObject(name), position, parent);

    /// <summary>Puts an object built detached (components set up as a template would) into the world.</summary>
    public GameObject Place(GameObject go, Vector3 position = default, Transform? parent = null)
    {
        go.Transform.LocalPosition = position;
        if (parent is null)
            Engine.Spawn(go);
        else
            go.Transform.SetParent(parent, keepWorld: false);
        return go;
    }

    public GameObject Hidden(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return Engine.Spawn(go);
    }

    /// <summary>A static 20 × 1 × 20 slab with its top at y = 0.</summary>
    public GameObject Floor()
    {
        var floor = new GameObject("Floor");
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        return Engine.Spawn(floor);
    }
}
