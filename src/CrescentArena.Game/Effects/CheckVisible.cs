using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;
using CrescentArena.Platform.Time;

namespace CrescentArena.Game.Effects;

/// <summary>Every <see cref="UpdateTimerEnd"/> seconds shows <see cref="Obj"/> while its renderer is on screen and hides (or destroys) it otherwise.</summary>
public sealed class CheckVisible : Behaviour
{
    private int _startFrame;

    /// <summary>Accumulator of the check throttle, seconds; starting at the period checks as soon as visibility is known.</summary>
    public float UpdateTimer = 0.25f;

    /// <summary>Check period, seconds.</summary>
    public float UpdateTimerEnd = 0.25f;

    /// <summary>Destroy <see cref="Obj"/> instead of only hiding it when off screen.</summary>
    public bool _Destroy;

    /// <summary>The renderer on the object.</summary>
    public Renderer? renderer;

    /// <summary>The object shown and hidden.</summary>
    public GameObject? Obj;

    /// <inheritdoc />
    protected override void Awake() => renderer = GetComponent<Renderer>();

    /// <inheritdoc />
    protected override void Start() => _startFrame = Engine.Time.FrameCount;

    /// <inheritdoc />
    protected override void Update()
    {
        // Visibility is known only once a cull has seen the renderer; a check before would hide what is on screen.
        if (Engine.Time.FrameCount == _startFrame)
            return;
        if (!Throttle.Tick(ref UpdateTimer, UpdateTimerEnd, Engine.Time.DeltaTime) || !Obj.Exists())
            return;
        if (renderer.Exists() && renderer!.IsVisible)
        {
            Obj!.SetActive(true);
            return;
        }
        Obj!.SetActive(false);
        if (_Destroy)
            Engine.Destroy(Obj);
    }
}
