using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Characters;

/// <summary>Removes a one-shot effect once its particles have had time to die out (game time).</summary>
public sealed class TimedRemoval : Behaviour
{
    /// <summary>Seconds from creation to removal.</summary>
    public float Seconds = 2f;

    /// <inheritdoc />
    protected override void Awake() => Engine.Destroy(GameObject, Seconds);
}
