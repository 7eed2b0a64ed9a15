using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>Shows the objects of a list one by one, <see cref="Timer"/> seconds apart, then removes itself.</summary>
public sealed class ActiveObjects : Behaviour
{
    /// <summary>Seconds between two objects, and before the first.</summary>
    public float Timer;

    /// <summary>Seconds since the last object was shown.</summary>
    public float timer;

    /// <summary>The objects, in the order they are shown.</summary>
    public GameObject[] obj = [];

    /// <summary>Index of the next object to show.</summary>
    public int currentI;

    /// <inheritdoc />
    protected override void Update()
    {
        if (currentI >= obj.Length)
        {
            Engine.Destroy(this);
            return;
        }
        timer += Engine.Time.DeltaTime;
        if (timer < Timer)
            return;
        timer = 0f;
        var next = obj[currentI];
        if (next.Exists())
            next.SetActive(true);
        currentI++;
        if (currentI == obj.Length)
            Engine.Destroy(this);
    }
}
