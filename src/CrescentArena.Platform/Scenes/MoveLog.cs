namespace CrescentArena.Platform.Scenes;

/// <summary>Collects the transforms that watch it as their placement changes, so a cache can catch up with those alone.</summary>
internal sealed class MoveLog
{
    private readonly List<Transform> _moved = [];

    /// <summary>Transforms noted since the last <see cref="Clear"/>, in the order they moved; one may come more than once.</summary>
    public IReadOnlyList<Transform> Moved => _moved;

    public void Note(Transform transform) => _moved.Add(transform);

    public void Clear() => _moved.Clear();
}
