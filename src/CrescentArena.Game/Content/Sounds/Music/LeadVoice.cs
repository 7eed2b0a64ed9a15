namespace CrescentArena.Game.Content.Sounds.Music;

/// <summary>The instrument that carries a song's tune.</summary>
internal enum LeadVoice
{
    /// <summary>A plucked string, somewhere between an oud and a qanun.</summary>
    Pluck,

    /// <summary>A breathy reed flute with a slow vibrato.</summary>
    Flute,
}
