using System.Collections;
using System.Globalization;
using System.Numerics;
using CrescentArena.Game.Content.Fighter;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Match;

/// <summary>One fighter of a match: the user or a bot.</summary>
public sealed class Player : Behaviour
{
    private const int PotionAmount = 10000;
    private const float PickupDistance = 1.5f;
    private const float EngageDistance = 2f;
    private const float MonsterSeconds = 20f;
    private const float GaugeFallSeconds = 30f;
    private const float DeathSeconds = 3f;
    private const float RespawnJumpSeconds = 0.5f;
    private const float RespawnGravity = 500f;
    private const float DropSpread = 2f;
    private const string RefusedEnglish = "Sorry you dont have drugs";
    private const string RefusedArabic = "عفواأنت لا تملك عقاقير";
    private static readonly string[] WeaponKinds = ["Sword", "Bow", "Mace", "Gun"];
    private static readonly Vector4 EnemyColor = new(1, 0, 0, 1);
    private static readonly Vector4 FriendColor = new(0, 1, 0, 1);

    private SkeletonMapping? _monsterMapping;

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
    public IFighterHud? ui;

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

    /// <summary>Turns a fresh copy of the template into a particular fighter: identity, team, models, labels and drivers.</summary>
    public void Set()
    {
        if (GC is null)
        {
            Engine.Log.Error($"Player '{GameObject.Name}': Set() without a match controller.");
            return;
        }
        new FighterIdentity(this, GC, Engine).Apply();
        // Trimmed: the type names animation states and skills.
        MonsterType = GC.bring(ProfileKeys.MonsterItem(Monster)?.Get(Engine.Prefs).Text ?? "", RecordFields.Type).Trim();
        BuildCostume();
        BuildWeapon();
        SetLabels();

        if (PlayerMode == "Player")
        {
            if (Engine.Find("MapCamera") is { } mapCamera)
            {
                mapCamera.Transform.SetParent(Transform, keepWorld: true);
                mapCamera.Transform.LocalPosition = new Vector3(0, 20, 0);
            }
            ui = Engine.Find("PlayerUI")?.GetComponent<IFighterHud>();
            ui?.Register(new UserFighter(this));
        }
        if (PlayerMode == "Bot")
            AutoUseDrugs = true;
        if (PlayerMode != "null")
        {
            atk = GameObject.AddComponent<Attack>();
            atk.ctrl = this;
            move = GameObject.AddComponent<Move>();
            move.ctrl = this;
        }
    }

    /// <summary>Drinks a health potion: up to 10000 health back, never above full.</summary>
    public void UseHPDrug() => Drink(ref HPDrug, ref HP, FullHP, "HP");

    /// <summary>Drinks a mana potion: up to 10000 mana back, never above full.</summary>
    public void UseMPDrug() => Drink(ref MPDrug, ref MP, FullMP, "MP");

    /// <summary>Switches to the weapon kind named in <see cref="_ChangeWeapon"/> when it is held and the fighter is free.</summary>
    public void ChangeWeapon()
    {
        foreach (var kind in WeaponKinds)
        {
            if (kind != _ChangeWeapon)
                continue;
            if (Holds(kind) && !IsDead && !IsBusy)
                HoldWeapon(kind);
            break;
        }
        if (events.Exists() && events!.ArrowObj.Exists())
            Engine.Destroy(events.ArrowObj);
    }

    /// <summary>Enters monster form when the gauge is empty and the fighter is alive, free and human.</summary>
    public void SwitchToMonster()
    {
        if (MonsterValue > 0f || IsDead || IsBusy || SwitchMode != "Player")
            return;
        CostumeObj?.SetActive(false);
        if (!MonsterObj.Exists())
        {
            MonsterObj = FighterModels.Attach(Engine, FighterModels.MonsterPath(Monster), Transform);
            if (MonsterObj is not null)
            {
                MonsterObj.Name = "_Monster";
                _monsterMapping = FighterModels.StripAnimator(Engine, MonsterObj) ?? _monsterMapping;
            }
        }
        Doing = "Idle";
        if (move?.anim is { } anim)
        {
            anim.SkeletonMapping = _monsterMapping;
            anim.Play("Idle" + MonsterType);
        }
        MonsterValue = 1f;
        SwitchMode = "Monster";
        if (PlayerMode == "Player")
            ui?.ChangeSkillsIcons();
        FighterModels.Attach(Engine, FighterModels.SwitchEffect, Transform);
    }

    /// <summary>Leaves monster form at once (respawn); the form's time so far is kept.</summary>
    public void SwitchToPlayer()
    {
        if (IsDead || SwitchMode != "Monster")
            return;
        BackToHuman();
        MonsterValue = 1f;
    }

    /// <summary>Restores human form after the monster form ended.</summary>
    public void SwitchToPlayerAgain() => BackToHuman();

    /// <summary>Moves the fighter to a random spawn point.</summary>
    public void RandomPosition()
    {
        if (GC is null)
            return;
        var p = GC.RandomPosition();
        Transform.Position = p;
        if (Transform.Position != p)
            Transform.Position = p;
    }

    /// <summary>Refreshes <see cref="IsRenderer"/> from the renderer's visibility.</summary>
    public void CheckRenderer() => IsRenderer = renderer.Exists() && renderer!.IsVisible;

    /// <summary>Final death: kill credit, the fall and the dissolve; 3 s later the weapons held are dropped and a bot leaves the scene.</summary>
    public IEnumerator Dead()
    {
        HP = 0;
        IsDead = true;
        if (PlayerMode == "Player")
            ui?.HealthEmptied();
        StartSequence(GameOver(), nameof(GameOver));
        var death = new FighterDeath(this, Engine);
        death.CreditKill();
        death.StopSkills();
        death.Fall();
        if (PlayerMode != "null")
            death.Strip();
        death.Dissolve();
        yield return Wait.Seconds(DeathSeconds);
        Engine.Destroy(GetComponent<CharacterMover>());
        if (PlayerMode == "null")
            yield break;
        death.DropWeapons();
        death.Remove();
    }

    /// <summary>Death while battle time is left: kill credit and the fall; 3 s later a jump to a spawn point, and back to life with half health and full mana.</summary>
    public IEnumerator Raise()
    {
        if (GC is not { BattleTimer: > 0f })
        {
            StartSequence(Dead(), nameof(Dead));
            yield break;
        }
        if (PlayerMode == "Player")
            ui?.RespawnStarted();
        HP = 0;
        IsDead = true;
        IsBusy = true;
        if (PlayerMode == "Player")
            ui?.HealthEmptied();
        var death = new FighterDeath(this, Engine);
        death.CreditKill();
        death.StopSkills();
        death.Fall();
        yield return Wait.Seconds(DeathSeconds);

        FighterModels.Attach(Engine, FighterModels.SwitchEffect, Transform);
        var paused = death.PauseDrivers();
        RandomPosition();
        yield return Wait.Seconds(RespawnJumpSeconds);

        death.ResumeDrivers(paused);
        IsDead = false;
        IsBusy = false;
        HP = FullHP / 2;
        MP = FullMP;
        if (move is not null)
        {
            move.Gravity = RespawnGravity;
            if (move.anim.Exists())
                move.anim!.ApplyRootMotion = false;
        }
        if (SwitchMode == "Monster")
            SwitchToPlayer();
        if (PlayerMode == "Player")
            ui?.RespawnEnded();
    }

    /// <summary>Opens the user's game-over window 3 s after the final death.</summary>
    public IEnumerator GameOver()
    {
        if (PlayerMode != "Player")
            yield break;
        yield return Wait.Seconds(DeathSeconds);
        ui?.GameOver();
    }

    /// <summary>A drop spot within 2 of the fighter in x and z and 1 above it, in its parent's frame.</summary>
    public Vector3 NearPos()
    {
        var p = Transform.LocalPosition;
        var x = Engine.Random.Range(p.X - DropSpread, p.X + DropSpread);
        var z = Engine.Random.Range(p.Z - DropSpread, p.Z + DropSpread);
        return new Vector3(x, p.Y + 1f, z);
    }

    /// <summary>True when the object name is a pickup of a kind this fighter does not hold yet.</summary>
    internal bool Lacks(string pickupName) => pickupName switch
    {
        "_Sword" => !EquipSword,
        "_Bow" => !EquipBow,
        "_Gun" => !EquipGun,
        "_Mace" => !EquipMace,
        _ => false,
    };

    /// <inheritdoc />
    protected override void Awake()
    {
        renderer = GetComponent<Renderer>();
        ChangeWeaponTimerRest = Engine.Random.Range(10, 99);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        if (Throttle.Tick(ref UpdateTimer, UpdateTimerEnd, dt) && PlayerMode == "Bot")
            CheckRenderer();

        if (PlayerMode == "null")
            ChangeWeaponAtRandom(dt);

        if (AutoUseDrugs)
        {
            if (HP <= FullHP - PotionAmount && HPDrug >= 1)
                UseHPDrug();
            if (MP <= FullMP - PotionAmount && MPDrug >= 1)
                UseMPDrug();
        }

        if (SwitchMode == "Monster")
        {
            MonsterTimer += dt;
            if (MonsterTimer >= MonsterSeconds && !IsBusy && !IsDead)
            {
                MonsterTimer = 0f;
                SwitchMode = "Player";
            }
        }
        else
        {
            MonsterValue -= dt / GaugeFallSeconds;
        }
        if (SwitchMode == "Player" && MonsterObj.Exists() && !IsDead && !IsBusy)
            SwitchToPlayerAgain();
        if (SwitchMode == "Player" && CostumeObj.Exists() && !CostumeObj!.ActiveSelf)
            CostumeObj.SetActive(true);

        if (!IsDead && HP <= 0)
        {
            if (GC?.BattleMode == "Battle Royal")
                StartSequence(Dead(), nameof(Dead));
            else if (GC?.BattleMode == "Best Killer")
                StartSequence(Raise(), nameof(Raise));
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider other)
    {
        var go = other.GameObject;
        if (!go.ActiveInHierarchy)
            return;
        if (!IsDead)
        {
            TakePickup(go);
            Engage(go);
        }
        if (go.Tag == "END")
            RandomPosition();
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (Enemy.Exists() && other.GameObject == Enemy!.GameObject)
            Enemy = null;
    }

    private void BuildCostume()
    {
        if (CostumeObj.Exists())
            return;
        CostumeObj = FighterModels.Attach(Engine, FighterModels.CostumePath(Costume), Transform);
        if (CostumeObj is null)
            return;
        CostumeObj.Name = "_Costume";
        FighterModels.StripAnimator(Engine, CostumeObj);
    }

    private void BuildWeapon()
    {
        if (WeaponObj.Exists() || !CostumeObj.Exists())
            return;
        var socket = CostumeObj!.Transform.FindDeep(Weapon + "Use");
        if (socket is null || FighterModels.WeaponPath(Weapon, NumberOf(Weapon)) is not { } path)
            return;
        WeaponObj = FighterModels.Attach(Engine, path, socket);
        if (WeaponObj is not null)
            WeaponObj.Name = "_Weapon";
        SetHolds(Weapon);
    }

    private void SetLabels()
    {
        var nameText = PlayerCanvas is { } canvas && canvas.Transform.ChildCount > 0
            ? canvas.Transform.GetChild(0).GameObject.GetComponent<Text>()
            : null;
        if (nameText is not null)
            nameText.Value = Username;
        var enemy = PlayMode == "Solo" || TeamID != "1";
        SideRing.Paint(GameObject, user: PlayerMode == "Player", foe: enemy);
        if (PlayerMode == "Player")
            return;
        FighterModels.Attach(Engine, enemy ? "Game/UI/Map/MapIcon_Enemy" : "Game/UI/Map/MapIcon_Friend", Transform);
        if (nameText is not null)
            nameText.Color = enemy ? EnemyColor : FriendColor;
    }

    private void HoldWeapon(string kind)
    {
        Engine.Destroy(WeaponObj);
        WeaponObj = null;
        Weapon = kind;
        if (!CostumeObj.Exists() || FighterModels.WeaponPath(kind, NumberOf(kind)) is not { } path)
            return;
        // Sockets are listed first: copies attached while walking would be walked too.
        var sockets = CostumeObj!.Transform.Walk().Where(t => t.GameObject.Name == kind + "Use").ToList();
        foreach (var socket in sockets)
        {
            var copy = FighterModels.Attach(Engine, path, socket);
            if (copy is null)
                continue;
            copy.Name = "_Weapon";
            WeaponObj = copy;
        }
    }

    private void BackToHuman()
    {
        CostumeObj?.SetActive(true);
        Engine.Destroy(MonsterObj);
        MonsterObj = null;
        if (move?.anim is { } anim)
            anim.SkeletonMapping = FighterModels.MappingOf(Engine, FighterModels.HumanSkeletonPath);
        SwitchMode = "Player";
        FighterModels.Attach(Engine, FighterModels.SwitchEffect, Transform);
    }

    private void Drink(ref int stock, ref int value, int full, string kind)
    {
        if (stock < 1 || IsDead)
        {
            if (PlayerMode == "Player")
                Refuse();
            return;
        }
        stock--;
        value += PotionAmount;
        var excess = 0;
        if (value > full)
        {
            excess = value - full;
            value = full;
        }
        if (PlayerMode != "Player" && !IsRenderer)
            return;
        if (PlayerCanvas.Exists()
            && FighterModels.Attach(Engine, "Game/Player/UI/Drugs/" + kind, PlayerCanvas!.Transform) is { } number
            && number.GetComponentInChildren<Text>(includeInactive: true) is { } text)
            text.Value = "+" + (PotionAmount - excess).ToString(CultureInfo.InvariantCulture);
        FighterModels.Attach(Engine, "Game/Player/VFX/Effects/Drugs/" + kind, Transform);
    }

    private void Refuse()
    {
        if (GC?.notices is not { } notices)
            return;
        if (Language.TryPick(Engine.Prefs, RefusedEnglish, RefusedArabic, out var text))
            notices.msg = text;
        notices.Notice();
    }

    private void ChangeWeaponAtRandom(float dt)
    {
        ChangeWeaponTimer += dt;
        if (ChangeWeaponTimerRest > ChangeWeaponTimer)
            return;
        // "Gun" is never drawn.
        var kind = WeaponKinds[Engine.Random.Range(1, 3) - 1];
        if (Holds(kind))
        {
            _ChangeWeapon = kind;
            ChangeWeapon();
        }
        ChangeWeaponTimerRest = Engine.Random.Range(10, 99);
        ChangeWeaponTimer = 0f;
    }

    private void TakePickup(GameObject pickup)
    {
        if (!Lacks(pickup.Name))
            return;
        if (Vector3.Distance(Transform.Position, pickup.Transform.Position) <= PickupDistance)
        {
            SetHolds(pickup.Name[1..]);
            if (PlayerMode == "Player" || (renderer.Exists() && renderer!.IsVisible))
                FighterModels.Attach(Engine, FighterModels.EquipEffect, Transform);
            // Off at once so no other fighter takes it before the end-of-frame destruction.
            pickup.SetActive(false);
            Engine.Destroy(pickup);
        }
        else if (PlayerMode == "Bot" && !IsBusy && move is not null)
        {
            move.TargetPosition = pickup.Transform.Position;
        }
    }

    private void Engage(GameObject other)
    {
        if (Enemy.Exists() || other.Tag != "Player" || IsBusy)
            return;
        var foe = other.GetComponent<Player>();
        if (foe is null || foe == this || foe.IsDead || !IsFoeOf(foe))
            return;
        if (Vector3.Distance(Transform.Position, foe.Transform.Position) < EngageDistance)
            Enemy = foe;
        else if (move is not null)
            move.TargetPosition = foe.Transform.Position;
    }

    private bool IsFoeOf(Player other) => PlayMode == "Solo" || (PlayMode == "Team" && TeamID != other.TeamID);

    private bool Holds(string kind) => kind switch
    {
        "Sword" => EquipSword,
        "Bow" => EquipBow,
        "Mace" => EquipMace,
        "Gun" => EquipGun,
        _ => false,
    };

    private void SetHolds(string kind)
    {
        switch (kind)
        {
            case "Sword":
                EquipSword = true;
                break;
            case "Bow":
                EquipBow = true;
                break;
            case "Mace":
                EquipMace = true;
                break;
            case "Gun":
                EquipGun = true;
                break;
        }
    }

    private string NumberOf(string kind) => kind switch
    {
        "Sword" => Sword,
        "Bow" => Bow,
        "Mace" => Mace,
        _ => Gun,
    };
}
