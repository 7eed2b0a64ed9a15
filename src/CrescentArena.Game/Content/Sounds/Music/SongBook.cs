namespace CrescentArena.Game.Content.Sounds.Music;

/// <summary>The four scene loops, tuned to be heard for a long session: soft drums, sparse tunes.</summary>
internal static class SongBook
{
    /// <summary>Mysterious and inviting: Hijaz on D over a gentle maqsoum.</summary>
    public static readonly Song Launcher = new()
    {
        Name = "Launcher",
        Bpm = 92f,
        Tonic = 62,
        Scale = Scale.Hijaz,
        Chords = [0, 0, 1, 0, 3, 3, 6, 0, 0, 1, 6, 0],
        Form = "ABACAB",
        TuneDegrees = [0, 1, 2, 3, 4, 5, 6],
        Lead = LeadVoice.Pluck,
        Density = 0.5f,
        Bass = "R.....F.R...F...",
        Doum = "x.......x.......",
        Tek = "..x...x.....x...",
        TekFill = "..x...x...o.x.o.",
        Shaker = "....o.......o...",
        PadCutoffHz = 1100f,
        Brightness = 0.45f,
        Seed = 1101,
    };

    /// <summary>Calm: a breathy flute over Ajam on F, slow and open.</summary>
    public static readonly Song Lobby = new()
    {
        Name = "Lobby",
        Bpm = 76f,
        Tonic = 65,
        Scale = Scale.Ajam,
        Chords = [0, 2, 3, 4, 0, 5, 1, 4, 3, 4, 5, 0],
        Form = "ABACAB",
        TuneDegrees = [0, 1, 2, 4, 5],
        Lead = LeadVoice.Flute,
        Density = 0.3f,
        Bass = "R.......F.......",
        Doum = "x...............",
        Tek = "........o.......",
        Shaker = "..o...o...o...o.",
        PadCutoffHz = 900f,
        PadLevel = 0.11f,
        DrumLevel = 0.3f,
        LeadLevel = 0.32f,
        Seed = 1202,
    };

    /// <summary>Driving: Kurd on E, eighth-note bass and a saidi beat.</summary>
    public static readonly Song Dungeon = new()
    {
        Name = "Dungeon",
        Bpm = 124f,
        Tonic = 64,
        Scale = Scale.Kurd,
        Chords = [0, 0, 1, 0, 3, 2, 1, 0, 0, 0, 1, 2, 3, 1, 2, 0],
        Form = "AABACABD",
        TuneDegrees = [0, 1, 2, 3, 4],
        Lead = LeadVoice.Pluck,
        Density = 0.6f,
        Bass = "R.R.O.R.R.R.F.R.",
        Doum = "x.....x.x.......",
        Tek = "..x.o.....o.x.o.",
        TekFill = "..x.o.x.o.x.x.xx",
        Shaker = "o.x.o.x.o.x.o.x.",
        PadCutoffHz = 1000f,
        Brightness = 0.35f,
        PadLevel = 0.07f,
        DrumLevel = 0.5f,
        Seed = 1303,
    };

    /// <summary>Bright: Ajam on G, a quick baladi and a lively plucked tune.</summary>
    public static readonly Song Arena = new()
    {
        Name = "Arena",
        Bpm = 132f,
        Tonic = 67,
        Scale = Scale.Ajam,
        Chords = [0, 4, 5, 3, 0, 4, 3, 4, 5, 3, 0, 4, 5, 3, 4, 0],
        Form = "ABABCBAD",
        TuneDegrees = [0, 1, 2, 4, 5],
        Lead = LeadVoice.Pluck,
        Density = 0.7f,
        Bass = "R..R..R.F..F..O.",
        Doum = "x.x.....x.......",
        Tek = "......x.....x.x.",
        TekFill = "......x...x.x.xx",
        Shaker = "o.x.o.x.o.x.o.x.",
        PadCutoffHz = 1800f,
        Brightness = 0.7f,
        PadLevel = 0.07f,
        Seed = 1404,
    };
}
