using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>Where a trigger volume is filed in the <see cref="TriggerGrid"/>: the box it was filed under and its cells.</summary>
internal readonly record struct GridCells(bool Filed, bool Wide, JBoundingBox Padded, int Group, int X0, int Z0, int X1, int Z1)
{
    /// <summary>Whether a box still lies inside the one the volume was filed under on the ground plane, where the cells are.</summary>
    public bool Holds(in JBoundingBox box) =>
        box.Min.X >= Padded.Min.X && box.Min.Z >= Padded.Min.Z && box.Max.X <= Padded.Max.X && box.Max.Z <= Padded.Max.Z;
}
