/*
 * Hands out the lowest-scored cell first from two parallel arrays that form one implicit binary
 * tree. Slot i has children at 2i + 1 and 2i + 2, and no parent scores above its child. Push and
 * TryPop shift entries through a gap and write the moving one last, always changing both arrays
 * together.
 */
namespace CrescentArena.Platform.Navigation;

/// <summary>Binary min-heap of cells by score; stale duplicates are skipped by the caller instead of re-keyed.</summary>
internal sealed class NavOpenList
{
    private float[] _scores = new float[256];
    private int[] _cells = new int[256];
    private int _count;

    public void Clear() => _count = 0;

    public void Push(int cell, float score)
    {
        if (_count == _cells.Length)
        {
            Array.Resize(ref _cells, _count * 2);
            Array.Resize(ref _scores, _count * 2);
        }

        var i = _count++;
        while (i > 0)
        {
            // Pushing 2 onto scores 1, 5, 4 starts at slot 3, moves 5 down from slot 1 and stops
            // below 1.
            var parent = (i - 1) >> 1;
            if (_scores[parent] <= score)
                break;
            _cells[i] = _cells[parent];
            _scores[i] = _scores[parent];
            i = parent;
        }

        _cells[i] = cell;
        _scores[i] = score;
    }

    public bool TryPop(out int cell)
    {
        if (_count == 0)
        {
            cell = -1;
            return false;
        }

        cell = _cells[0];
        var lastCell = _cells[--_count];
        var lastScore = _scores[_count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _count)
                break;
            // Take the smaller child, or the one moved up would outrank its sibling.
            if (child + 1 < _count && _scores[child + 1] < _scores[child])
                child++;
            if (_scores[child] >= lastScore)
                break;
            _cells[i] = _cells[child];
            _scores[i] = _scores[child];
            i = child;
        }

        _cells[i] = lastCell;
        _scores[i] = lastScore;
        return true;
    }
}
