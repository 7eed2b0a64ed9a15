using CrescentArena.Game.Content.Tuning;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Combat;

/// <summary>Makes an effect part a damage object with the settings of its row in <see cref="SkillTuning.DamageObjects"/>.</summary>
public static class DamageObjectBuild
{
    /// <summary>
    /// Adds the part's trigger sphere (its size is the reach of the overlap query) and its
    /// <see cref="ObjectAttack"/>. The part is tagged "unused" so that shots pass through it and
    /// through other effects instead of ending on them as on scenery.
    /// </summary>
    public static ObjectAttack Add(GameObject part, DamageObjectTuning tuning)
    {
        part.Tag = "unused";
        var reach = part.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = tuning.Radius;
        var attack = part.AddComponent<ObjectAttack>();
        attack.AttackTimer = tuning.DelaySeconds;
        attack.MinDamage = tuning.MinDamage;
        attack.MaxDamage = tuning.MaxDamage;
        attack.HitEffect = tuning.HitEffect;
        attack.ShotAttack = tuning.Shot;
        attack.CollectiveAttack = tuning.Collective;
        attack.AnyCollider = tuning.AnyCollider;
        attack._Distroy = tuning.DestroyAfterHit;
        attack.LookAt = tuning.LookAt;
        attack.OutObj = tuning.OutObj;
        attack.Arrow = tuning.Arrow;
        attack.ArrowEnd = tuning.ArrowEndSeconds;
        attack.Distance = tuning.Distance;
        return attack;
    }
}
