namespace CrescentArena.Platform.Scenes;

/// <summary>Counts placement changes of the transforms that watch it, so a cache can tell that none moved.</summary>
internal sealed class MoveCounter
{
    public int Count { get; private set; }

    public void Note() => Count++;
}
