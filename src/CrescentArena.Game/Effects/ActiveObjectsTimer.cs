using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>Shows each object of a list once its own time has passed.</summary>
public sealed class ActiveObjectsTimer : Behaviour
{
    /// <summary>The objects.</summary>
    public GameObject[] Objects = [];

    /// <summary>Seconds until each object of <see cref="Objects"/> shows, entry by entry.</summary>
    public float[] Timers = [];

    /// <summary>Seconds counted so far.</summary>
    public float timer;

    /// <inheritdoc />
    protected override void Update()
    {
        timer += Engine.Time.DeltaTime;
        // A template whose lists differ in length shows only the objects that have a time.
        var count = Math.Min(Objects.Length, Timers.Length);
        for (var i = 0; i < count; i++)
        {
            if (timer >= Timers[i] && Objects[i].Exists())
                Objects[i].SetActive(true);
        }
    }
}
