using CrescentArena.Game.Effects;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Content.Skills;

/// <summary>
/// Holds a shot at its muzzle until <see cref="Delay"/> seconds have passed (game time), then enables
/// its launcher and shows its looks, so a burst fires round after round from one effect.
/// </summary>
public sealed class DelayedLaunch : Behaviour
{
    public float Delay;
    public PhysicsMotion? Motion;
    public GameObject[] Show = [];

    private float _timer;

    /// <inheritdoc />
    protected override void Update()
    {
        _timer += Engine.Time.DeltaTime;
        if (_timer < Delay)
            return;
        if (Motion.Exists())
            Motion!.Enabled = true;
        foreach (var look in Show)
        {
            if (look.Exists())
                look.SetActive(true);
        }
        Engine.Destroy(this);
    }
}
