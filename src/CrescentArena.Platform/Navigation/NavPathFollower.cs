using System.Numerics;

namespace CrescentArena.Platform.Navigation;

/// <summary>
/// Walks a point along grid paths towards a destination that may be set every frame. Searches only
/// when the destination moves to another cell and the old route cannot simply be bent to it, or when
/// the walker has left its route. The heading turns at <see cref="AngularSpeed"/>, so motion bends
/// smoothly round corners instead of snapping.
/// </summary>
internal sealed class NavPathFollower
{
    // Below this share of full speed a walker would look parked while it turns on the spot.
    private const float SlowestTurningSpeedFactor = 0.25f;

    private readonly NavPath _path = new();
    private NavGrid? _grid;
    private int _segment;
    private int _destinationCell = -1;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the heading may turn.</summary>
    public float AngularSpeed { get; set; } = 720f;

    public float StoppingDistance { get; set; }

    public bool HasDestination { get; private set; }

    public Vector3 Destination { get; private set; }

    public NavPath Path => _path;

    public bool HasPath => HasDestination && _path.Status != NavPathStatus.Invalid;

    public float RemainingDistance { get; private set; }

    public Vector3 Velocity { get; private set; }

    /// <summary>Full path searches run since creation.</summary>
    public int Searches { get; private set; }

    /// <summary>Aims at a new destination; without a grid the search waits for the first step on one.</summary>
    public void SetDestination(NavGrid? grid, Vector3 position, Vector3 destination)
    {
        Destination = destination;
        HasDestination = true;
        if (grid is null)
        {
            _path.Clear();
            _grid = null;
            return;
        }

        var cell = grid.ClampedCell(destination);
        if (_grid == grid && cell == _destinationCell)
        {
            // Same cell: bend the end onto the exact point, never search again for it.
            if (_path.Status == NavPathStatus.Complete && grid.TryGetFloorHeight(destination, out var floor))
                _path.SetEnd(destination with { Y = floor });
            return;
        }

        _destinationCell = cell;
        if (_grid != grid || !TryRetarget(grid, position))
            Search(grid, position);
        RemainingDistance = MeasureRemaining(Flat(position));
    }

    public void ResetPath()
    {
        HasDestination = false;
        _path.Clear();
        _grid = null;
        _destinationCell = -1;
        RemainingDistance = 0f;
        Velocity = Vector3.Zero;
    }

    /// <summary>Stands still for a frame without losing the path.</summary>
    public void Hold() => Velocity = Vector3.Zero;

    /// <summary>Moves one frame along the path; returns the new position (at floor height) and heading.</summary>
    public (Vector3 Position, Vector3 Forward) Step(NavGrid grid, Vector3 position, Vector3 forward, float deltaTime)
    {
        Velocity = Vector3.Zero;
        if (!HasDestination || deltaTime <= 0f)
            return (position, forward);
        if (_grid != grid || (HasPath && DistanceFromRoute(position) > OffRouteDistance(grid)))
            Search(grid, position);
        if (!HasPath)
            return (position, forward);

        var here = Flat(position);
        AdvanceSegment(grid, position, here);
        var remaining = MeasureRemaining(here);
        RemainingDistance = remaining;
        if (remaining <= StoppingDistance)
            return (position, forward);

        var corners = _path.Corners;
        var target = Flat(corners[_segment + 1]);
        var toTarget = target - here;
        var distance = toTarget.Length();
        var stepLength = Speed * deltaTime;
        Vector2 next;
        Vector2 heading;
        if (_segment + 2 == corners.Length && remaining - stepLength <= StoppingDistance)
        {
            // Last stretch: land exactly on the end (or the edge of the stopping circle), whatever the heading.
            var travel = remaining - StoppingDistance;
            next = StoppingDistance <= 0f || distance <= 1e-6f ? target : here + toTarget / distance * travel;
            heading = distance > 1e-6f ? TurnTowards(Flat(forward), toTarget / distance, deltaTime) : Flat(forward);
        }
        else
        {
            var desired = distance > 1e-6f ? toTarget / distance : Flat(forward);
            heading = TurnTowards(Flat(forward), desired, deltaTime);
            var factor = MathF.Max(SlowestTurningSpeedFactor, Vector2.Dot(heading, desired));
            next = here + heading * (stepLength * factor);
        }

        var moved = KeepOnGround(grid, position, next);
        // Ground-plane only: dropping onto the floor or climbing a step is not walking speed.
        var step = moved - position;
        Velocity = new Vector3(step.X, 0f, step.Z) / deltaTime;
        RemainingDistance = MeasureRemaining(Flat(moved));
        return (moved, new Vector3(heading.X, 0f, heading.Y));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static float OffRouteDistance(NavGrid grid) => MathF.Max(1f, 4f * grid.CellSize);

    private void Search(NavGrid grid, Vector3 position)
    {
        _grid = grid;
        _segment = 0;
        Searches++;
        grid.FindPath(position, Destination, _path);
    }

    /// <summary>Bends the current route to a new destination when a straight line reaches it.</summary>
    private bool TryRetarget(NavGrid grid, Vector3 position)
    {
        if (_path.Status != NavPathStatus.Complete || !grid.NearestWalkable(Destination, out var end, grid.CellSize * 4f))
            return false;
        if (grid.IsWalkable(position) && grid.HasLineOfSight(position, end))
        {
            grid.TryGetFloorHeight(position, out var floor);
            _path.Clear();
            _path.Add(position with { Y = floor });
            _path.Add(end);
            _path.Status = NavPathStatus.Complete;
            _segment = 0;
            return true;
        }

        var anchor = _path.CornerCount - 2;
        if (anchor <= _segment || !grid.HasLineOfSight(_path.Corners[anchor], end))
            return false;
        _path.SetEnd(end);
        return true;
    }

    private void AdvanceSegment(NavGrid grid, Vector3 position, Vector2 here)
    {
        var corners = _path.Corners;
        var reach = grid.CellSize * 0.5f;
        while (_segment + 2 < corners.Length)
        {
            var corner = Flat(corners[_segment + 1]);
            var passed = Vector2.Dot(here - corner, corner - Flat(corners[_segment])) > 0f;
            if (passed || Vector2.Distance(here, corner) <= reach)
            {
                _segment++;
                continue;
            }

            if (!grid.HasLineOfSight(position, corners[_segment + 2]))
                break;
            // Cut the corner: the route now runs straight from here.
            _path.SetCorner(_segment + 1, position);
            _segment++;
        }
    }

    private float MeasureRemaining(Vector2 here)
    {
        var corners = _path.Corners;
        if (!HasPath || _segment + 1 >= corners.Length)
            return 0f;
        var remaining = Vector2.Distance(here, Flat(corners[_segment + 1]));
        for (var i = _segment + 2; i < corners.Length; i++)
            remaining += Vector2.Distance(Flat(corners[i - 1]), Flat(corners[i]));
        return remaining;
    }

    private float DistanceFromRoute(Vector3 position)
    {
        var corners = _path.Corners;
        if (!HasPath || _segment + 1 >= corners.Length)
            return 0f;
        var a = Flat(corners[_segment]);
        var b = Flat(corners[_segment + 1]);
        var p = Flat(position);
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    private Vector2 TurnTowards(Vector2 heading, Vector2 desired, float deltaTime)
    {
        var length = heading.Length();
        if (length < 1e-4f)
            return desired;
        heading /= length;
        var angle = MathF.Atan2(heading.X * desired.Y - heading.Y * desired.X, Vector2.Dot(heading, desired));
        var maxTurn = AngularSpeed * MathF.PI / 180f * deltaTime;
        var turn = Math.Clamp(angle, -maxTurn, maxTurn);
        var (sin, cos) = MathF.SinCos(turn);
        return new Vector2(heading.X * cos - heading.Y * sin, heading.X * sin + heading.Y * cos);
    }

    /// <summary>Takes the step if it stays on walkable ground, else slides along one axis, else stays.</summary>
    private static Vector3 KeepOnGround(NavGrid grid, Vector3 position, Vector2 next)
    {
        Span<Vector2> tries = [next, new Vector2(next.X, position.Z), new Vector2(position.X, next.Y)];
        foreach (var attempt in tries)
        {
            var candidate = new Vector3(attempt.X, position.Y, attempt.Y);
            if (grid.CanWalk(position, candidate))
                return grid.TryGetFloorHeight(candidate, out var floor) ? candidate with { Y = floor } : candidate;
        }

        return position;
    }
}
