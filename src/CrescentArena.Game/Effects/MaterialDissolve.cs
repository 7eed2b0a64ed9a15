using CrescentArena.Platform.Rendering;
using CrescentArena.Platform.Scenes;

namespace CrescentArena.Game.Effects;

/// <summary>
/// Swaps its renderer to the dissolve material and drives the material's "_cutoff" along
/// <see cref="fadeIn"/> over <see cref="spawnEffectTime"/> seconds; the death sequence adds it to a
/// dead fighter's meshes.
/// </summary>
public sealed class MaterialDissolve : Behaviour
{
    /// <summary>Asset path of the dissolve material.</summary>
    public const string MaterialPath = "Game/Player/VFX/Effects/Dissolve/Material";

    /// <summary>Seconds over which the curve runs from its start to its end.</summary>
    public float spawnEffectTime = 4f;

    /// <summary>Seconds the timer keeps counting after the curve's end.</summary>
    public float pause = 3f;

    /// <summary>Cutoff by progress from 0 to 1; 0 leaves the surface whole, 1 dissolves it.</summary>
    public FloatCurve fadeIn = FloatCurve.EaseInOut(0f, 0f, 1f, 1f);

    /// <summary>Seconds counted so far.</summary>
    public float timer;

    /// <summary>The renderer on the object.</summary>
    public Renderer? _renderer;

    /// <summary>Identifier of the "_cutoff" property; the platform names material properties by their text, so it stays 0.</summary>
    public int shaderProperty;

    /// <inheritdoc />
    protected override void Start()
    {
        _renderer = GetComponent<Renderer>();
        if (_renderer is not null && Engine.Assets.Load<Material>(MaterialPath) is { } dissolve)
            _renderer.Material = dissolve;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (timer < spawnEffectTime + pause)
            timer += Engine.Time.DeltaTime;
        if (!_renderer.Exists())
            return;
        var progress = spawnEffectTime > 0f ? Math.Clamp(timer / spawnEffectTime, 0f, 1f) : 1f;
        // An own copy: meshes added to the dissolve at different times must not share one cutoff.
        _renderer!.MaterialInstance().SetFloat(ShaderNames.Cutoff, fadeIn.Evaluate(progress));
    }
}
