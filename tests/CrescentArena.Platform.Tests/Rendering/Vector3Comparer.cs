using System.Numerics;

namespace CrescentArena.Platform.Tests.Rendering;

/// <summary>Equality of vectors within a tolerance, for assertions.</summary>
internal sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    public int GetHashCode(Vector3 obj) => 0;
}
