using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>After <see cref="DestroyTime"/> seconds destroys <see cref="Obj"/>, and its own object the frame after.</summary>
public sealed class DestroyObject : Behaviour
{
    /// <summary>Seconds until destruction.</summary>
    public float DestroyTime;

    /// <summary>Seconds counted so far.</summary>
    public float timer;

    /// <summary>Destroyed first when set.</summary>
    public GameObject? Obj;

    /// <inheritdoc />
    protected override void Update()
    {
        if (timer < DestroyTime)
        {
            timer += Engine.Time.DeltaTime;
            return;
        }
        Engine.Destroy(Obj.Exists() ? Obj : GameObject);
    }
}
