using System.Numerics;

namespace CrescentArena.Platform.Navigation;

/// <summary>A world-space box of static arena geometry, optionally turned about the vertical axis.</summary>
/// <param name="Center">Middle of the box in world space.</param>
/// <param name="HalfExtents">Half of the box's size along its own axes.</param>
/// <param name="YawDegrees">Turn about +Y, in degrees, the same sense as the engine's yaw rotations.</param>
public readonly record struct NavBox(Vector3 Center, Vector3 HalfExtents, float YawDegrees = 0f)
{
    /// <summary>An axis-aligned box between two corners.</summary>
    public static NavBox FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, Vector3.Abs(max - min) * 0.5f);

    /// <summary>Height of the bottom face.</summary>
    public float MinY => Center.Y - HalfExtents.Y;

    /// <summary>Height of the top face.</summary>
    public float MaxY => Center.Y + HalfExtents.Y;

    /// <summary>Half-size of the box's footprint on the ground plane, in world axes (it grows when turned).</summary>
    internal Vector2 FootprintHalfSize()
    {
        var (sin, cos) = MathF.SinCos(YawDegrees * MathF.PI / 180f);
        sin = MathF.Abs(sin);
        cos = MathF.Abs(cos);
        return new Vector2(
            HalfExtents.X * cos + HalfExtents.Z * sin,
            HalfExtents.X * sin + HalfExtents.Z * cos);
    }

    /// <summary>Distance on the ground plane from a point to the footprint; 0 inside it.</summary>
    internal float DistanceXZ(float x, float z)
    {
        var local = ToLocalXZ(x, z);
        var dx = MathF.Max(MathF.Abs(local.X) - HalfExtents.X, 0f);
        var dz = MathF.Max(MathF.Abs(local.Y) - HalfExtents.Z, 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    // Undo the yaw: the inverse of the rotation Quaternion.CreateFromAxisAngle(UnitY, yaw) applies.
    private Vector2 ToLocalXZ(float x, float z)
    {
        var px = x - Center.X;
        var pz = z - Center.Z;
        if (YawDegrees == 0f)
            return new Vector2(px, pz);
        var (sin, cos) = MathF.SinCos(YawDegrees * MathF.PI / 180f);
        return new Vector2(px * cos - pz * sin, px * sin + pz * cos);
    }
}
