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

    /// <summary>
    /// Band, then layer group, then where the box starts along X, packed into one number that sorts the same way:
    /// sorting those is several times faster than comparing entries.
    /// </summary>
    public ulong SortKey
    {
        get
        {
            var bits = BitConverter.SingleToUInt32Bits(Box.Min.X);
            var x = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
            return ((ulong)(Band + BandOffset) << 40) | ((ulong)Group << 32) | x;
        }
    }

    // Bands run from −2^20 to 2^20.
    private const int BandOffset = 1 << 20;
}
