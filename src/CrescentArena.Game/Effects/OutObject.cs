using CrescentArena.Game.Match;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>
/// After <see cref="Timer"/> seconds moves its object out of the effect, next to a fighter, keeping
/// its world placement, and then removes itself.
/// </summary>
public sealed class OutObject : Behaviour
{
    /// <summary>The object whose parent receives this one; empty means the first object tagged "Player".</summary>
    public Transform? pos;

    /// <summary>Move next to the attacker of the damage object on <see cref="pos"/> instead of next to <see cref="pos"/>.</summary>
    public bool AttackObj;

    /// <summary>Delay in seconds.</summary>
    public float Timer;

    /// <summary>The move has been made.</summary>
    public bool Done;

    /// <summary>Seconds elapsed.</summary>
    public float timer;

    /// <inheritdoc />
    protected override void Update()
    {
        timer += Engine.Time.DeltaTime;
        if (timer < Timer || Done)
            return;
        Done = true;
        if (AttackObj)
            pos = pos?.GameObject.GetComponent<ObjectAttack>()?.ctrl?.Transform;
        else if (!(pos?.GameObject).Exists())
            pos = Engine.FindWithTag("Player")?.Transform;
        if ((pos?.GameObject).Exists())
            Transform.SetParent(pos!.Parent, keepWorld: true);
        Engine.Destroy(this);
    }
}
