using System.Collections;
using System.Numerics;
using CrescentArena.Game.Content.Tuning;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>
/// The fighter's skill launcher: checks and pays for a skill, runs its timed sequence, plays for bots
/// (and for the user in automatic play) and turns the fighter briefly towards whoever it just hit.
/// </summary>
public sealed class Attack : Behaviour
{
    private const float TurnSeconds = 0.5f;
    private const float TurnRate = 8f;
    private const float Gravity = 500f;

    /// <summary>Effect and damage objects spawned for this fighter, so death and the match end can remove them.</summary>
    public List<GameObject> AttackObjects = [];

    /// <summary>Seconds since skill 1 (weapon or monster) was launched.</summary>
    public float S1Timer = SkillTuning.CooldownSeconds[1];

    /// <summary>Cooldown of skill 1, seconds.</summary>
    public float S1TimerEnd = SkillTuning.CooldownSeconds[1];

    /// <summary>Seconds since skill 2 (weapon or monster) was launched.</summary>
    public float S2Timer = SkillTuning.CooldownSeconds[2];

    /// <summary>Cooldown of skill 2, seconds.</summary>
    public float S2TimerEnd = SkillTuning.CooldownSeconds[2];

    /// <summary>Seconds since skill 3 was launched.</summary>
    public float S3Timer = SkillTuning.CooldownSeconds[3];

    /// <summary>Cooldown of skill 3, seconds.</summary>
    public float S3TimerEnd = SkillTuning.CooldownSeconds[3];

    /// <summary>Seconds since skill 4 was launched.</summary>
    public float S4Timer = SkillTuning.CooldownSeconds[4];

    /// <summary>Cooldown of skill 4, seconds.</summary>
    public float S4TimerEnd = SkillTuning.CooldownSeconds[4];

    /// <summary>The fighter to turn towards; null when none.</summary>
    public Transform? LookAtTarget;

    /// <summary>Seconds spent turning towards the current target.</summary>
    public float LookAtTimer;

    /// <summary>Turning is on.</summary>
    public bool LookAt;

    /// <summary>The fighter this launches skills for.</summary>
    public Player? ctrl;

    /// <summary>Launch skills automatically while an enemy is in reach.</summary>
    public bool AutoAttack;

    /// <summary>The sword basic-attack hit (1–3) played last; 0 before the first.</summary>
    public int S0SwordCounter;

    /// <summary>The mace basic-attack hit (1–2) played last; 0 before the first.</summary>
    public int S0MaceCounter;

    /// <summary>Lists an effect spawned for this fighter, first dropping those already gone so the list stays short.</summary>
    public void Remember(GameObject effect)
    {
        AttackObjects.RemoveAll(o => !o.Exists());
        AttackObjects.Add(effect);
    }

    /// <summary>Weapon basic attack.</summary>
    public void S0() => Launch(SkillTuning.WeaponManaCosts[0], "S0" + ctrl?.Weapon);

    /// <summary>Weapon skill 1.</summary>
    public void S1() => Launch(ref S1Timer, S1TimerEnd, SkillTuning.WeaponManaCosts[1], "S1Icon", "S1" + ctrl?.Weapon);

    /// <summary>Weapon skill 2.</summary>
    public void S2() => Launch(ref S2Timer, S2TimerEnd, SkillTuning.WeaponManaCosts[2], "S2Icon", "S2" + ctrl?.Weapon);

    /// <summary>Weapon skill 3.</summary>
    public void S3() => Launch(ref S3Timer, S3TimerEnd, SkillTuning.WeaponManaCosts[3], "S3Icon", "S3" + ctrl?.Weapon);

    /// <summary>Weapon skill 4.</summary>
    public void S4() => Launch(ref S4Timer, S4TimerEnd, SkillTuning.WeaponManaCosts[4], "S4Icon", "S4" + ctrl?.Weapon);

    /// <summary>Monster basic attack.</summary>
    public void S0M() => Launch(SkillTuning.MonsterManaCost, "S0" + ctrl?.MonsterType);

    /// <summary>Monster skill 1; shares the cooldown of weapon skill 1.</summary>
    public void S1M() => Launch(ref S1Timer, S1TimerEnd, SkillTuning.MonsterManaCost, "S1Monster", "S1" + ctrl?.MonsterType);

    /// <summary>Monster skill 2; shares the cooldown of weapon skill 2.</summary>
    public void S2M() => Launch(ref S2Timer, S2TimerEnd, SkillTuning.MonsterManaCost, "S2Monster", "S2" + ctrl?.MonsterType);

    /// <summary>Lets the skill animation move the fighter; gravity is off meanwhile.</summary>
    public void ActiveRootMotion()
    {
        if (ctrl?.move is not { } move)
            return;
        if (move.anim.Exists())
            move.anim!.ApplyRootMotion = true;
        move.Gravity = 0f;
    }

    /// <summary>Gives the fighter back to locomotion and forgets its enemy until the next contact.</summary>
    public void InactiveRootMotion()
    {
        if (ctrl is null)
            return;
        if (ctrl.move is { } move)
        {
            move.Gravity = Gravity;
            if (move.anim.Exists())
                move.anim!.ApplyRootMotion = false;
        }
        ctrl.Enemy = null;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (ctrl?.PlayerMode == "Bot")
            AutoAttack = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!ctrl.Exists())
            return;
        var dt = Engine.Time.DeltaTime;
        AutoPlay();
        Cool(ref S1Timer, S1TimerEnd, dt);
        Cool(ref S2Timer, S2TimerEnd, dt);
        Cool(ref S3Timer, S3TimerEnd, dt);
        Cool(ref S4Timer, S4TimerEnd, dt);
        Turn(dt);
    }

    // A draw whose skill cannot fire does nothing; the next frame draws again.
    private void AutoPlay()
    {
        if (!AutoAttack || ctrl!.IsBusy || !ctrl.Enemy.Exists())
            return;
        if (ctrl.SwitchMode == "Player")
        {
            switch (Engine.Random.Range(0, 5))
            {
                case 0: S0(); break;
                case 1: S1(); break;
                case 2: S2(); break;
                case 3: S3(); break;
                case 4: S4(); break;
                default: ctrl.SwitchToMonster(); break;
            }
        }
        else
        {
            switch (Engine.Random.Range(0, 2))
            {
                case 0: S0M(); break;
                case 1: S1M(); break;
                default: S2M(); break;
            }
        }
    }

    private static void Cool(ref float timer, float end, float dt)
    {
        if (timer <= end)
            timer += dt;
    }

    // A target destroyed mid-turn pauses the count until a hit sets a new one.
    private void Turn(float dt)
    {
        if (!LookAt || LookAtTarget is null || !LookAtTarget.GameObject.Exists())
            return;
        LookAtTimer += dt;
        if (LookAtTimer >= TurnSeconds)
        {
            LookAtTarget = null;
            LookAtTimer = 0f;
            LookAt = false;
            return;
        }
        var direction = LookAtTarget.Position - Transform.Position;
        direction.Y = 0f;
        if (direction == Vector3.Zero)
            return;
        var facing = RotationMath.LookRotation(direction, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, MathF.Min(1f, dt * TurnRate));
    }

    private bool MayLaunch(int manaCost) => ctrl is { IsDead: false, IsBusy: false } && ctrl.MP >= manaCost;

    private void Launch(int manaCost, string sequence)
    {
        if (!MayLaunch(manaCost))
            return;
        ctrl!.MP -= manaCost;
        Begin(sequence);
    }

    private void Launch(ref float timer, float end, int manaCost, string overlay, string sequence)
    {
        if (!MayLaunch(manaCost) || timer < end)
            return;
        ctrl!.MP -= manaCost;
        timer = 0f;
        // The HUD empties the overlay again as the cooldown runs.
        if (ctrl.PlayerMode == "Player")
            ctrl.ui?.SkillFired(overlay);
        Begin(sequence);
    }

    // A weapon or monster without sequences (a monster type other than the knight) has paid and cooled, and plays nothing.
    private void Begin(string sequence)
    {
        if (SkillTuning.Sequences.TryGetValue(sequence, out var skill))
            StartSequence(Run(sequence, skill), sequence);
    }

    private IEnumerator Run(string sequence, SkillSequence skill)
    {
        var fighter = ctrl!;
        fighter.IsBusy = true;
        ActiveRootMotion();
        fighter.Doing = "Attack";
        Play(State(sequence, skill));
        yield return Wait.Seconds(skill.WaitSeconds);
        fighter.IsBusy = false;
        InactiveRootMotion();
    }

    private string State(string sequence, SkillSequence skill) => sequence switch
    {
        "S0Sword" => skill.States[NextHit(ref S0SwordCounter, skill.States.Length) - 1],
        "S0Mace" => skill.States[NextHit(ref S0MaceCounter, skill.States.Length) - 1],
        _ => skill.States[0],
    };

    // The combo never times out: a launch after any pause plays the next hit of the cycle.
    private static int NextHit(ref int counter, int cycle) => counter = counter < cycle ? counter + 1 : 1;

    // The skill states come with the skill animations; without one the skill still takes its time.
    private void Play(string state)
    {
        if (ctrl!.move?.anim is { } anim && anim.Exists() && anim.HasState(state))
            anim.Play(state);
    }
}
