using System.Collections;
using System.Numerics;
using CrescentArena.Game.Hud;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>One fighter of a match: the user or a bot.</summary>
public sealed class Player : Behaviour
{
    /// <summary>Accumulator of the visibility-check throttle, seconds.</summary>
    public float UpdateTimer = 0.1f;

    /// <summary>Visibility-check period, seconds.</summary>
    public float UpdateTimerEnd = 0.1f;

    /// <summary>"Player" for the user, "Bot" for a computer fighter, "null" for an inert fighter.</summary>
    public string PlayerMode = "";

    /// <summary>"Solo" or "Team".</summary>
    public string PlayMode = "Solo";

    /// <summary>The fighter's side: "1" is the user's; "null" for bots in solo play.</summary>
    public string TeamID = "1";

    /// <summary>A team-mate's slot "0" to "3"; "null" otherwise.</summary>
    public string MembershipNo = "null";

    /// <summary>The fighter's number from the match controller; 1 is the user.</summary>
    public int InstantiateID;

    /// <summary>Display name.</summary>
    public string Username = "";

    /// <summary>The fighter's level.</summary>
    public int Level;

    /// <summary>Item number of the costume, as text.</summary>
    public string Costume = "";

    /// <summary>Item number of the monster form, as text.</summary>
    public string Monster = "";

    /// <summary>The monster form's type name, suffix of monster animation states and skills.</summary>
    public string MonsterType = "";

    /// <summary>Item number of the sword model.</summary>
    public string Sword = "";

    /// <summary>Item number of the bow model.</summary>
    public string Bow = "";

    /// <summary>Item number of the mace model.</summary>
    public string Mace = "";

    /// <summary>Item number of the gun model.</summary>
    public string Gun = "";

    /// <summary>Weapon kind in hand: "Sword", "Bow", "Mace" or "Gun"; "Hand" until set up.</summary>
    public string Weapon = "Hand";

    /// <summary>Name of the locomotion state last played.</summary>
    public string Doing = "";

    /// <summary>"Player" in human form, "Monster" in monster form.</summary>
    public string SwitchMode = "Player";

    /// <summary>Health potions held.</summary>
    public int HPDrug = 5;

    /// <summary>Mana potions held.</summary>
    public int MPDrug = 5;

    /// <summary>Fighters killed in this match.</summary>
    public int Kills;

    /// <summary>Monster-form gauge; the transformation is allowed at 0 or less.</summary>
    public float MonsterValue = 1f;

    /// <summary>Seconds spent in the current monster form.</summary>
    public float MonsterTimer;

    /// <summary>Holds a sword.</summary>
    public bool EquipSword;

    /// <summary>Holds a bow.</summary>
    public bool EquipBow;

    /// <summary>Holds a mace.</summary>
    public bool EquipMace;

    /// <summary>Holds a gun.</summary>
    public bool EquipGun;

    /// <summary>Maximum health.</summary>
    public int FullHP = 100000;

    /// <summary>Health.</summary>
    public int HP = 100000;

    /// <summary>Maximum mana.</summary>
    public int FullMP = 15000;

    /// <summary>Mana.</summary>
    public int MP = 15000;

    /// <summary>Dead, or lying dead before a respawn.</summary>
    public bool IsDead;

    /// <summary>A skill or the respawn is in progress.</summary>
    public bool IsBusy;

    /// <summary>Latch of the HUD's end-of-match test.</summary>
    public bool GameEnd;

    /// <summary>Drink potions automatically.</summary>
    public bool AutoUseDrugs;

    /// <summary>The fighter's own renderer, for the visibility check.</summary>
    public Renderer? renderer;

    /// <summary>The costume model ("_Costume").</summary>
    public GameObject? CostumeObj;

    /// <summary>The weapon model in hand ("_Weapon").</summary>
    public GameObject? WeaponObj;

    /// <summary>The monster model ("_Monster") while one exists.</summary>
    public GameObject? MonsterObj;

    /// <summary>Seconds since the last random weapon change of an inert fighter.</summary>
    public float ChangeWeaponTimer;

    /// <summary>Seconds between random weapon changes of an inert fighter.</summary>
    public float ChangeWeaponTimerRest;

    /// <summary>The match controller.</summary>
    public GameController? GC;

    /// <summary>Locomotion, added by <see cref="Set"/>.</summary>
    public Move? move;

    /// <summary>The HUD; user only.</summary>
    public PlayerUI? ui;

    /// <summary>Skill launcher, added by <see cref="Set"/>.</summary>
    public Attack? atk;

    /// <summary>The fighter engaged at close range, or null.</summary>
    public Player? Enemy;

    /// <summary>Receiver of animation key-frame events, wired in the template.</summary>
    public AnimationEvents? events;

    /// <summary>The world-space canvas above the fighter; its first child holds the name text.</summary>
    public GameObject? PlayerCanvas;

    /// <summary>The fighter that damaged this one last; it gets the kill credit.</summary>
    public Player? LastAttacker;

    /// <summary>Weapon kind requested from the next <see cref="ChangeWeapon"/>.</summary>
    public string _ChangeWeapon = "";

    /// <summary>Bots: whether the fighter was on screen at the last visibility check.</summary>
    public bool IsRenderer;

    /// <summary>Turns a fresh copy of the template into a particular fighter.</summary>
    public void Set()
    {
    }

    /// <summary>Drinks a health potion.</summary>
    public void UseHPDrug()
    {
    }

    /// <summary>Drinks a mana potion.</summary>
    public void UseMPDrug()
    {
    }

    /// <summary>Switches to the weapon kind named in <see cref="_ChangeWeapon"/>.</summary>
    public void ChangeWeapon()
    {
    }

    /// <summary>Enters monster form when the gauge allows it.</summary>
    public void SwitchToMonster()
    {
    }

    /// <summary>Leaves monster form at once (respawn).</summary>
    public void SwitchToPlayer()
    {
    }

    /// <summary>Restores human form after the monster form ended.</summary>
    public void SwitchToPlayerAgain()
    {
    }

    /// <summary>Moves the fighter to a random spawn point.</summary>
    public void RandomPosition()
    {
    }

    /// <summary>Refreshes <see cref="IsRenderer"/>.</summary>
    public void CheckRenderer()
    {
    }

    /// <summary>Final death.</summary>
    public IEnumerator Dead()
    {
        IsDead = true;
        yield break;
    }

    /// <summary>Death followed by a respawn.</summary>
    public IEnumerator Raise()
    {
        IsDead = true;
        yield break;
    }

    /// <summary>Opens the user's game-over window after the death.</summary>
    public IEnumerator GameOver()
    {
        yield break;
    }

    /// <summary>A drop spot near the fighter, in its parent's frame.</summary>
    public Vector3 NearPos() => Transform.LocalPosition;
}
