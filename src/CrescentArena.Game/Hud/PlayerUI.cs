using System.Globalization;
using CrescentArena.Game.Match;
using CrescentArena.Game.Profile;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Hud;

/// <summary>
/// The user's in-match interface: health, mana, potions, kills, fighters alive, weapons, skills with their
/// cooldowns, the monster gauge, the respawn count and the "Best Killer" clock, and the buttons that
/// command the user's fighter. It also ends the match for the user (see the match-end half).
/// </summary>
public sealed partial class PlayerUI : Behaviour, IFighterHud
{
    private const float MonsterSeconds = 20f;

    private readonly ShownNumber _kills = new();
    private readonly ShownNumber _alive = new();
    private readonly ShownNumber _hpDrugs = new();
    private readonly ShownNumber _mpDrugs = new();
    private readonly ShownNumber _raise = new();
    private readonly ShownNumber _clock = new();

    /// <summary>Accumulator of the health and mana refresh, seconds.</summary>
    public float UpdateTimer = 0.2f;

    /// <summary>Period of the health and mana refresh, seconds.</summary>
    public float UpdateTimerEnd = 0.2f;

    /// <summary>The whole in-match panel; hidden when the game-over window opens.</summary>
    public GameObject? PlayerUIWindow;

    /// <summary>The weapon-skill buttons S0–S4.</summary>
    public GameObject? PlayerSkills;

    /// <summary>The monster-skill buttons S0–S2.</summary>
    public GameObject? MonsterSkills;

    /// <summary>The team-mates' slots.</summary>
    public GameObject? TeamUI;

    /// <summary>The confirmation for leaving the match.</summary>
    public GameObject? OutGameUI;

    public Image? Avatar;

    public Text? Level;

    /// <summary>Health as current/full.</summary>
    public Text? HPValue;

    /// <summary>Mana as current/full.</summary>
    public Text? MPValue;

    public Text? HPDrugValue;

    public Text? MPDrugValue;

    public Text? Kills;

    public Text? Alive;

    /// <summary>Fighters alive, recounted every frame.</summary>
    public int AliveCounter;

    /// <summary>Health bar fill; its fill fraction is the health fraction.</summary>
    public GameObject? HPFill;

    /// <summary>Mana bar fill.</summary>
    public GameObject? MPFill;

    /// <summary>Label of the automatic-play toggle.</summary>
    public Text? AutoText;

    /// <summary>Automatic play on.</summary>
    public bool AutoBool;

    /// <summary>Label of the slow-motion toggle.</summary>
    public Text? ChangeSpeedText;

    /// <summary>The game speed factor the slow-motion toggle set.</summary>
    public float ChangeSpeedValue = 1f;

    public GameObject? SwordInactive;

    public GameObject? BowInactive;

    public GameObject? MaceInactive;

    public GameObject? GunInactive;

    /// <summary>The monster-form gauge over the transform button; its image's fill shows the gauge.</summary>
    public GameObject? MonsterInactive;

    public Image? S0Icon;

    /// <summary>Skill S0 has no cooldown; this overlay is never driven.</summary>
    public Image? S0IconInactive;

    public Image? S1Icon;

    public Image? S1IconInactive;

    public Image? S2Icon;

    public Image? S2IconInactive;

    public Image? S3Icon;

    public Image? S3IconInactive;

    public Image? S4Icon;

    public Image? S4IconInactive;

    public Image? S0Monster;

    /// <summary>Monster skill S0 has no cooldown; this overlay is never driven.</summary>
    public Image? S0MonsterInactive;

    public Image? S1Monster;

    public Image? S1MonsterInactive;

    public Image? S2Monster;

    public Image? S2MonsterInactive;

    /// <summary>The respawn panel, with its "Start" and "End" states.</summary>
    public GameObject? RaiseUI;

    /// <summary>Whole seconds since the user fell, in "Best Killer".</summary>
    public Text? RaiseText;

    /// <summary>The respawn count is running.</summary>
    public bool RaiseBool;

    /// <summary>Seconds counted since the user fell.</summary>
    public float RaiseTimer;

    /// <summary>The user's fighter, seen through the HUD's narrow view; null until it registers.</summary>
    public UserFighter? ctrl;

    /// <summary>The match controller.</summary>
    public GameController? GC;

    /// <summary>Takes the fighter's weapon kind in hand and shows its skills.</summary>
    public void ChangeWeapon(string weapon)
    {
        if (!Accepts())
            return;
        Click();
        ctrl!.ChangeWeapon(weapon);
        ChangeSkillsIcons();
    }

    /// <summary>Launches "S0"–"S4": the weapon's skills in human form, the monster's S0–S2 in monster form.</summary>
    public void UseSkill(string skill)
    {
        if (!Accepts())
            return;
        Click();
        ctrl!.UseSkill(skill);
    }

    /// <summary>Drinks a health ("HP") or mana ("MP") potion.</summary>
    public void UseDrug(string drug)
    {
        if (!Accepts())
            return;
        Click();
        if (drug == "HP")
            ctrl!.UseHPDrug();
        else if (drug == "MP")
            ctrl!.UseMPDrug();
    }

    /// <summary>Turns the fighter into its monster form when the gauge allows.</summary>
    public void SwitchToMonster()
    {
        if (!Accepts())
            return;
        Click();
        ctrl!.SwitchToMonster();
    }

    /// <summary>Toggles automatic play: potions and attacks by themselves.</summary>
    public void Auto()
    {
        if (!Accepts())
            return;
        Click();
        AutoBool = !AutoBool;
        ctrl!.SetAutomatic(AutoBool);
        if (AutoText is not null && Language.TryPick(Engine.Prefs, AutoBool ? "Auto" : "Manual", AutoBool ? "تلقائي" : "يدوي", out var label))
            AutoText.Value = label;
    }

    /// <summary>Toggles slow motion: the whole game at a quarter speed, or back to normal.</summary>
    public void ChangeSpeed()
    {
        if (!Accepts())
            return;
        ChangeSpeedValue = ChangeSpeedValue == 1f ? 0.25f : 1f;
        Engine.Time.TimeScale = ChangeSpeedValue;
        if (ChangeSpeedText is not null)
            ChangeSpeedText.Value = "×" + ChangeSpeedValue.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Opens the confirmation for leaving the match.</summary>
    public void Out()
    {
        if (!Accepts())
            return;
        Click();
        OutGameUI?.SetActive(true);
        SetControlsLive(false);
    }

    /// <summary>Closes the confirmation and plays on.</summary>
    public void ExitOutGameUI()
    {
        if (!Accepts())
            return;
        Click();
        OutGameUI?.SetActive(false);
        SetControlsLive(true);
    }

    /// <summary>Leaves the match from the confirmation; no result is shown or paid.</summary>
    public void ExitGame() => Continue();

    /// <inheritdoc />
    public void Register(UserFighter fighter)
    {
        ctrl = fighter;
        ChangeSkillsIcons();
    }

    /// <summary>Shows the skill icons of the weapon in hand, or of the monster form.</summary>
    public void ChangeSkillsIcons()
    {
        if (ctrl is null)
            return;
        if (ctrl.SwitchMode == "Player")
        {
            var folder = "Game/Player/VFX/Skills/" + ctrl.Weapon;
            SetIcon(S0Icon, folder + "/S0/Icon");
            SetIcon(S1Icon, folder + "/S1/Icon");
            SetIcon(S2Icon, folder + "/S2/Icon");
            SetIcon(S3Icon, folder + "/S3/Icon");
            SetIcon(S4Icon, folder + "/S4/Icon");
        }
        else
        {
            var folder = "Game/Player/VFX/Skills/" + ctrl.MonsterType;
            SetIcon(S0Monster, folder + "/S0/Icon");
            SetIcon(S1Monster, folder + "/S1/Icon");
            SetIcon(S2Monster, folder + "/S2/Icon");
        }
    }

    /// <inheritdoc />
    public void SkillFired(string overlay)
    {
        var image = overlay switch
        {
            "S1Icon" => S1IconInactive,
            "S2Icon" => S2IconInactive,
            "S3Icon" => S3IconInactive,
            "S4Icon" => S4IconInactive,
            "S1Monster" => S1MonsterInactive,
            "S2Monster" => S2MonsterInactive,
            _ => null,
        };
        if (image is not null)
            image.FillAmount = 1f;
    }

    /// <inheritdoc />
    public void HealthEmptied() => HudBar.Set(HPFill, 0f);

    /// <inheritdoc />
    public void RespawnStarted()
    {
        RaiseUI?.GetComponent<UiAnimator>()?.Play("Start");
        RaiseBool = true;
        RaiseTimer = 0f;
    }

    /// <inheritdoc />
    public void RespawnEnded()
    {
        RaiseUI?.GetComponent<UiAnimator>()?.Play("End");
        RaiseBool = false;
        RaiseTimer = 0f;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        GC = Engine.FindWithTag("GameController")?.GetComponent<GameController>();
        BattleTimerUI?.SetActive(GC is not null && GC.BattleMode != "Battle Royal");
        MatchTimeUI?.SetActive(GC is not null && GC.BattleMode == "Battle Royal");
        var prefs = Engine.Prefs;
        TeamUI?.SetActive(ProfileKeys.PlayMode.Get(prefs) != "Solo");
        HudSprite.Show(Avatar, Engine.Assets, "Game/Player/Models/Costumes/" + ProfileKeys.Costume.Get(prefs) + "/Avatar");
        if (Level is not null)
            Level.Value = Number(ProfileKeys.Level.Get(prefs));
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Throttle.Tick(ref UpdateTimer, UpdateTimerEnd, Engine.Time.DeltaTime))
            FastUpdate();
        if (ctrl is null)
            return;
        // A press on the 3D view attacks, as the attack button does.
        if (Engine.Ui.PressedOutside && PlayerUIWindow is not { ActiveSelf: false })
            UseSkill("S0");
        GameManager();
    }

    private void FastUpdate()
    {
        if (ctrl is null)
            return;
        SetText(HPValue, ctrl.HP.ToString(CultureInfo.InvariantCulture) + "/" + ctrl.FullHP.ToString(CultureInfo.InvariantCulture));
        HudBar.Set(HPFill, (float)ctrl.HP / ctrl.FullHP);
        SetText(MPValue, ctrl.MP.ToString(CultureInfo.InvariantCulture) + "/" + ctrl.FullMP.ToString(CultureInfo.InvariantCulture));
        HudBar.Set(MPFill, (float)ctrl.MP / ctrl.FullMP);
    }

    private void UserInterface()
    {
        var prefs = Engine.Prefs;
        var kills = ctrl!.Kills;
        if (_kills.Changed(kills, prefs) && Kills is not null && Language.TryPick(prefs, Number(kills) + " : Kills", "قتلى : " + Number(kills), out var killsText))
            Kills.Value = killsText;

        AliveCounter = 0;
        foreach (var fighter in _fighters)
            if (fighter is { IsDead: false })
                AliveCounter++;
        if (_alive.Changed(AliveCounter, prefs) && Alive is not null && Language.TryPick(prefs, Number(AliveCounter) + " : Alive", "حي : " + Number(AliveCounter), out var aliveText))
            Alive.Value = aliveText;

        if (_hpDrugs.Changed(ctrl.HPDrug, prefs) && HPDrugValue is not null)
            HPDrugValue.Value = Number(ctrl.HPDrug);
        if (_mpDrugs.Changed(ctrl.MPDrug, prefs) && MPDrugValue is not null)
            MPDrugValue.Value = Number(ctrl.MPDrug);
        IconsManager();
    }

    private void IconsManager()
    {
        var user = ctrl!;
        SwordInactive?.SetActive(!user.EquipSword);
        BowInactive?.SetActive(!user.EquipBow);
        MaceInactive?.SetActive(!user.EquipMace);
        GunInactive?.SetActive(!user.EquipGun);

        var dt = Engine.Time.DeltaTime;
        Cool(1, dt, S1IconInactive, S1MonsterInactive);
        Cool(2, dt, S2IconInactive, S2MonsterInactive);
        Cool(3, dt, S3IconInactive, null);
        Cool(4, dt, S4IconInactive, null);

        var human = user.SwitchMode == "Player";
        PlayerSkills?.SetActive(human);
        MonsterSkills?.SetActive(!human);
        if (MonsterInactive?.GetComponent<Image>() is { } gauge)
            gauge.FillAmount = user.SwitchMode == "Monster" ? user.MonsterTimer / MonsterSeconds : user.MonsterValue;
    }

    // While the skill cools, its overlays show and empty by the frame's share of the cooldown.
    private void Cool(int skill, float dt, Image? weaponOverlay, Image? monsterOverlay)
    {
        var (timer, end) = ctrl!.Cooldown(skill);
        var cooling = timer < end;
        Drain(weaponOverlay, cooling, dt / end);
        Drain(monsterOverlay, cooling, dt / end);
    }

    private static void Drain(Image? overlay, bool cooling, float share)
    {
        if (overlay is null)
            return;
        overlay.GameObject.SetActive(cooling);
        if (cooling)
            overlay.FillAmount -= share;
    }

    // While the confirmation is open the fight's buttons and their shortcuts sleep under it.
    private void SetControlsLive(bool live)
    {
        if (PlayerUIWindow?.GetComponent<CanvasGroup>() is { } controls)
            controls.Interactable = live;
    }

    // Presses count only once the fighter has registered and until the result is shown.
    private bool Accepts() => ctrl is not null && !_over;

    private void Click() => GC?.ClickSound?.Play();

    private void SetIcon(Image? icon, string path) => HudSprite.Show(icon, Engine.Assets, path);



    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The number a text shows and the language it was written in, so the text is rebuilt only when either changes.</summary>
    private sealed class ShownNumber
    {
        private int _value = int.MinValue;
        private string _language = "";

        public bool Changed(int value, Platform.Prefs.PrefStore prefs)
        {
            var language = ProfileKeys.Language.Get(prefs);
            if (value == _value && language == _language)
                return false;
            _value = value;
            _language = language;
            return true;
        }
    }
}
