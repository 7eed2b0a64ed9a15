using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Combat;

/// <summary>Removes a one-shot hit effect once its sparks have died out (game time).</summary>
public sealed class EffectLifetime : Behaviour
{
    /// <summary>Seconds from creation to removal.</summary>
    public float Seconds = 1f;

    /// <inheritdoc />
    protected override void Awake() => Engine.Destroy(GameObject, Seconds);
}
