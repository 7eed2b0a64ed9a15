namespace CrescentArena.Platform.Desktop.Text;

/// <summary>
/// Visual order of one line from the levels ICU resolved for its whole paragraph (bidi rules L1
/// and L2). Lines are reordered here because icu.net 4.0.0's BiDi.SetLine hands ICU the line
/// object the wrong way round and corrupts memory.
/// </summary>
internal static class LineReorder
{
    public static void Runs(ReadOnlySpan<char> line, ReadOnlySpan<byte> paragraphLevels, byte paragraphLevel, List<BidiRun> runs)
    {
        Span<byte> levels = line.Length <= 256 ? stackalloc byte[line.Length] : new byte[line.Length];
        paragraphLevels.CopyTo(levels);

        // L1: spaces and isolate marks at the end of a line go back to the paragraph's level.
        for (var i = line.Length - 1; i >= 0 && (char.IsWhiteSpace(line[i]) || line[i] is >= '\u2066' and <= '\u2069'); i--)
        {
            levels[i] = paragraphLevel;
        }

        runs.Clear();
        var levelOfRun = new List<byte>();
        var highest = 0;
        var lowestOdd = int.MaxValue;
        for (var start = 0; start < levels.Length;)
        {
            var end = start + 1;
            while (end < levels.Length && levels[end] == levels[start])
            {
                end++;
            }

            var level = levels[start];
            var rightToLeft = (level & 1) == 1;
            runs.Add(new BidiRun(start, end - start, rightToLeft));
            levelOfRun.Add(level);
            highest = Math.Max(highest, level);
            lowestOdd = rightToLeft ? Math.Min(lowestOdd, level) : lowestOdd;
            start = end;
        }

        // L2: from the highest level down to the lowest odd one, reverse every stretch of runs at
        // that level or above.
        for (var level = highest; level >= lowestOdd; level--)
        {
            for (var i = 0; i < runs.Count;)
            {
                if (levelOfRun[i] < level)
                {
                    i++;
                    continue;
                }

                var j = i;
                while (j < runs.Count && levelOfRun[j] >= level)
                {
                    j++;
                }

                runs.Reverse(i, j - i);
                levelOfRun.Reverse(i, j - i);
                i = j;
            }
        }
    }
}
