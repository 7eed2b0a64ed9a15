namespace CrescentArena.Game.Content.Tuning;

/// <summary>The stored settings of one damage object of a skill effect.</summary>
public sealed record DamageObjectTuning
{
    /// <summary>Seconds from the effect's creation until it starts hitting.</summary>
    public float DelaySeconds { get; init; }

    /// <summary>Lowest damage of a hit.</summary>
    public int MinDamage { get; init; }

    /// <summary>Exclusive top of the damage roll; the top 500 values show as critical.</summary>
    public int MaxDamage { get; init; }

    /// <summary>Radius of the object's trigger sphere, which sets the reach of its overlap query.</summary>
    public float Radius { get; init; } = 1f;

    /// <summary>Farthest a victim's feet may be from the object's centre for a hit.</summary>
    public float Distance { get; init; } = 2f;

    /// <summary>A shot: with <see cref="AnyCollider"/> it goes on its target.</summary>
    public bool Shot { get; init; }

    /// <summary>Hits every fighter in reach once instead of only the first.</summary>
    public bool Collective { get; init; }

    /// <summary>Ends on scenery.</summary>
    public bool AnyCollider { get; init; }

    /// <summary>Goes after every hit.</summary>
    public bool DestroyAfterHit { get; init; }

    /// <summary>The first hit turns the attacker towards its victim (bots always turn).</summary>
    public bool LookAt { get; init; }

    /// <summary>Leaves the effect for the attacker's parent at its first frame, so it no longer follows the fighter.</summary>
    public bool OutObj { get; init; }

    /// <summary>Releases the arrow held in the attacker's hand after <see cref="ArrowEndSeconds"/>.</summary>
    public bool Arrow { get; init; }

    /// <summary>Seconds from creation until the held arrow goes.</summary>
    public float ArrowEndSeconds { get; init; }

    /// <summary>Asset path of the hit effect, or "null" for none.</summary>
    public string HitEffect { get; init; } = "null";

    /// <summary>Mean damage of a hit.</summary>
    public float AverageDamage => MaxDamage > MinDamage ? (MinDamage + MaxDamage - 1) / 2f : MinDamage;
}
