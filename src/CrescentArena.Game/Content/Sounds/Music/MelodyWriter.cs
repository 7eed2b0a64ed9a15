using CrescentArena.Platform.Time;

namespace CrescentArena.Game.Content.Sounds.Music;

/// <summary>
/// Writes a song's tune: one short phrase per letter of its form, replayed wherever the letter
/// comes back, with the notes on strong beats bent onto the chord below. Repetition is what makes
/// a loop bearable for a long time; the bending keeps it sitting on the harmony.
/// </summary>
internal static class MelodyWriter
{
    private const int PhraseSteps = 32;

    public static List<Note> Write(Song song, GameRandom random)
    {
        if (song.Form.Length * 2 != song.Chords.Length)
            throw new ArgumentException($"{song.Name}: the form needs one letter per two bars.", nameof(song));
        var ladder = song.TuneDegrees.Concat(song.TuneDegrees.Select(d => d + 7)).Order().ToArray();
        var phrases = new Dictionary<char, List<Note>>();
        var tune = new List<Note>();
        for (var unit = 0; unit < song.Form.Length; unit++)
        {
            var letter = song.Form[unit];
            if (!phrases.TryGetValue(letter, out var phrase))
                phrases[letter] = phrase = MakePhrase(song, ladder, random);
            for (var i = 0; i < phrase.Count; i++)
            {
                var step = unit * PhraseSteps + phrase[i].Step;
                var chord = song.Chords[step / 16];
                var degree = phrase[i].Degree;
                if (unit == song.Form.Length - 1 && i == phrase.Count - 1)
                    degree = Nearest(degree, [0, 7]);
                else if (step % 8 == 0)
                    degree = Nearest(degree, [chord, chord + 2, chord + 4, chord + 7, chord + 9, chord + 11, chord - 3, chord - 5]);
                tune.Add(phrase[i] with { Step = step, Degree = degree });
            }
        }
        return tune;
    }

    private static List<Note> MakePhrase(Song song, int[] ladder, GameRandom random)
    {
        var notes = new List<Note>();
        var index = ladder.Length / 2 + random.Range(-2, 1);
        var upward = random.Value < 0.5f;
        var step = 0;
        // The last beat of every phrase is left open so the tune breathes.
        while (step < PhraseSteps - 4)
        {
            if (step > 0 && step % 4 == 0 && random.Value > 0.35f + 0.6f * song.Density)
            {
                step += 4;
                continue;
            }
            var length = Math.Min(PickLength(song.Density, random), PhraseSteps - 4 - step);
            index = Move(index, ladder.Length, ref upward, random);
            notes.Add(new Note(step, length, ladder[index], random.Range(0.75f, 1f)));
            step += length;
        }
        return notes;
    }

    private static int PickLength(float density, GameRandom random)
    {
        var r = random.Value;
        if (r < 0.45f * density)
            return 2;
        if (r < 0.75f)
            return 4;
        return r < 0.9f ? 6 : 8;
    }

    // Lines keep going one way for a while, mostly by step, sometimes by a leap, and turn at the edges.
    private static int Move(int index, int count, ref bool upward, GameRandom random)
    {
        if (random.Value < 0.3f)
            upward = !upward;
        var r = random.Value;
        var size = r < 0.1f ? 0 : r < 0.8f ? 1 : 2;
        var next = index + (upward ? size : -size);
        if (next < 1 || next > count - 2)
        {
            upward = !upward;
            next = index + (upward ? size : -size);
        }
        return Math.Clamp(next, 0, count - 1);
    }

    private static int Nearest(int degree, ReadOnlySpan<int> choices)
    {
        var best = choices[0];
        foreach (var choice in choices)
            if (Math.Abs(choice - degree) < Math.Abs(best - degree))
                best = choice;
        return best;
    }
}
