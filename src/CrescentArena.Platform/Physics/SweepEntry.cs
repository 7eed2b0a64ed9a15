using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>A trigger's place in the sweep along X: its world box and its index in the trigger list.</summary>
internal readonly record struct SweepEntry(JBoundingBox Box, int Index)
{
    /// <summary>Orders entries by where their boxes start along X.</summary>
    public static readonly Comparison<SweepEntry> ByMinX = static (x, y) => x.Box.Min.X.CompareTo(y.Box.Min.X);
}
