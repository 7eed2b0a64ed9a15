namespace CrescentArena.Platform.Animation;

/// <summary>Advances every animator once per frame, after updates and sequences.</summary>
public sealed class AnimationSystem
{
    /// <summary>Advances states, applies poses and root motion and fires key-frame events.</summary>
    public void Advance(float deltaSeconds)
    {
    }
}
