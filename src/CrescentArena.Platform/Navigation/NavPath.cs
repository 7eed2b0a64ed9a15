using System.Numerics;

namespace CrescentArena.Platform.Navigation;

/// <summary>
/// A walkable route as straight lines between corners, first corner at the start. Reused across
/// searches so that re-pathing does not allocate.
/// </summary>
public sealed class NavPath
{
    private Vector3[] _corners = new Vector3[16];

    /// <summary>How the last search into this path ended.</summary>
    public NavPathStatus Status { get; internal set; }

    /// <summary>Number of corners, start and end included.</summary>
    public int CornerCount { get; private set; }

    /// <summary>The corners in walking order.</summary>
    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, CornerCount);

    /// <summary>The last corner: where the path ends.</summary>
    public Vector3 End => CornerCount > 0 ? _corners[CornerCount - 1] : Vector3.Zero;

    /// <summary>Length of the whole route.</summary>
    public float Length
    {
        get
        {
            var length = 0f;
            for (var i = 1; i < CornerCount; i++)
                length += Vector3.Distance(_corners[i - 1], _corners[i]);
            return length;
        }
    }

    internal void Clear()
    {
        CornerCount = 0;
        Status = NavPathStatus.Invalid;
    }

    internal void Add(Vector3 corner)
    {
        if (CornerCount == _corners.Length)
            Array.Resize(ref _corners, _corners.Length * 2);
        _corners[CornerCount++] = corner;
    }

    internal void SetEnd(Vector3 corner) => _corners[CornerCount - 1] = corner;

    internal void SetCorner(int index, Vector3 corner) => _corners[index] = corner;
}
