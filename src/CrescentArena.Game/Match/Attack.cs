using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>The fighter's skill launcher.</summary>
public sealed class Attack : Behaviour
{
    /// <summary>The fighter this launches skills for.</summary>
    public Player? ctrl;

    /// <summary>Effect and damage objects spawned for this fighter, so death and the match end can remove them.</summary>
    public List<GameObject> AttackObjects = [];
}
