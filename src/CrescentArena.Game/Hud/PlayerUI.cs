using CrescentArena.Game.Match;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Hud;

/// <summary>The user's in-match interface.</summary>
public sealed class PlayerUI : Behaviour
{
    /// <summary>The user's fighter.</summary>
    public Player? ctrl;

    /// <summary>Shows the skill icons of the fighter's weapon kind.</summary>
    public void ChangeSkillsIcons()
    {
    }
}
