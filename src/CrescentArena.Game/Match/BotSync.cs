using CrescentArena.Platform.Physics;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Match;

/// <summary>A bot's wide sensor: sends the bot to any pickup of a kind it lacks that comes into range.</summary>
public sealed class BotSync : Behaviour
{
    /// <summary>The fighter the sensor belongs to.</summary>
    public Player? ctrl;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (!ctrl.Exists() || ctrl is not { move.nav: not null } fighter || !other.Exists() || !fighter.Lacks(other.GameObject.Name))
            return;
        fighter.move.TargetPosition = other.Transform.Position;
        Engine.Log.Info("set");
    }
}
