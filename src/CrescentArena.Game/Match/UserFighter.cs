using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>
/// The HUD's narrow view of the user's fighter: the values it shows and the commands its buttons send.
/// Nothing else of the fighter is reachable through it.
/// </summary>
public sealed class UserFighter(Player fighter)
{
    public bool Exists => fighter.Exists();

    public int HP => fighter.HP;

    public int FullHP => fighter.FullHP;

    public int MP => fighter.MP;

    public int FullMP => fighter.FullMP;

    public int HPDrug => fighter.HPDrug;

    public int MPDrug => fighter.MPDrug;

    public int Kills => fighter.Kills;

    public bool IsDead => fighter.IsDead;

    public bool EquipSword => fighter.EquipSword;

    public bool EquipBow => fighter.EquipBow;

    public bool EquipMace => fighter.EquipMace;

    public bool EquipGun => fighter.EquipGun;

    /// <summary>"Player" in human form, "Monster" in monster form.</summary>
    public string SwitchMode => fighter.SwitchMode;

    public string Weapon => fighter.Weapon;

    public string MonsterType => fighter.MonsterType;

    public float MonsterValue => fighter.MonsterValue;

    public float MonsterTimer => fighter.MonsterTimer;

    /// <summary>"Solo" or "Team".</summary>
    public string PlayMode => fighter.PlayMode;

    /// <summary>Latch of the end-of-match test: set once the match has ended for the user.</summary>
    public bool GameEnd
    {
        get => fighter.GameEnd;
        set => fighter.GameEnd = value;
    }

    /// <summary>True when this view shows that fighter.</summary>
    public bool Is(Player? other) => other == fighter;

    /// <summary>The cooldown of skill 1–4 as (seconds since launch, cooldown); the skill cools while the first is below the second.</summary>
    public (float Timer, float End) Cooldown(int skill) => fighter.atk is not { } attack
        ? (0f, 0f)
        : skill switch
        {
            1 => (attack.S1Timer, attack.S1TimerEnd),
            2 => (attack.S2Timer, attack.S2TimerEnd),
            3 => (attack.S3Timer, attack.S3TimerEnd),
            4 => (attack.S4Timer, attack.S4TimerEnd),
            _ => (0f, 0f),
        };

    /// <summary>Takes a held weapon kind in hand.</summary>
    public void ChangeWeapon(string kind)
    {
        fighter._ChangeWeapon = kind;
        fighter.ChangeWeapon();
    }

    /// <summary>Launches skill "S0" to "S4" in human form; "S0" to "S2" are the monster's skills in monster form, where "S3" and "S4" do nothing.</summary>
    public void UseSkill(string skill)
    {
        if (fighter.atk is not { } attack)
            return;
        if (fighter.SwitchMode == "Player")
        {
            switch (skill)
            {
                case "S0": attack.S0(); break;
                case "S1": attack.S1(); break;
                case "S2": attack.S2(); break;
                case "S3": attack.S3(); break;
                case "S4": attack.S4(); break;
            }
        }
        else
        {
            switch (skill)
            {
                case "S0": attack.S0M(); break;
                case "S1": attack.S1M(); break;
                case "S2": attack.S2M(); break;
            }
        }
    }

    public void UseHPDrug() => fighter.UseHPDrug();

    public void UseMPDrug() => fighter.UseMPDrug();

    public void SwitchToMonster() => fighter.SwitchToMonster();

    /// <summary>Automatic play: the fighter drinks potions and attacks by itself while on.</summary>
    public void SetAutomatic(bool on)
    {
        fighter.AutoUseDrugs = on;
        if (fighter.atk is { } attack)
            attack.AutoAttack = on;
    }
}
