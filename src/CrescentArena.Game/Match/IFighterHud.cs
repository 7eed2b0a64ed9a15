namespace CrescentArena.Game.Match;

/// <summary>What the user's fighter tells its HUD; the fighter knows the HUD only through this.</summary>
public interface IFighterHud
{
    /// <summary>The fighter registers itself: the HUD follows it from now on and shows its skill icons.</summary>
    void Register(UserFighter fighter);

    /// <summary>The weapon in hand or the form changed: the skill icons are reloaded.</summary>
    void ChangeSkillsIcons();

    /// <summary>A skill with a cooldown fired: its overlay ("S1Icon", "S1Monster", …) fills up, to empty as the cooldown runs.</summary>
    void SkillFired(string overlay);

    /// <summary>The fighter fell: the health bar shows empty at once.</summary>
    void HealthEmptied();

    /// <summary>The fighter lies dead before a respawn: the respawn panel opens and counts from 0.</summary>
    void RespawnStarted();

    /// <summary>The fighter stands again: the respawn panel leaves and its count stops.</summary>
    void RespawnEnded();

    /// <summary>The fighter's final death has been mourned long enough: the match ends for the user.</summary>
    void GameOver();
}
