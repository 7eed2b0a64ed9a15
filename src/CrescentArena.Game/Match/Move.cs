using System.Numerics;
using CrescentArena.Platform.Animation;
using CrescentArena.Platform.Navigation;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>Moves one fighter and plays its walking animations: the user by joysticks and keys, a bot by its navigation agent.</summary>
public sealed class Move : Behaviour, IRootMotionReceiver
{
    /// <summary>The locomotion state machine every fighter plays.</summary>
    public const string ControllerPath = "Game/Player/Animations/Player";

    // Any backward input walks back at this one speed.
    private const float BackwardInput = -0.3f;
    private const float BotSpeed = 7f;
    private const float TurnDegreesPerRotateInput = 8f;
    private const float EngagedDistance = 2f;
    private const float StillSecondsBeforeRetarget = 0.05f;

    /// <summary>User: this frame's velocity in world space, units per second.</summary>
    public Vector3 moveDirection = Vector3.Zero;

    /// <summary>User: last frame's sideways input, movement joystick plus keyboard axis.</summary>
    public float Horizontal;

    /// <summary>Forward input: the user's joystick plus keys (any backward value is -0.3); a bot's 1 while it steers.</summary>
    public float Vertical;

    /// <summary>User: walking speed factor.</summary>
    public float Speed = 3f;

    /// <summary>User: degrees turned per frame per unit of movement-joystick deflection.</summary>
    public float RotSpeed = 6f;

    /// <summary>Downward acceleration on the user's mover; 0 while a skill moves the fighter by its animation.</summary>
    public float Gravity = 500f;

    /// <summary>The fighter's animation state machine, added at start.</summary>
    public Animator? anim;

    /// <summary>The fighter's character mover.</summary>
    public CharacterMover? cc;

    /// <summary>Bots only: the navigation agent, added at start.</summary>
    public NavAgent? nav;

    /// <summary>Bot: the point the agent walks to.</summary>
    public Vector3 TargetPosition = Vector3.Zero;

    /// <summary>Bot: position at the previous steering frame.</summary>
    public Vector3 oldPosition = Vector3.Zero;

    /// <summary>Bot: position at the current steering frame.</summary>
    public Vector3 CurrentPosition = Vector3.Zero;

    /// <summary>Bot: seconds of still steering frames since the last target change.</summary>
    public float StaticTimer;

    /// <summary>The fighter this moves.</summary>
    public Player? ctrl;

    /// <summary>User: the movement joystick.</summary>
    public PlayerJoystick? MoveJoystick;

    /// <summary>User: the turning joystick; only its horizontal input is read.</summary>
    public RotateJoystick? RotateJoystick;

    private bool IsUser => ctrl?.PlayerMode == "Player";

    private bool IsBot => ctrl?.PlayerMode == "Bot";

    /// <inheritdoc />
    protected override void Start()
    {
        if (IsUser)
        {
            MoveJoystick = Engine.Find("MoveJoystick")?.GetComponent<PlayerJoystick>();
            RotateJoystick = Engine.Find("RotateJoystick")?.GetComponent<RotateJoystick>();
        }
        else if (IsBot)
        {
            nav = GameObject.AddComponent<NavAgent>();
            nav.Speed = BotSpeed;
            TargetPosition = RandomTarget();
        }

        anim = GameObject.AddComponent<Animator>();
        // Every costume shares the skeleton of costume 1.
        anim.SkeletonMapping = FighterModels.MappingOf(Engine, FighterModels.HumanSkeletonPath);
        if (Engine.Assets.Contains(ControllerPath))
            anim.Controller = Engine.Assets.Load<AnimatorController>(ControllerPath);

        cc = GetComponent<CharacterMover>();

        if (IsBot && ctrl!.GC is { Testing: true })
        {
            if (ctrl.atk is not null)
                ctrl.atk.Enabled = false;
            anim.Enabled = false;
            nav!.Enabled = false;
            Enabled = false;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!ctrl.Exists())
            return;
        if (ctrl!.IsDead)
        {
            HoldAgent();
            return;
        }
        if (IsUser)
            StepUser();
        else if (IsBot)
            StepBot();
    }

    private void StepUser()
    {
        var dt = Engine.Time.DeltaTime;
        var input = Engine.Input;
        var joystickHorizontal = MoveJoystick.Exists() ? MoveJoystick!.Horizontal() : 0f;
        var joystickVertical = MoveJoystick.Exists() ? MoveJoystick!.Vertical() : 0f;

        Horizontal = joystickHorizontal + input.GetAxis("Horizontal");
        var v = joystickVertical + input.GetAxis("Vertical");
        Vertical = v < 0f ? BackwardInput : v;

        if (ctrl!.IsBusy)
        {
            moveDirection = Vector3.Zero;
        }
        else
        {
            moveDirection = Transform.TransformDirection(new Vector3(0f, 0f, Vertical));
            Turn(joystickHorizontal * RotSpeed);
            moveDirection *= Speed;
            cc?.Move(moveDirection * dt);
        }

        // The vertical speed starts afresh each frame, so the fall never builds up.
        moveDirection.Y -= Gravity * dt;
        cc?.Move(moveDirection * dt);

        if (RotateJoystick.Exists())
            Turn(RotateJoystick!.Horizontal * TurnDegreesPerRotateInput);

        if (!ctrl.IsBusy)
            Animate();
    }

    private void StepBot()
    {
        if (ctrl!.IsBusy)
        {
            HoldAgent();
            return;
        }

        var enemy = ctrl.Enemy;
        if (enemy.Exists() && Vector3.Distance(Transform.Position, enemy!.Transform.Position) <= EngagedDistance)
            HoldAgent();
        else
            Steer();

        Animate();
    }

    private void Steer()
    {
        oldPosition = CurrentPosition;
        CurrentPosition = Transform.Position;

        if (CurrentPosition.X == TargetPosition.X)
            NewTarget();

        if ((oldPosition - CurrentPosition).LengthSquared() < 1e-10f)
        {
            StaticTimer += Engine.Time.DeltaTime;
            if (StaticTimer >= StillSecondsBeforeRetarget)
                NewTarget();
        }

        Vertical = 1f;

        if (nav.Exists())
        {
            if (nav!.IsStopped)
                nav.IsStopped = false;
            nav.SetDestination(TargetPosition);
        }
    }

    // The agent would otherwise keep walking its old path while the fighter is dead, busy or engaged.
    private void HoldAgent()
    {
        if (nav.Exists())
            nav!.IsStopped = true;
    }

    private void NewTarget()
    {
        TargetPosition = RandomTarget();
        StaticTimer = 0f;
    }

    /// <summary>A skill's lunge goes through the character mover, so it stops at walls like walking does.</summary>
    public void OnRootMotion(Vector3 worldDelta, Quaternion turn)
    {
        if (cc is { DetectCollisions: true, IsActiveAndEnabled: true })
            cc.Move(worldDelta);
        else
            Transform.Position += worldDelta;
        Transform.Rotation = turn * Transform.Rotation;
    }

    private Vector3 RandomTarget() => ctrl?.GC is { } gc ? gc.RandomPosition() : Transform.Position;

    private void Turn(float degrees) => Transform.Rotate(new Vector3(0f, degrees, 0f));

    private void Animate()
    {
        var monster = ctrl!.SwitchMode != "Player";
        var suffix = monster ? ctrl.MonsterType : "";
        var running = "RF" + (monster ? ctrl.MonsterType : ctrl.Weapon);
        var (doing, state) = Vertical == 0f ? ("Idle", "Idle" + suffix)
            : Vertical < 0f ? ("WB", "WB" + suffix)
            : (running, running);
        if (ctrl.Doing == doing)
            return;
        ctrl.Doing = doing;
        anim?.Play(state);
    }
}
