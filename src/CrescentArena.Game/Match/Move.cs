using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>Moves one fighter and plays its walking animations.</summary>
public sealed class Move : Behaviour
{
    /// <summary>The fighter this moves.</summary>
    public Player? ctrl;
}
