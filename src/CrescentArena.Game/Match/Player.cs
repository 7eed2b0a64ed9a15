using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>One fighter of a match: the user or a bot.</summary>
public sealed class Player : Behaviour
{
}
