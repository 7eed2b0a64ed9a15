using Jitter2.LinearMath;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// A trigger's world box filed in one band of the ground plane: the band and the layer group make the key, so
/// that sorting brings each band's groups together, each sorted along X.
/// </summary>
internal readonly record struct SweepEntry(long Key, JBoundingBox Box, int Index, int FirstBand)
{
    public int Band => (int)(Key >> 8);

    public int Group => (int)(Key & 0xFF);

    public static long KeyOf(int band, int group) => ((long)band << 8) | (uint)group;

    /// <summary>Band, then layer group, then where the box starts along X.</summary>
    public static readonly Comparison<SweepEntry> Order = static (x, y) =>
        x.Key != y.Key ? x.Key.CompareTo(y.Key) : x.Box.Min.X.CompareTo(y.Box.Min.X);
}
