/*
 * Builds decoration objects from coloured primitives. Each public method collects its pieces in a
 * MeshBuilder through Part, and Block then turns them into one mesh on a new GameObject. Torch and
 * Brazier go on to AddFire, which hangs a flame mesh and an ember particle system under that
 * object as children. The colours belong to the primitives, so all blocks of a kit can share its
 * three materials. Positions are relative to the block's own origin at floor level; the caller
 * places the finished block, for example through ArenaPlan.Decorate.
 */
using System.Numerics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using static CrescentArena.Game.Content.Arenas.ArenaPalette;

namespace CrescentArena.Game.Content.Arenas;

/// <summary>
/// Decoration blocks built at the origin, their front towards +Z: torches, braziers, banners,
/// crates, barrels and statues. Each is one lit mesh, plus an unlit flame and embers where it burns.
/// Nothing here collides; the arena puts blockers under the pieces that stand in the way.
/// </summary>
public sealed class DecorationKit
{
    /// <summary>
    /// Shared by every block this kit makes, so changing a property of it at run time changes them
    /// all. Piece colours come from the mesh instead.
    /// </summary>
    private readonly Material _body = new(ShaderNames.Lit, "Decoration");
    private readonly Material _flame = new(ShaderNames.Unlit, "Flame") { Emission = new Vector3(0.25f, 0.1f, 0f) };
    private readonly Material _ember = new(ShaderNames.Additive, "Ember");

    /// <summary>Height of a wall torch's flame above its foot.</summary>
    public const float TorchFlameHeight = 2f;

    /// <summary>A torch on a wall bracket, the wall behind it at −Z.</summary>
    public GameObject Torch()
    {
        const float y = TorchFlameHeight;
        var body = new MeshBuilder();
        Part(body, Primitives.Box(new Vector3(0.32f, 0.44f, 0.06f), Iron), new Vector3(0f, y - 0.26f, 0.03f));
        Part(body, Primitives.Box(new Vector3(0.08f, 0.08f, 0.42f), Iron), new Vector3(0f, y - 0.36f, 0.25f));
        Part(body, Primitives.Cylinder(0.05f, 0.5f, 6, WoodDark), new Vector3(0f, y - 0.31f, 0.46f));
        Part(body, Primitives.Cylinder(0.15f, 0.16f, 8, Iron), new Vector3(0f, y - 0.08f, 0.46f));
        var block = Block("Torch", body);
        AddFire(block, new Vector3(0f, y, 0.46f), 1f);
        return block;
    }

    /// <summary>A standing fire bowl on three legs, about 1.6 m high.</summary>
    public GameObject Brazier()
    {
        var body = new MeshBuilder();
        for (var i = 0; i < 3; i++)
        {
            var yaw = RotationMath.Yaw(i * 120f);
            // Tilts the leg's top inwards by 0.25 radians, about 14 degrees: its foot stands some
            // 0.36 m from the centre and its top about 0.04 m, under the bowl.
            var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.25f);
            // The offset is turned by yaw to spread the legs 120 degrees apart. In yaw * lean the
            // right-hand factor acts first, so each leg leans in its own frame before being
            // turned; swapping them would tilt all three the same way.
            Part(body, Primitives.Box(new Vector3(0.08f, 1.3f, 0.08f), Iron), Vector3.Transform(new Vector3(0f, 0.62f, 0.2f), yaw), yaw * lean);
        }
        Part(body, Primitives.Cylinder(0.48f, 0.28f, 10, Iron), new Vector3(0f, 1.32f, 0f));
        Part(body, Primitives.Torus(0.48f, 0.05f, 10, 4, Gold), new Vector3(0f, 1.46f, 0f));
        Part(body, Primitives.Cylinder(0.4f, 0.06f, 10, WoodDark), new Vector3(0f, 1.47f, 0f));
        var block = Block("Brazier", body);
        AddFire(block, new Vector3(0f, 1.5f, 0f), 2.2f);
        return block;
    }

    /// <summary>A cloth banner hanging from a bar, top at <paramref name="height"/>, facing +Z.</summary>
    public GameObject WallBanner(Vector4 cloth, float height, float length = 2.4f)
    {
        var body = new MeshBuilder();
        AddCloth(body, cloth, new Vector3(0f, height, 0.12f), length);
        // The cylinder stands along Y, so a quarter turn about Z lays it along X as the bar.
        Part(body, Primitives.Cylinder(0.05f, 1.5f, 6, Iron), new Vector3(0f, height + 0.05f, 0.12f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        return Block("Banner", body);
    }

    /// <summary>A banner on its own 4.5 m pole.</summary>
    public GameObject PoleBanner(Vector4 cloth)
    {
        var body = new MeshBuilder();
        Part(body, Primitives.Cylinder(0.45f, 0.3f, 8, SandstoneDark), new Vector3(0f, 0.15f, 0f));
        Part(body, Primitives.Cylinder(0.08f, 4.6f, 6, WoodDark), new Vector3(0f, 2.3f, 0f));
        Part(body, Primitives.Cone(0.14f, 0.35f, 6, Gold), new Vector3(0f, 4.75f, 0f));
        Part(body, Primitives.Box(new Vector3(1.5f, 0.08f, 0.08f), WoodDark), new Vector3(0f, 4.3f, 0.1f));
        AddCloth(body, cloth, new Vector3(0f, 4.25f, 0.14f), 2.3f);
        return Block("Banner", body);
    }

    /// <summary>A stack of one to three crates.</summary>
    public GameObject Crates(int count)
    {
        var body = new MeshBuilder();
        // Each height is half the crate's size above what it rests on: 0.5 and 0.4 on the floor,
        // and 1 + 0.4 = 1.4 for the third, on top of the first. Keep these in step with the sizes
        // below.
        Vector3[] spots = [new(0f, 0.5f, 0f), new(1.05f, 0.4f, 0.15f), new(0.3f, 1.4f, 0.05f)];
        float[] sizes = [1f, 0.8f, 0.8f];
        // A count outside 1 to 3 is clamped, so 0 still gives one crate and the arrays are never
        // overrun.
        for (var i = 0; i < Math.Clamp(count, 1, 3); i++)
        {
            var s = sizes[i];
            var turn = RotationMath.Yaw(i * 17f);
            Part(body, Primitives.Box(new Vector3(s), Wood), spots[i], turn);
            // Dark planks across each face read as a crate from any side.
            Part(body, Primitives.Box(new Vector3(s * 1.02f, s * 0.16f, s * 1.02f), WoodDark), spots[i] + new Vector3(0f, s * 0.42f, 0f), turn);
            Part(body, Primitives.Box(new Vector3(s * 1.02f, s * 0.16f, s * 1.02f), WoodDark), spots[i] - new Vector3(0f, s * 0.42f, 0f), turn);
        }
        return Block("Crates", body);
    }

    /// <summary>A group of two barrels with iron hoops.</summary>
    public GameObject Barrels()
    {
        var body = new MeshBuilder();
        foreach (var spot in new[] { new Vector3(0f, 0.55f, 0f), new Vector3(0.95f, 0.55f, 0.3f) })
        {
            Part(body, Primitives.Cylinder(0.42f, 1.1f, 10, Wood), spot);
            Part(body, Primitives.Torus(0.43f, 0.035f, 10, 3, Iron), spot + new Vector3(0f, 0.35f, 0f));
            Part(body, Primitives.Torus(0.43f, 0.035f, 10, 3, Iron), spot - new Vector3(0f, 0.35f, 0f));
            // The lid's centre lies 0.01 above the barrel's top at 0.55, so its upper face shows
            // instead of coinciding with the wood.
            Part(body, Primitives.Cylinder(0.36f, 0.04f, 10, WoodDark), spot + new Vector3(0f, 0.56f, 0f));
        }
        return Block("Barrels", body);
    }

    /// <summary>A stone warrior with sword and shield, standing on a plinth top at <paramref name="baseHeight"/>.</summary>
    public GameObject Statue(float baseHeight, Vector4 stone)
    {
        var body = new MeshBuilder();
        // The legs are 0.9 high and centred 0.45 above this, so the feet rest exactly on the
        // plinth top the caller gives.
        var y = baseHeight;
        Part(body, Primitives.Box(new Vector3(0.3f, 0.9f, 0.34f), stone), new Vector3(-0.22f, y + 0.45f, 0f));
        Part(body, Primitives.Box(new Vector3(0.3f, 0.9f, 0.34f), stone), new Vector3(0.22f, y + 0.45f, 0f));
        Part(body, Primitives.Box(new Vector3(0.9f, 0.95f, 0.5f), stone), new Vector3(0f, y + 1.35f, 0f));
        Part(body, Primitives.Box(new Vector3(1.2f, 0.22f, 0.6f), stone), new Vector3(0f, y + 1.85f, 0f));
        Part(body, Primitives.Box(new Vector3(0.56f, 0.56f, 0.56f), stone), new Vector3(0f, y + 2.24f, 0f));
        Part(body, Primitives.Box(new Vector3(0.12f, 0.3f, 0.7f), stone), new Vector3(0f, y + 2.6f, -0.04f));
        Part(body, Primitives.Box(new Vector3(0.7f, 0.9f, 0.12f), stone), new Vector3(-0.62f, y + 1.3f, 0.32f));
        Part(body, Primitives.Box(new Vector3(0.1f, 1.9f, 0.06f), stone), new Vector3(0.66f, y + 1.6f, 0.32f));
        Part(body, Primitives.Box(new Vector3(0.4f, 0.08f, 0.1f), stone), new Vector3(0.66f, y + 0.75f, 0.32f));
        return Block("Statue", body);
    }

    /// <summary>
    /// Hangs the cloth down from top, the middle of its upper edge. The trim and gold pieces are
    /// thicker than the 0.05 cloth, so they stand out on both faces instead of flickering against
    /// it. The 0.78 square turned by 45 degrees is about 1.1 wide, the cloth's own width, and forms
    /// a point reaching about 0.55 below length.
    /// </summary>
    private static void AddCloth(MeshBuilder body, Vector4 cloth, Vector3 top, float length)
    {
        var trim = new Vector4(cloth.X * 0.6f, cloth.Y * 0.6f, cloth.Z * 0.6f, 1f);
        Part(body, Primitives.Box(new Vector3(1.1f, length, 0.05f), cloth), top - new Vector3(0f, length * 0.5f, 0f));
        Part(body, Primitives.Box(new Vector3(1.16f, 0.16f, 0.07f), trim), top - new Vector3(0f, 0.1f, 0f));
        Part(body, Primitives.Box(new Vector3(0.78f, 0.78f, 0.07f), trim), top - new Vector3(0f, length, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        Part(body, Primitives.Box(new Vector3(0.42f, 0.42f, 0.08f), Gold), top - new Vector3(0f, length * 0.42f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
    }

    /// <summary>
    /// Adds a piece turned about its own centre and then moved. System.Numerics matrices apply the
    /// left factor first, so the reverse order would swing the piece round the block's origin. No
    /// rotation means identity.
    /// </summary>
    private static void Part(MeshBuilder builder, Mesh mesh, Vector3 position, Quaternion? rotation = null) =>
        builder.Add(mesh, Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(position));

    /// <summary>
    /// Makes a new object and mesh on every call; only the material is shared.
    /// </summary>
    private GameObject Block(string name, MeshBuilder body)
    {
        var root = new GameObject(name);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = body.ToMesh(name);
        renderer.Material = _body;
        renderer.CastShadows = false;
        return root;
    }

    /// <summary>
    /// Adds flame and embers at a point in the block's space, the bowl or cup where the fire sits.
    /// Scale grows sizes, offsets and ember count together; the torch uses 1 and the brazier 2.2.
    /// </summary>
    private void AddFire(GameObject block, Vector3 at, float scale)
    {
        var flame = new MeshBuilder();
        Part(flame, Primitives.Cone(0.15f * scale, 0.5f * scale, 6, FlameOuter), at + new Vector3(0f, 0.22f * scale, 0f));
        Part(flame, Primitives.Cone(0.09f * scale, 0.34f * scale, 5, FlameInner), at + new Vector3(0f, 0.17f * scale, 0.02f), RotationMath.Yaw(30f));
        var flameObject = new GameObject("Flame");
        flameObject.Transform.SetParent(block.Transform, keepWorld: false);
        var renderer = flameObject.AddComponent<MeshRenderer>();
        renderer.Mesh = flame.ToMesh("Flame");
        renderer.Material = _flame;
        renderer.CastShadows = false;

        var embers = new GameObject("Embers");
        embers.Transform.SetParent(block.Transform, keepWorld: false);
        embers.Transform.LocalPosition = at + new Vector3(0f, 0.3f * scale, 0f);
        // Turns the emitter's +Z to point up along +Y. The embers have their own child object so
        // that this rotation leaves the flame alone.
        embers.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var particles = embers.AddComponent<ParticleSystem>();
        particles.Material = _ember;
        particles.EmissionRate = 14f * scale;
        // The cast drops the fraction, so scale 2.2 gives 52. At 30.8 embers a second living at
        // most 1.1 seconds, about 34 are alive at once, so the cap doesn't cut the emission short.
        particles.MaxParticles = (int)(24 * scale);
        particles.StartLifetime = new FloatRange(0.5f, 1.1f);
        particles.StartSpeed = new FloatRange(0.5f, 1.3f);
        particles.StartSize = new FloatRange(0.08f * scale, 0.2f * scale);
        particles.EndSize = 0.3f;
        particles.StartColor = Ember;
        particles.ShapeAngle = 18f;
        particles.ShapeRadius = 0.08f * scale;
    }
}
