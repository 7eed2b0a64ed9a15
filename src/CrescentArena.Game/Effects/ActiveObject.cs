using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>Shows one object after <see cref="Timer"/> seconds, then removes itself.</summary>
public sealed class ActiveObject : Behaviour
{
    /// <summary>Delay in seconds.</summary>
    public float Timer;

    /// <summary>Seconds counted so far.</summary>
    public float timer;

    /// <summary>The object to show; nothing counts while it is empty.</summary>
    public GameObject? obj;

    /// <inheritdoc />
    protected override void Update()
    {
        if (!obj.Exists())
            return;
        timer += Engine.Time.DeltaTime;
        if (timer < Timer)
            return;
        obj!.SetActive(true);
        Engine.Destroy(this);
    }
}
