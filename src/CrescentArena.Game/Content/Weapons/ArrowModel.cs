using System.Numerics;
using CrescentArena.Game.Content.Characters;

namespace CrescentArena.Game.Content.Weapons;

/// <summary>The arrow a bow nocks: held at the origin, shaft up +Y, a glowing head and green fletching.</summary>
public static class ArrowModel
{
    public static WeaponMeshes Build()
    {
        var shaft = new Vector4(0.62f, 0.44f, 0.24f, 1f);
        var feather = new Vector4(0.2f, 0.6f, 0.25f, 1f);
        var body = new PartBuilder()
            .Rod(new(0f, 0.25f, 0f), 0.011f, 0.7f, shaft, 5)
            .Box(new(0f, -0.04f, 0f), new(0.005f, 0.12f, 0.05f), feather)
            .Box(new(0f, -0.04f, 0f), new(0.05f, 0.12f, 0.005f), feather);
        var glow = new PartBuilder().Cone(new(0f, 0.63f, 0f), 0.025f, 0.08f, Vector4.One, 4);
        return new WeaponMeshes(body.ToMesh("Arrow"), glow.ToMesh("ArrowGlow"));
    }
}
