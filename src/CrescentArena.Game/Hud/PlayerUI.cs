using CrescentArena.Game.Match;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Hud;

/// <summary>The user's in-match interface; the user's fighter registers itself here.</summary>
public sealed class PlayerUI : Behaviour
{
    /// <summary>The user's fighter; null until it registers.</summary>
    public Player? ctrl;

    /// <summary>Shows the skill icons of the fighter's weapon kind or monster form.</summary>
    public void ChangeSkillsIcons()
    {
    }
}
