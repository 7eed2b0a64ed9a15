using CrescentArena.Game.Effects;
using CrescentArena.Game.Match;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// Ends a shot that physics has stopped against something its damage scan lets it pass, such as a
/// team-mate: a shot standing still in the air would otherwise lie in wait for the next passer-by.
/// Sits after the shot's <see cref="ObjectAttack"/>, so a hit in the same frame is scanned first.
/// </summary>
public sealed class ShotStop : Behaviour
{
    public PhysicsMotion? Motion;
    public ObjectAttack? Attack;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Motion.Exists() || !Motion!.isCollided)
            return;
        if (Attack.Exists())
            Attack!.DestroyObject();
        else
            Engine.Destroy(GameObject);
    }
}
