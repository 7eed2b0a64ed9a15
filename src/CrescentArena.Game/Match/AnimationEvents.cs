using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>Receives the fighter's animation key-frame events.</summary>
public sealed class AnimationEvents : Behaviour
{
    /// <summary>The fighter whose animations these are.</summary>
    public Player? ctrl;

    /// <summary>The arrow model held while a bow shot is drawn; a weapon change removes it.</summary>
    public GameObject? ArrowObj;
}
