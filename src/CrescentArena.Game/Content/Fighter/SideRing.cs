using System.Numerics;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Fighter;

/// <summary>
/// The flat ring on the floor around a fighter in its side's colour, so a glance tells the user,
/// team-mates and foes apart whatever the costume: unlit and opaque, so it reads the same at every
/// quality level. It shows only while the fighter stands.
/// </summary>
public static class SideRing
{
    public const string Name = "SideRing";
    public const string MeshPath = "Game/Objects/Player/SideRing";

    public static readonly Vector4 UserColor = new(0.1f, 0.95f, 0.85f, 1f);
    public static readonly Vector4 FriendColor = new(0.35f, 0.95f, 0.3f, 1f);
    public static readonly Vector4 FoeColor = new(1f, 0.2f, 0.15f, 1f);

    // Just above the shadow disc, a little wider than it.
    private const float Height = 0.03f;
    private const float UserScale = 1.15f;

    public static Mesh BuildMesh() => Primitives.Torus(0.62f, 0.08f, 32, 6, Vector4.One);

    /// <summary>Adds the ring, unpainted and hidden, under a fighter template's root.</summary>
    public static void AddTo(GameObject root, AssetCatalog assets)
    {
        var ring = new GameObject(Name);
        ring.Transform.SetParent(root.Transform, keepWorld: false);
        ring.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        ring.Transform.LocalScale = new Vector3(1f, 0.3f, 1f);
        var renderer = ring.AddComponent<MeshRenderer>();
        renderer.Mesh = assets.Load<Mesh>(MeshPath);
        renderer.CastShadows = false;
        renderer.InCullGroup = true;
        ring.SetActive(false);
    }

    /// <summary>Paints the ring for the user ("Player"), a friend or a foe of the user, and shows it.</summary>
    public static void Paint(GameObject fighter, bool user, bool foe)
    {
        if (Find(fighter) is not { } ring)
            return;
        var color = user ? UserColor : foe ? FoeColor : FriendColor;
        ring.GetComponent<MeshRenderer>()!.Material = new Material(ShaderNames.Unlit, "SideRing") { Color = color };
        if (user)
            ring.Transform.LocalScale = new Vector3(UserScale, 0.3f, UserScale);
        ring.SetActive(true);
    }

    /// <summary>Shows or hides a fighter's ring (hidden while it lies dead).</summary>
    public static void Show(GameObject fighter, bool shown) => Find(fighter)?.SetActive(shown);

    private static GameObject? Find(GameObject fighter)
    {
        foreach (var child in fighter.Transform.Children)
            if (child.GameObject.Name == Name)
                return child.GameObject;
        return null;
    }
}
