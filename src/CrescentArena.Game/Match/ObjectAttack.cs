using System.Globalization;
using System.Numerics;
using CrescentArena.Game.Content.Fighter;
using CrescentArena.Platform.Assets;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.UI;

namespace CrescentArena.Game.Match;

/// <summary>
/// A damage object inside a skill effect: after its delay it looks for fighters around itself every
/// frame, hits them by the attacker's side rules, shows the damage and goes by its kind — a blade
/// with one hit, an area that hits everyone once, or a shot that ends on its target or on scenery.
/// </summary>
public sealed class ObjectAttack : Behaviour
{
    private const string NoEffect = "null";
    private const string DamageNumbers = "Game/Player/UI/Damage/";
    private const int CriticalBand = 500;

    /// <summary>Delay in seconds from creation until the object starts hitting.</summary>
    public float AttackTimer;

    /// <summary>Seconds counted since creation, up to a second past <see cref="AttackTimer"/>.</summary>
    public float _AttackTimer;

    /// <summary>Lowest damage of a hit.</summary>
    public int MinDamage;

    /// <summary>Damage bound: a hit does at most one less.</summary>
    public int MaxDamage;

    /// <summary>Damage of the latest hit.</summary>
    public int Damage;

    /// <summary>"Normal" or "Critical": how the latest hit is shown.</summary>
    public string DamageMode = "Normal";

    /// <summary>Asset path of the hit effect, or "null" for none.</summary>
    public string HitEffect = NoEffect;

    /// <summary>Stored with the template; nothing reads it.</summary>
    public float HitTimer;

    /// <summary>Stored with the template; nothing reads it.</summary>
    public bool CurrentHitPosition;

    /// <summary>A shot: with <see cref="AnyCollider"/> a hit on a fighter ends it.</summary>
    public bool ShotAttack;

    /// <summary>A collective shot goes after the current hit.</summary>
    public bool _DestroyShot;

    /// <summary>Hits every eligible fighter in reach once instead of only the first.</summary>
    public bool CollectiveAttack;

    /// <summary>Ends on touching scenery; also enables the shot rule.</summary>
    public bool AnyCollider;

    /// <summary>Goes after every hit.</summary>
    public bool _Distroy;

    /// <summary>The next hit turns the attacker towards its victim; always on for a bot's objects.</summary>
    public bool LookAt;

    /// <summary>A non-collective object has dealt its one hit.</summary>
    public bool End;

    /// <summary>The delay is over; the object scans every frame.</summary>
    public bool StartAttack;

    /// <summary>At the first frame, leave the effect for the attacker's parent.</summary>
    public bool OutObj;

    /// <summary>Releases the arrow in the attacker's hand after <see cref="ArrowEnd"/> seconds; cleared when done.</summary>
    public bool Arrow;

    /// <summary>Seconds from creation until the held arrow goes.</summary>
    public float ArrowEnd;

    /// <summary>Seconds counted towards <see cref="ArrowEnd"/>.</summary>
    public float ArrowTimer;

    /// <summary>Largest distance from this object to a victim's position for a hit.</summary>
    public float Distance = 2f;

    /// <summary>Fighters this object has hit already.</summary>
    public List<Player> Enemy = [];

    /// <summary>The colliders of the latest overlap query.</summary>
    public List<Collider> enemy = [];

    /// <summary>The attacking fighter; set by the spawning event before the first frame.</summary>
    public Player? ctrl;

    /// <summary>The fighter being hit.</summary>
    public Player? CurrentEnemy;

    /// <summary>Overlap query and hit selection around a point.</summary>
    public void Scan(Vector3 center, float radius)
    {
        // The bots' pickup sensors can never be hit or end a shot, and a crowd is full of them.
        Engine.Physics.OverlapSphere(center, radius, enemy, includeTriggers: true, layers: ~(1u << ContactLayers.Sensor));
        for (var i = 0; i < enemy.Count; i++)
        {
            var other = enemy[i];
            if (Candidate(other) is { } fighter)
            {
                if (Enemy.Contains(fighter)
                    || Vector3.Distance(Transform.Position, fighter.Transform.Position) > Distance
                    || !MayHit(fighter))
                    continue;
                Enemy.Add(fighter);
                CurrentEnemy = fighter;
                Attack();
                if (!CollectiveAttack)
                    End = true;
            }
            else if (AnyCollider && other.GameObject.Tag is not ("Player" or "unused") && other.GameObject != GameObject)
            {
                AnyColliderDestroy();
                return;
            }
        }
    }

    /// <summary>One hit on <see cref="CurrentEnemy"/>.</summary>
    public void Attack()
    {
        if (!End && CurrentEnemy is { } victim && ctrl.Exists())
        {
            Damage = Engine.Random.RangeExclusive(MinDamage, MaxDamage);
            // The top of the range only looks different; it does not hit harder.
            DamageMode = Damage < MaxDamage - CriticalBand ? "Normal" : "Critical";
            if (LookAt && ctrl!.atk.Exists())
            {
                ctrl.atk!.LookAtTarget = victim.Transform;
                ctrl.atk.LookAt = true;
                LookAt = false;
            }
            if (victim.IsRenderer || victim.PlayerMode == "Player" || ctrl!.PlayerMode == "Player")
                Show(victim);
            victim.HP -= Damage;
            victim.LastAttacker = ctrl;
            if (AnyCollider && ShotAttack)
                ShotRule();
        }
        if (ctrl.Exists() && ctrl!.Enemy is not null)
            ctrl.Enemy = null;
        if (_Distroy)
            DestroyObject();
    }

    /// <summary>Impact on scenery: the hit effect at the shot's height, then removal.</summary>
    public void AnyColliderDestroy()
    {
        GameObject? effect;
        if (!ctrl.Exists())
        {
            if (HitEffect == NoEffect)
            {
                DestroyObject();
                return;
            }
            effect = Spawn(HitEffect, Transform);
            effect?.Transform.SetParent(Transform.Parent, keepWorld: true);
        }
        else
        {
            if ((!ctrl!.IsRenderer && ctrl.PlayerMode != "Player") || HitEffect == NoEffect)
            {
                DestroyObject();
                return;
            }
            effect = Spawn(HitEffect, Transform);
            if (effect is not null)
            {
                effect.Transform.SetParent(ctrl.Transform.Parent, keepWorld: true);
                Register(effect);
            }
        }
        if (effect is not null)
        {
            var p = effect.Transform.Position;
            effect.Transform.Position = new Vector3(p.X, Transform.Position.Y, p.Z);
        }
        DestroyObject();
    }

    /// <summary>Removes this damage object (the rest of the effect stays) and lets go of the held arrow.</summary>
    public void DestroyObject()
    {
        if (Arrow)
            ReleaseArrow();
        if (ctrl.Exists() && ctrl!.Enemy is not null)
            ctrl.Enemy = null;
        Engine.Destroy(GameObject);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (OutObj && ctrl.Exists())
            Transform.SetParent(ctrl!.Transform.Parent, keepWorld: true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        if (ctrl.Exists() && ctrl!.PlayerMode == "Bot")
            LookAt = true;
        if (_AttackTimer <= AttackTimer + 1f)
            _AttackTimer += dt;
        if (_AttackTimer >= AttackTimer)
            StartAttack = true;
        if (StartAttack)
            Scan(Transform.Position, Reach());
        if (Arrow)
        {
            ArrowTimer += dt;
            if (ArrowTimer >= ArrowEnd)
            {
                ReleaseArrow();
                Arrow = false;
            }
        }
    }

    // Half the world-space width of the object's own collider; a point without one.
    private float Reach() => GetComponent<Collider>() is { } own ? own.Bounds.Size.X / 2f : 0f;

    // Someone else, alive, with a fighter on the collider's object; nobody while the attacker is gone.
    private Player? Candidate(Collider other)
    {
        if (!ctrl.Exists() || other.GameObject.Tag != "Player")
            return null;
        var fighter = other.GameObject.GetComponent<Player>();
        return fighter is not null && fighter != ctrl && !fighter.IsDead ? fighter : null;
    }

    private bool MayHit(Player fighter) => ctrl!.PlayMode switch
    {
        "Solo" => true,
        "Team" => fighter.TeamID != ctrl.TeamID,
        _ => false,
    };

    // A collective shot goes once the last fighter of the overlap result has been hit.
    private void ShotRule()
    {
        if (!CollectiveAttack)
        {
            DestroyObject();
            return;
        }
        foreach (var other in enemy)
            if (other.Exists() && other.GameObject.GetComponent<Player>() is { } fighter)
                _DestroyShot = Enemy.Contains(fighter);
        if (_DestroyShot)
            DestroyObject();
    }

    private void Show(Player victim)
    {
        if (HitEffect != NoEffect && Spawn(HitEffect, victim.Transform) is { } effect)
        {
            effect.Transform.SetParent(victim.Transform.Parent, keepWorld: true);
            Register(effect);
        }
        if (victim.PlayerCanvas.Exists()
            && Spawn(DamageNumbers + DamageMode, victim.PlayerCanvas!.Transform) is { } number
            && number.GetComponent<Text>() is { } text)
            text.Value = "-" + Damage.ToString(CultureInfo.InvariantCulture);
    }

    // A template that cannot be loaded spawns nothing; the hit still counts.
    private GameObject? Spawn(string path, Transform parent) =>
        Engine.Assets.Contains(path) && Engine.Assets.Load<Template>(path) is { } template
            ? Engine.Instantiate(template, parent)
            : null;

    private void Register(GameObject effect)
    {
        if (ctrl!.atk.Exists())
            ctrl.atk!.Remember(effect);
    }

    private void ReleaseArrow()
    {
        if (ctrl.Exists() && ctrl!.events.Exists() && ctrl.events!.ArrowObj.Exists())
            Engine.Destroy(ctrl.events.ArrowObj);
    }
}
