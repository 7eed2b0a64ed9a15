using CrescentArena.Platform.Scenes;

namespace CrescentArena.Platform.Physics;

/// <summary>
/// Which movers and rigid bodies moved since the world last caught up with them. A query between steps then
/// syncs those alone, in the order the world took them in, instead of walking every one of a crowd's bodies.
/// </summary>
internal sealed class MovedBodies
{
    private readonly MoveLog _log = new();
    private readonly Dictionary<Transform, Watched> _watched = [];
    private readonly List<(long Rank, CharacterMover? Mover, Rigidbody? Body)> _ranked = [];
    private long _ranks;

    /// <summary>Nothing moved since the last catch-up.</summary>
    public bool None => _log.Moved.Count == 0;

    public void Watch(CharacterMover mover) => Entry(mover.Transform).Mover = (mover, ++_ranks);

    public void Watch(Rigidbody body) => Entry(body.Transform).Body = (body, ++_ranks);

    public void Unwatch(CharacterMover mover) => Drop(mover.Transform, mover: true);

    public void Unwatch(Rigidbody body) => Drop(body.Transform, mover: false);

    /// <summary>Fills the lists with what moved, each once and in the order it was watched from, and starts afresh.</summary>
    public void Take(List<CharacterMover> movers, List<Rigidbody> bodies)
    {
        movers.Clear();
        bodies.Clear();
        var ranked = _ranked;
        ranked.Clear();
        foreach (var t in _log.Moved)
        {
            if (!_watched.TryGetValue(t, out var w) || w.Taken)
                continue;
            w.Taken = true;
            if (w.Mover is var (mover, moverRank))
                ranked.Add((moverRank, mover, null));
            if (w.Body is var (body, bodyRank))
                ranked.Add((bodyRank, null, body));
        }
        ranked.Sort(static (x, y) => x.Rank.CompareTo(y.Rank));
        foreach (var (_, mover, body) in ranked)
        {
            if (mover is not null)
                movers.Add(mover);
            else
                bodies.Add(body!);
        }
        foreach (var t in _log.Moved)
        {
            if (_watched.TryGetValue(t, out var w))
                w.Taken = false;
        }
        _log.Clear();
    }

    /// <summary>Forgets what moved: the world has just caught up with every body.</summary>
    public void Clear() => _log.Clear();

    private Watched Entry(Transform t)
    {
        if (!_watched.TryGetValue(t, out var w))
            _watched[t] = w = new Watched();
        t.MoveWatch = _log;
        return w;
    }

    private void Drop(Transform t, bool mover)
    {
        if (!_watched.TryGetValue(t, out var w))
            return;
        if (mover)
            w.Mover = null;
        else
            w.Body = null;
        if (w.Mover is null && w.Body is null)
        {
            _watched.Remove(t);
            t.MoveWatch = null;
        }
    }

    private sealed class Watched
    {
        public (CharacterMover Mover, long Rank)? Mover;
        public (Rigidbody Body, long Rank)? Body;
        public bool Taken;
    }
}
