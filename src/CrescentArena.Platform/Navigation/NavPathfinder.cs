using System.Numerics;

namespace CrescentArena.Platform.Navigation;

/// <summary>A* over a grid's cells with line-of-sight smoothing; all buffers are kept between searches.</summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;

    // Over 1 the search heads for the goal instead of flooding round clutter; the routes it finds
    // are at most a few percent longer before smoothing, and smoothing takes most of that back.
    private const float HeuristicWeight = 1.2f;

    private readonly NavGrid _grid;
    // Everything a search keeps about a cell, side by side: on a field's large grid a visit costs one cache line, not four.
    private readonly SearchCell[] _cells;
    private readonly NavOpenList _open = new();
    private readonly List<int> _chain = [];
    private int _search;

    public NavPathfinder(NavGrid grid)
    {
        _grid = grid;
        var cells = grid.Width * grid.Depth;
        _cells = new SearchCell[cells];
    }

    public int LastExpansions { get; private set; }

    public NavPathStatus FindPath(Vector3 from, Vector3 to, NavPath path)
    {
        path.Clear();
        LastExpansions = 0;
        if (!_grid.NearestWalkableCell(from, 0, float.PositiveInfinity, out var start, out var startPoint)
            || !_grid.NearestWalkableCell(to, 0, float.PositiveInfinity, out var goal, out var goalPoint))
            return NavPathStatus.Invalid;

        var status = NavPathStatus.Complete;
        var region = _grid.RegionOf(start);
        if (_grid.RegionOf(goal) != region)
        {
            _grid.NearestWalkableCell(to, region, float.PositiveInfinity, out goal, out goalPoint);
            status = NavPathStatus.Partial;
        }

        path.Add(startPoint);
        if (goal != start && !_grid.HasLineOfSight(startPoint, goalPoint))
        {
            var reached = Search(start, goal);
            if (reached != goal)
            {
                status = NavPathStatus.Partial;
                goalPoint = _grid.CellCenter(reached);
            }

            TraceChain(reached);
            AddSmoothedCorners(startPoint, goalPoint, path);
        }

        path.Add(goalPoint);
        path.Status = status;
        return status;
    }

    /// <summary>Runs A* and returns the goal, or the expanded cell closest to it when the search ran out of budget.</summary>
    private int Search(int start, int goal)
    {
        NextSearch();
        var width = _grid.Width;
        var goalX = goal % width;
        var goalZ = goal / width;
        _open.Clear();
        _cells[start] = new SearchCell { Seen = _search, Cost = 0f, Parent = -1 };
        _open.Push(start, 0f);
        var best = start;
        var bestEstimate = float.PositiveInfinity;
        var budget = _grid.Settings.MaxSearchExpansions;

        while (_open.TryPop(out var cell))
        {
            ref var here = ref _cells[cell];
            if (here.Closed == _search)
                continue;
            here.Closed = _search;
            if (cell == goal)
                return goal;

            var x = cell % width;
            var z = cell / width;
            var estimate = Estimate(x, z, goalX, goalZ);
            if (estimate < bestEstimate)
            {
                bestEstimate = estimate;
                best = cell;
            }

            if (++LastExpansions >= budget)
                return best;

            var exits = _grid.ExitsOf(cell);
            for (var dz = -1; dz <= 1; dz++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    if ((dx == 0 && dz == 0) || (exits & NavGrid.ExitBit(dx, dz)) == 0)
                        continue;
                    var next = cell + dz * width + dx;
                    ref var there = ref _cells[next];
                    if (there.Closed == _search)
                        continue;
                    var cost = here.Cost + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (there.Seen == _search && cost >= there.Cost)
                        continue;
                    there.Seen = _search;
                    there.Cost = cost;
                    there.Parent = cell;
                    _open.Push(next, cost + HeuristicWeight * Estimate(x + dx, z + dz, goalX, goalZ));
                }
            }
        }

        return best;
    }

    private static float Estimate(int x, int z, int goalX, int goalZ)
    {
        var dx = Math.Abs(goalX - x);
        var dz = Math.Abs(goalZ - z);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void NextSearch()
    {
        if (++_search != int.MaxValue)
            return;
        Array.Clear(_cells);
        _search = 1;
    }

    private void TraceChain(int end)
    {
        _chain.Clear();
        for (var cell = end; cell >= 0; cell = _cells[cell].Parent)
            _chain.Add(cell);
        _chain.Reverse();
    }

    /// <summary>
    /// Keeps only the corners the line of sight cannot skip. Candidates are the cells where the cell
    /// chain turns: between two of them the chain is straight, so each is visible from the one before.
    /// When a candidate is hidden, the corner is the farthest cell of the straight run before it that
    /// is still visible, which hugs the obstacle instead of turning where the grid happened to.
    /// </summary>
    private void AddSmoothedCorners(Vector3 startPoint, Vector3 goalPoint, NavPath path)
    {
        var anchor = startPoint;
        var last = 0;
        var end = _chain.Count - 1;
        for (var i = 1; i <= end; i++)
        {
            if (i < end && Step(_chain[i - 1], _chain[i]) == Step(_chain[i], _chain[i + 1]))
                continue;
            if (!_grid.HasLineOfSight(anchor, i == end ? goalPoint : _grid.CellCenter(_chain[i])))
            {
                var corner = FarthestVisible(anchor, last, i);
                var point = _grid.CellCenter(_chain[corner]);
                if (Vector3.DistanceSquared(point, anchor) > 1e-8f)
                {
                    path.Add(point);
                    anchor = point;
                }
            }

            last = i;
        }
    }

    /// <summary>Binary search along a straight run of the chain, from a visible index to a hidden one.</summary>
    private int FarthestVisible(Vector3 anchor, int visible, int hidden)
    {
        while (hidden - visible > 1)
        {
            var middle = (visible + hidden) >> 1;
            if (_grid.HasLineOfSight(anchor, _grid.CellCenter(_chain[middle])))
                visible = middle;
            else
                hidden = middle;
        }

        return visible;
    }

    private (int X, int Z) Step(int from, int to)
    {
        var width = _grid.Width;
        return (to % width - from % width, to / width - from / width);
    }

    private struct SearchCell
    {
        public float Cost;
        public int Parent;
        public int Seen;
        public int Closed;
    }
}
